using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using Kelvador.Sharing;

namespace Kelvador.Playtest;

/// <summary>Connections to a level server, from any address of the loopback network, and lists asked for over them.</summary>
internal static partial class FloodSockets
{
    private const string FirstPage = "levels?list=Latest&period=Weekly&size=10&page=0";

    /// <summary>
    /// The loopback addresses from 127.0.<paramref name="block"/>.<paramref name="first"/> on; Linux answers on all of 127.0.0.0/8.
    /// </summary>
    public static IPAddress[] Loopback(int first, int count, byte block = 0) =>
        [.. Enumerable.Range(first, count).Select(last => new IPAddress([127, 0, block, (byte)last]))];

    public static async Task<Socket> Connect(Uri server, IPAddress? from)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (from is not null)
                socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(server.Host, server.Port);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    // A socket that the server has closed reads as ready with nothing to read.
    public static bool IsOpen(Socket socket) => !socket.Poll(0, SelectMode.SelectRead) || socket.Available > 0;

    /// <summary>How long a list took from the given address on a connection of its own, or null if none came within the time.</summary>
    public static async Task<TimeSpan?> TimeList(Uri server, IPAddress? from, TimeSpan within)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (_, _) => new NetworkStream(await Connect(server, from), ownsSocket: true),
        };
        using var http = new HttpClient(handler) { BaseAddress = server, Timeout = within };
        var clock = Stopwatch.StartNew();
        try
        {
            return UserLevelInfoCollection.TryRead(await http.GetStringAsync(FirstPage), out _) ? clock.Elapsed : null;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or SocketException)
        {
            return null;
        }
    }

    /// <summary>Times of lists as a line: each in seconds, or "none" for one not answered.</summary>
    public static string Times(IEnumerable<TimeSpan?> times) =>
        string.Join(", ", times.Select(time => time is { } took ? FormattableString.Invariant($"{took.TotalSeconds:0.00} s") : "none"));

    /// <summary>A list request of the given length, its headers padded as a proxy's could be, for a raw socket.</summary>
    public static byte[] ListRequest(int length = 0)
    {
        var head = $"GET /{FirstPage} HTTP/1.1\r\nHost: levels\r\n";
        const string padName = "X-Pad: ", end = "\r\n\r\n";
        var pad = Math.Max(0, length - head.Length - padName.Length - end.Length);
        return Encoding.ASCII.GetBytes(pad == 0 ? head + "\r\n" : head + padName + new string('p', pad) + end);
    }

    /// <summary>
    /// Sends a request in the given number of pieces over the given time, on a connection that stays open, and reads the reply
    /// whole: its status, or null if the connection was closed or no reply came within the time.
    /// </summary>
    public static async Task<int?> Exchange(Socket socket, byte[] request, TimeSpan within, int pieces = 1, TimeSpan spread = default)
    {
        using var timeout = new CancellationTokenSource(within);
        try
        {
            var piece = (request.Length + pieces - 1) / pieces;
            for (var sent = 0; sent < request.Length; sent += piece)
            {
                if (sent > 0)
                    await Task.Delay(spread / pieces, timeout.Token);
                await socket.SendAsync(request.AsMemory(sent, Math.Min(piece, request.Length - sent)), timeout.Token);
            }

            return await ReadReply(socket, timeout.Token);
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException or ObjectDisposedException)
        {
            return null;
        }
    }

    private static async Task<int?> ReadReply(Socket socket, CancellationToken cancellation)
    {
        var buffer = new byte[64 * 1024];
        var filled = 0;
        while (true)
        {
            var read = await socket.ReceiveAsync(buffer.AsMemory(filled), cancellation);
            if (read == 0)
                return null;
            filled += read;
            var text = Encoding.ASCII.GetString(buffer, 0, filled);
            var headEnd = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            if (headEnd < 0 || !int.TryParse(text.AsSpan(9, 3), CultureInfo.InvariantCulture, out var status))
                continue;
            var length = LengthHeader().Match(text[..headEnd]) is { Success: true } match
                ? int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)
                : 0;
            if (filled >= headEnd + 4 + length)
                return status;
        }
    }

    [GeneratedRegex(@"\r\nContent-Length: *(\d+)", RegexOptions.IgnoreCase)]
    private static partial Regex LengthHeader();

    /// <summary>Whether a list is answered within a few seconds, trying again for a while: the server may still be closing.</summary>
    public static async Task<bool> AnswersList(Uri server, IPAddress? from, int tries = 20)
    {
        for (var tried = 0; tried < tries; tried++)
        {
            if (await TimeList(server, from, TimeSpan.FromSeconds(5)) is not null)
                return true;
            await Task.Delay(TimeSpan.FromMilliseconds(250));
        }

        return false;
    }
}
