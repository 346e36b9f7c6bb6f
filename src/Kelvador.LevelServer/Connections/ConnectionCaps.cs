using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Kelvador.LevelServer;

/// <summary>
/// Closes a new connection at once while all clients together, or its own client, hold the most that they may; and when the
/// process runs out of files all the same, closes the newest connections.
/// </summary>
internal sealed class ConnectionCaps(int total, int perAddress, ILogger<ConnectionCaps> logger)
{
    /// <summary>Connections closed when the files run out: room for the runtime's own threads, heap and files.</summary>
    public const int ShedCount = 64;

    private static readonly TimeSpan WarningInterval = TimeSpan.FromSeconds(10);

    private readonly Dictionary<IPAddress, int> perClient = [];
    private readonly LinkedList<ConnectionContext> open = [];
    private readonly Lock openLock = new();
    private int refusedSinceWarning;
    private long nextWarning;

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        // A connection without an IP address, such as a Unix socket, counts only toward the total.
        var client = ClientAddress.Of(connection.RemoteEndPoint) ?? IPAddress.None;
        if (TryEnter(client, connection) is not { } entry)
        {
            // The newest goes, so that the requests already running on the other connections finish.
            connection.Abort();
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Leave(client, entry);
        }
    };

    /// <summary>
    /// Whether a connection from this address would be refused now. The listener asks before it sets a connection up, and closes
    /// one at once that would be, so that a flood ties up no more than a file at a time; <see cref="Guard"/> has the last word.
    /// </summary>
    public bool IsFull(EndPoint? remote)
    {
        var client = ClientAddress.Of(remote) ?? IPAddress.None;
        lock (openLock)
        {
            if (open.Count < total && (perClient.GetValueOrDefault(client) < perAddress || client.Equals(IPAddress.None)))
                return false;
        }

        Refused(client);
        return true;
    }

    /// <summary>Counts a connection that the listener closed at once, as few files were left.</summary>
    public void RefusedForFiles(EndPoint? remote) => Refused(ClientAddress.Of(remote) ?? IPAddress.None);

    /// <summary>Closes the newest connections, for the process has no file left.</summary>
    public void Shed()
    {
        List<ConnectionContext> newest = [];
        lock (openLock)
        {
            for (var node = open.Last; node is not null && newest.Count < ShedCount; node = node.Previous)
                newest.Add(node.Value);
        }

        logger.LogWarning("The process has no file left: the newest {Count} connections are closed.", newest.Count);
        foreach (var connection in newest)
            connection.Abort();
    }

    private LinkedListNode<ConnectionContext>? TryEnter(IPAddress client, ConnectionContext connection)
    {
        lock (openLock)
        {
            var count = perClient.GetValueOrDefault(client);
            if (open.Count < total && (count < perAddress || client.Equals(IPAddress.None)))
            {
                perClient[client] = count + 1;
                return open.AddLast(connection);
            }
        }

        Refused(client);
        return null;
    }

    // One line now and then: a flood must not flood the log as well.
    private void Refused(IPAddress client)
    {
        int refused;
        lock (openLock)
        {
            refused = ++refusedSinceWarning;
            if (Environment.TickCount64 < nextWarning)
                return;
            (refusedSinceWarning, nextWarning) = (0, Environment.TickCount64 + (long)WarningInterval.TotalMilliseconds);
        }

        logger.LogWarning(
            "Connections refused, over the caps or with few files left, since the last warning: {Count}, the last from {Client}.",
            refused,
            client);
    }

    private void Leave(IPAddress client, LinkedListNode<ConnectionContext> entry)
    {
        lock (openLock)
        {
            open.Remove(entry);
            if (perClient[client] == 1)
                perClient.Remove(client);
            else
                perClient[client]--;
        }
    }
}
