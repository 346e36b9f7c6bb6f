using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Kelvador.Sharing;

namespace Kelvador.Playtest;

/// <summary>Connections to a level server, from any address of the loopback network, and lists asked for over them.</summary>
internal static class FloodSockets
{
    private const string FirstPage = "levels?list=Latest&period=Weekly&size=10&page=0";

    /// <summary>The loopback addresses from 127.0.0.<paramref name="first"/> on; Linux answers on all of 127.0.0.0/8.</summary>
    public static IPAddress[] Loopback(int first, int count) =>
        [.. Enumerable.Range(first, count).Select(last => new IPAddress([127, 0, 0, (byte)last]))];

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
