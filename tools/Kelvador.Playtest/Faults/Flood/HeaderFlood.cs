using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kelvador.LevelServer;
using static System.FormattableString;

namespace Kelvador.Playtest;

/// <summary>
/// Rounds of connections from many addresses, each sending a request's headers without the blank line that ends them, within the
/// caps. Meanwhile a list from another address must come within seconds, and the server must stay within its memory.
/// </summary>
internal static class HeaderFlood
{
    private const int FileLimit = 20_000, Addresses = 253, AtOnce = 500, HeaderLine = 1000;
    private const long MaxPeakMemory = 500L * 1024 * 1024;

    private static readonly TimeSpan ListWithin = TimeSpan.FromSeconds(5);

    public static async Task Run(string database, int connections, int rounds, int headerBytes)
    {
        using var server = LevelServerProcess.Start(database, limits: new ServerLimits(), fileLimit: FileLimit);
        var unfinished = Unfinished(headerBytes);
        var addresses = FloodSockets.Loopback(2, Addresses);
        List<TimeSpan?> times = [];
        var sent = 0;
        for (var round = 0; round < rounds; round++)
        {
            var sockets = new ConcurrentBag<Socket>();
            for (var first = 0; first < connections; first += AtOnce)
            {
                await Task.WhenAll(Enumerable.Range(first, Math.Min(AtOnce, connections - first)).Select(async index =>
                {
                    try
                    {
                        var socket = await FloodSockets.Connect(server.Address, addresses[index % Addresses]);
                        sockets.Add(socket);
                        await socket.SendAsync(unfinished);
                        Interlocked.Increment(ref sent);
                    }
                    catch (SocketException)
                    {
                        // Refused, or closed for what it sent.
                    }
                }));
            }

            times.Add(await FloodSockets.TimeList(server.Address, IPAddress.Loopback, ListWithin));
            foreach (var socket in sockets)
                socket.Dispose();
        }

        var peak = server.PeakMemory;
        Console.WriteLine(
            Invariant($"{rounds} {(rounds == 1 ? "round" : "rounds")} of {connections} connections from {Addresses} addresses, each sending {headerBytes} bytes of ") +
            Invariant($"headers that never end ({sent} sent whole): lists from another address took {FloodSockets.Times(times)}; ") +
            Invariant($"peak server memory {peak / (1024 * 1024)} MB."));
        Expect.That(times.All(time => time is not null), $"A list was not answered within {ListWithin.TotalSeconds} s: {server.Output}");
        Expect.That(peak < MaxPeakMemory, Invariant($"The server held {peak / (1024 * 1024)} MB at its peak."));
    }

    // A request line, then header lines up to the given length, and no blank line.
    private static byte[] Unfinished(int length)
    {
        var text = new StringBuilder("GET /levels?list=Latest HTTP/1.1\r\nHost: levels\r\n");
        for (var line = 0; text.Length < length; line++)
            text.Append(Invariant($"X-Fill-{line}: ")).Append('f', Math.Clamp(length - text.Length - 16, 1, HeaderLine)).Append("\r\n");
        return Encoding.ASCII.GetBytes(text.ToString());
    }
}
