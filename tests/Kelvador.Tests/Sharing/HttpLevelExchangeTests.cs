using System.Net;
using System.Net.Sockets;
using System.Text;
using Kelvador.Sharing;

namespace Kelvador.Tests.Sharing;

public sealed class HttpLevelExchangeTests() : LevelExchangeContract(overHttp: true)
{
    [Fact]
    public async Task A_dead_server_is_unavailable()
    {
        using var orphan = new HttpLevelExchange(Fixture.ServerAddress);
        await Fixture.Open(overHttp: false);

        Assert.Equal(ReplyStatus.Unavailable, (await orphan.GetLevelAsync(1)).Status);
    }

    [Theory]
    [InlineData("200 OK", 100, 10)] // stalls in the middle of the body
    [InlineData("200 OK", HttpLevelExchange.MaxReplyBytes + 1, HttpLevelExchange.MaxReplyBytes + 1)]
    [InlineData("500 Internal Server Error", 0, 0)]
    public async Task A_misbehaving_server_is_unavailable(string status, int promisedBytes, int sentBytes)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var client = new HttpLevelExchange(new Uri($"http://{listener.LocalEndpoint}"), TimeSpan.FromSeconds(1));

        var reply = client.GetLevelAsync(1);
        using var socket = await listener.AcceptSocketAsync().WaitAsync(TimeSpan.FromSeconds(30));
        await socket.ReceiveAsync(new byte[1024]);
        var answer = $"HTTP/1.1 {status}\r\nContent-Length: {promisedBytes}\r\n\r\n{new string('x', sentBytes)}";

        // The client may hang up before all is sent.
        _ = socket.SendAsync(Encoding.ASCII.GetBytes(answer));

        Assert.True(await reply.WaitAsync(TimeSpan.FromSeconds(30)) is { Status: ReplyStatus.Unavailable, Error.Length: > 0 });
    }
}
