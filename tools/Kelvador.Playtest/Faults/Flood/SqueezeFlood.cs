using System.Diagnostics;
using System.Globalization;
using Kelvador.LevelServer;
using static System.FormattableString;

namespace Kelvador.Playtest;

/// <summary>
/// Holds connections from many addresses, within the caps, then lowers the server's file limit far under what they take, as another
/// program could, while the crowd keeps coming back, and closes them all. The server must live on, and answer a list afterwards.
/// </summary>
internal static class SqueezeFlood
{
    private const int FileLimit = 4096, SqueezedFileLimit = 400, Addresses = 199;

    private static readonly TimeSpan Squeezed = TimeSpan.FromSeconds(2);

    public static async Task Run(string database, int count)
    {
        using var server = LevelServerProcess.Start(database, limits: new ServerLimits(), fileLimit: FileLimit);
        await using var crowd = new Crowd(server.Address, FloodSockets.Loopback(2, Addresses));
        await crowd.Open(count, () => server.Output);
        var held = crowd.Held;

        Squeeze(server.Id);
        crowd.Renew();
        await Task.Delay(Squeezed);
        var heldSqueezed = crowd.Held;
        await crowd.Close();
        var servedAfter = await FloodSockets.AnswersList(server.Address, from: null);

        Console.WriteLine(
            Invariant($"{count} connections from {Addresses} addresses to a server with a file limit of {FileLimit}: {held} held; ") +
            Invariant($"with the limit lowered to {SqueezedFileLimit} under it, {heldSqueezed} were held, then all closed; ") +
            $"the server {(server.HasExited ? "ended" : "lives on")}.");
        Expect.That(servedAfter, $"The server answers no list after the flood: {server.Output}");
    }

    // Lowering the limit of a running process takes the system's own tool. The hard limit stays, as the system's own would.
    private static void Squeeze(int processId)
    {
        var limit = Invariant($"--nofile={SqueezedFileLimit}:{FileLimit}");
        using var prlimit = Process.Start("prlimit", ["--pid", processId.ToString(CultureInfo.InvariantCulture), limit]);
        prlimit.WaitForExit();
        Expect.That(prlimit.ExitCode == 0, "prlimit could not lower the server's file limit.");
    }
}
