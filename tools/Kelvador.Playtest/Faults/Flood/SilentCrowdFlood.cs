using System.Net;
using Kelvador.LevelServer;
using static System.FormattableString;

namespace Kelvador.Playtest;

/// <summary>
/// Fills the server's cap with connections that send nothing, from many addresses, each under the cap of one address, and opens
/// each again as soon as the server closes it. Meanwhile a list from a new address must come within a few seconds, and once the
/// crowd stops renewing, the server must cut all of its connections within its idle timeout.
/// </summary>
internal static class SilentCrowdFlood
{
    private const int FileLimit = 1024, CrowdAddresses = 199, Lists = 3;

    private static readonly TimeSpan ListWithin = TimeSpan.FromSeconds(5), CutSlack = TimeSpan.FromSeconds(3);

    public static async Task Run(string database, int count)
    {
        var limits = new ServerLimits();
        using var server = LevelServerProcess.Start(database, limits: limits, fileLimit: FileLimit);
        await using var crowd = new Crowd(server.Address, FloodSockets.Loopback(2, CrowdAddresses));
        await crowd.Open(count, () => server.Output);
        var heldAtOnce = crowd.Held;
        crowd.Renew();

        // Each from an address of its own that the crowd does not use.
        List<TimeSpan?> lists = [];
        foreach (var from in FloodSockets.Loopback(2 + CrowdAddresses, Lists))
            lists.Add(await FloodSockets.TimeList(server.Address, from, ListWithin));
        await crowd.Close();

        // Within the cap, so that only the timeouts close them.
        var cutWithin = LevelServerApp.IdleTimeout + CutSlack;
        await crowd.Open(limits.ConnectionCap(FileLimit), () => server.Output);
        await Task.Delay(cutWithin);
        var heldAfter = crowd.Held;

        Console.WriteLine(
            Invariant($"{count} silent connections from {CrowdAddresses} addresses to a server with a file limit of {FileLimit}: ") +
            Invariant($"{heldAtOnce} still open as the last was opened; lists from new addresses meanwhile took ") +
            Invariant($"{FloodSockets.Times(lists)}; ") +
            Invariant($"of as many as the cap opened after it, {heldAfter} were still open {cutWithin.TotalSeconds:0} s later."));
        Expect.That(lists.All(time => time is not null), $"A list from a new address was not answered within {ListWithin.TotalSeconds} s.");
        Expect.That(heldAfter == 0, Invariant($"{heldAfter} silent connections were not cut."));
        Expect.That(await FloodSockets.AnswersList(server.Address, IPAddress.Loopback), $"The server answers no list: {server.Output}");
    }
}
