using System.Net;

namespace Kelvador.LevelServer;

/// <summary>
/// Counts the connections refused at the caps, or for want of files, and those closed to make room, and tells them in one line now
/// and then: a flood must not flood the log as well.
/// </summary>
internal sealed class CapsWarnings(ILogger logger)
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(10);

    private readonly Lock countsLock = new();
    private int refusedSinceWarning, closedSinceWarning;
    private long nextWarning;

    public void Refused(IPAddress client) => Count(ref refusedSinceWarning, client);

    public void ClosedForNewcomer(IPAddress client) => Count(ref closedSinceWarning, client);

    private void Count(ref int counter, IPAddress client)
    {
        int refused, closed;
        lock (countsLock)
        {
            counter++;
            if (Environment.TickCount64 < nextWarning)
                return;
            (refused, closed) = (refusedSinceWarning, closedSinceWarning);
            (refusedSinceWarning, closedSinceWarning) = (0, 0);
            nextWarning = Environment.TickCount64 + (long)Interval.TotalMilliseconds;
        }

        logger.LogWarning(
            "Since the last warning, at the caps or with few files left: {Refused} connections refused, {Closed} idle ones closed " +
            "for newcomers, the last from {Client}.",
            refused,
            closed,
            client);
    }
}
