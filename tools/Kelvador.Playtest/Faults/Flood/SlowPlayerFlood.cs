using System.Net;
using System.Net.Sockets;
using Kelvador.LevelServer;
using static System.FormattableString;

namespace Kelvador.Playtest;

/// <summary>
/// A player on a slow line, whose list request comes in pieces over two seconds, beside a crowd that holds keep-alive connections
/// busy with lists and a crowd that holds silent ones, far past the cap of a small file limit. Every slow list must be answered.
/// </summary>
internal static class SlowPlayerFlood
{
    private const int FileLimit = 1024, CrowdAddresses = 199, RequestBytes = 300, Pieces = 10;

    private static readonly IPAddress Player = IPAddress.Parse("127.0.2.1");
    private static readonly TimeSpan Spread = TimeSpan.FromSeconds(2), GameGivesUp = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(2), Renewal = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan BusyPause = TimeSpan.FromSeconds(1);

    public static async Task Run(string database, int tries, int busy, int silent)
    {
        using var server = LevelServerProcess.Start(database, limits: new ServerLimits(), fileLimit: FileLimit);
        await using var silentCrowd = new Crowd(server.Address, FloodSockets.Loopback(2, CrowdAddresses));
        await silentCrowd.Open(silent, () => server.Output);
        silentCrowd.Renew();
        using var stop = new CancellationTokenSource();
        var busyAddresses = FloodSockets.Loopback(1, CrowdAddresses, block: 1);
        var busyCrowd = Enumerable.Range(0, busy)
            .Select(index => Task.Run(() => KeepBusy(server.Address, busyAddresses[index % CrowdAddresses], stop.Token)))
            .ToList();
        await Task.Delay(Settling);

        var request = FloodSockets.ListRequest(RequestBytes);
        var answered = 0;
        for (var tried = 0; tried < tries; tried++)
        {
            using var socket = await FloodSockets.Connect(server.Address, Player);
            answered += await FloodSockets.Exchange(socket, request, GameGivesUp, Pieces, Spread) == 200 ? 1 : 0;
        }

        await stop.CancelAsync();
        var lists = (await Task.WhenAll(busyCrowd)).Sum();

        Console.WriteLine(
            Invariant($"Lists of {RequestBytes} bytes sent in {Pieces} pieces over {Spread.TotalSeconds:0} s, beside {busy} busy ") +
            Invariant($"keep-alive connections ({lists} lists answered) and {silent} silent ones from {CrowdAddresses} addresses each, ") +
            Invariant($"to a server with a file limit of {FileLimit}: {answered} of {tries} answered."));
        Expect.That(answered == tries, Invariant($"{tries - answered} of {tries} slow lists were not answered: {server.Output}"));
    }

    // Asks for a list within a second of each answer, on one connection while the server keeps it; returns the lists answered.
    private static async Task<int> KeepBusy(Uri server, IPAddress from, CancellationToken stop)
    {
        var request = FloodSockets.ListRequest();
        var answered = 0;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var socket = await FloodSockets.Connect(server, from);
                while (await FloodSockets.Exchange(socket, request, GameGivesUp) is not null)
                {
                    answered++;
                    await Task.Delay(Random.Shared.Next((int)BusyPause.TotalMilliseconds), stop);
                }

                await Task.Delay(Renewal, stop);
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException)
            {
                // Refused while the backlog is full, or the flood is over.
            }
        }

        return answered;
    }
}
