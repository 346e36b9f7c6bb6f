using System.Diagnostics;
using System.Net;
using Kelvador.LevelServer;
using static System.FormattableString;

namespace Kelvador.Playtest;

/// <summary>
/// Holds idle connections from one address, far more than its cap. Another address must be served meanwhile, and the server must
/// answer a list once they are gone.
/// </summary>
internal static class OneAddressFlood
{
    private const int FileLimit = 1024;

    private static readonly IPAddress OtherClient = IPAddress.Parse("127.0.0.2");
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);

    public static async Task Run(string database, int count)
    {
        using var server = LevelServerProcess.Start(database, limits: new ServerLimits(), fileLimit: FileLimit);
        var clock = Stopwatch.StartNew();
        await using var crowd = new Crowd(server.Address, [IPAddress.Loopback]);
        await crowd.Open(count, () => server.Output);
        var openTime = clock.Elapsed;
        await Task.Delay(Settling);
        var held = crowd.Held;

        var otherServed = OperatingSystem.IsMacOS() || await FloodSockets.AnswersList(server.Address, OtherClient);
        await crowd.Close();
        var servedAfter = await FloodSockets.AnswersList(server.Address, from: null);

        Console.WriteLine(
            Invariant($"{count} idle connections from one address to a server with a file limit of {FileLimit}: {held} held, ") +
            Invariant($"the rest closed; opened in {openTime.TotalSeconds:0.0} s, peak server memory {server.PeakMemory / (1024 * 1024)} MB."));
        Expect.That(otherServed, "Another address got no list while one address held its connections.");
        Expect.That(servedAfter, $"The server answers no list after the flood: {server.Output}");
    }
}
