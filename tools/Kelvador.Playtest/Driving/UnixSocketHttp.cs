using System.Net;
using System.Net.Sockets;

namespace Kelvador.Playtest;

/// <summary>Asks a level server that listens on a Unix socket for a list, as a proxy in front of it would.</summary>
public static class UnixSocketHttp
{
    public const string List = "levels?list=Latest&period=Weekly&size=10&page=0";

    public static HttpClient Client(string socketPath, TimeSpan timeout) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (_, cancellation) => new NetworkStream(await Connect(socketPath, cancellation), ownsSocket: true),
    })
    {
        BaseAddress = new Uri("http://levels/"),
        Timeout = timeout,
    };

    public static async Task<Socket> Connect(string socketPath, CancellationToken cancellation = default)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            await socket.ConnectAsync(new UnixDomainSocketEndPoint(socketPath), cancellation);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Whether a list comes back, on a connection of its own, before the time is up.</summary>
    public static async Task<bool> AnswersList(string socketPath, TimeSpan within)
    {
        using var http = Client(socketPath, within);
        try
        {
            using var list = new HttpRequestMessage(HttpMethod.Get, List) { Headers = { ConnectionClose = true } };
            using var reply = await http.SendAsync(list);
            return reply.StatusCode == HttpStatusCode.OK && (await reply.Content.ReadAsStringAsync()).StartsWith('[');
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }
}
