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

        // Only the stall may end by the client's timeout: the other replies have to be refused for what they are.
        var timeout = TimeSpan.FromSeconds(sentBytes < promisedBytes ? 1 : 600);
        using var client = new HttpLevelExchange(new Uri($"http://{listener.LocalEndpoint}"), timeout);
        var over = new TaskCompletionSource();

        // Not awaited, since the client may hang up at any point, even before it has connected.
        _ = Task.Run(async () =>
        {
            using var socket = await listener.AcceptSocketAsync();
            await socket.ReceiveAsync(new byte[1024]);
            var answer = $"HTTP/1.1 {status}\r\nContent-Length: {promisedBytes}\r\n\r\n{new string('x', sentBytes)}";
            await socket.SendAsync(Encoding.ASCII.GetBytes(answer));
            await over.Task;
        });

        var reply = await client.GetLevelAsync(1).WaitAsync(TimeSpan.FromSeconds(60));
        over.SetResult();

        Assert.True(reply is { Status: ReplyStatus.Unavailable, Error.Length: > 0 });
    }
}
