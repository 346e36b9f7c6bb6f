using System.Net;
using System.Net.Sockets;
using System.Text;
using Kelvador.LevelServer;
using Kelvador.Sharing;
using static System.FormattableString;

namespace Kelvador.Playtest;

/// <summary>
/// Uploads whose bodies come in a few bytes at a time, above the web server's own minimum rate, from some addresses, each as many
/// as its burst allows, and each begun again as soon as it ends. Meanwhile lists from another address must come within seconds.
/// </summary>
internal static class DribbleFlood
{
    private const int Addresses = 8, UploadsPerAddress = 5, PiecesPerSecond = 10;

    private static readonly TimeSpan ListsApart = TimeSpan.FromSeconds(2), ListWithin = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Piece = TimeSpan.FromSeconds(1.0 / PiecesPerSecond), Renewal = TimeSpan.FromMilliseconds(100);

    public static async Task Run(string database, int lists, int bytesPerSecond)
    {
        using var server = LevelServerProcess.Start(database, limits: new ServerLimits());
        using var stop = new CancellationTokenSource();
        var uploads = FloodSockets.Loopback(2, Addresses)
            .SelectMany(from => Enumerable.Repeat(from, UploadsPerAddress))
            .Select(from => Task.Run(() => Dribble(server.Address, from, bytesPerSecond, stop.Token)))
            .ToList();
        await Task.Delay(ListsApart);

        List<TimeSpan?> times = [];
        for (var list = 0; list < lists; list++)
        {
            var took = await FloodSockets.TimeList(server.Address, IPAddress.Loopback, ListWithin);
            times.Add(took);
            await Task.Delay(ListsApart - (took ?? ListWithin) is { Ticks: > 0 } rest ? rest : TimeSpan.Zero);
        }

        await stop.CancelAsync();
        var begun = (await Task.WhenAll(uploads)).Sum();

        Console.WriteLine(
            Invariant($"{Addresses * UploadsPerAddress} uploads from {Addresses} addresses, each body of {LevelUpload.MaxBytes} bytes ") +
            Invariant($"sent at {bytesPerSecond} B/s and begun again as it ended ({begun} begun): lists from another address took ") +
            $"{FloodSockets.Times(times)}.");
        Expect.That(times.All(time => time is not null), $"A list was not answered within {ListWithin.TotalSeconds} s: {server.Output}");
    }

    // Returns how many uploads it began. One ends when the server answers it or closes its connection.
    private static async Task<int> Dribble(Uri server, IPAddress from, int bytesPerSecond, CancellationToken stop)
    {
        var head = Encoding.ASCII.GetBytes(
            $"POST /levels HTTP/1.1\r\nHost: levels\r\nContent-Type: application/json\r\nContent-Length: {LevelUpload.MaxBytes}\r\n\r\n");
        var piece = Encoding.ASCII.GetBytes(new string(' ', Math.Max(1, bytesPerSecond / PiecesPerSecond)));
        var begun = 0;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var socket = await FloodSockets.Connect(server, from);
                await socket.SendAsync(head, stop);
                begun++;
                for (var sent = 0; sent < LevelUpload.MaxBytes && !socket.Poll(0, SelectMode.SelectRead); sent += piece.Length)
                {
                    await Task.Delay(Piece, stop);
                    await socket.SendAsync(piece, stop);
                }

                await Task.Delay(Renewal, stop);
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException)
            {
                // Closed by the server, or the flood is over.
            }
        }

        return begun;
    }
}
