using System.Net;
using System.Net.Sockets;
using System.Text;
using Kelvador.LevelServer;
using Kelvador.Playtest;
using Kelvador.Sharing;
using Kelvador.Tests.Sharing;

namespace Kelvador.Tests.LevelServer;

public sealed class ServerLimitsTests : IAsyncDisposable
{
    private const string Token = "operator-token";

    private readonly SharingFixture fixture = new();

    public ValueTask DisposeAsync() => fixture.DisposeAsync();

    [Fact]
    public async Task Writes_past_their_burst_are_refused_with_the_time_to_wait_and_count_for_nothing()
    {
        var exchange = await fixture.Open(overHttp: true, Token, new ServerLimits
        {
            Uploads = new(3, 1),
            Plays = new(4, 1),
            Wins = new(2, 1),
            Hides = new(2, 1),
        });
        var ids = new List<int>();
        foreach (var reply in await Burst(10, () => exchange.UploadAsync(SharingFixture.Upload)))
        {
            if (ExchangeJson.TryRead(reply.Body, out UploadResponse? stored))
                ids.Add(stored.levelid);
            else
                Assert.Equal((ReplyStatus.Unavailable, "HTTP 429"), (reply.Status, reply.Error![..8]));
        }

        Assert.Equal(3, ids.Count);
        var (first, second) = (ids[0], ids[1]);
        Assert.Equal(4, Stored(await Burst(10, () => exchange.ReportPlayAsync(first))));
        Assert.Equal(2, Stored(await Burst(10, () => exchange.ReportWinAsync(first))));
        Assert.Equal(4, Stored(await Burst(10, () => exchange.ReportPlayAsync(second))));
        Assert.Equal(2, Stored(await Burst(10, () => exchange.MarkInappropriateAsync(second, "wrong-guess")), ReplyStatus.Forbidden));
        Assert.Equal((4, 2), Counts(await exchange.GetLevelAsync(first)));

        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = fixture.ServerAddress };
        var refusal = await http.PostAsync($"levels/{first}/plays", null);
        Assert.Equal(HttpStatusCode.TooManyRequests, refusal.StatusCode);
        Assert.InRange(refusal.Headers.RetryAfter?.Delta?.TotalSeconds ?? 0, 1, 60);
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("levels?list=Latest")).StatusCode);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(2, 5)]
    public async Task Connections_past_a_cap_are_closed_and_those_held_are_served(int total, int perAddress)
    {
        await fixture.Open(overHttp: true, limits: LevelServerProcess.Unthrottled with
        {
            MaxConnections = total,
            MaxConnectionsPerAddress = perAddress,
        });
        var held = Math.Min(total, perAddress);
        var clients = new List<TcpClient>();
        try
        {
            // One after the other, each answered or closed before the next, so that the newest are those closed.
            var answered = new List<bool>();
            for (var opened = 0; opened < held + 2; opened++)
            {
                clients.Add(await Connect());
                answered.Add(await Answers(clients[^1]));
            }

            Assert.Equal([.. Enumerable.Repeat(true, held), false, false], answered);

            clients[0].Dispose();
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
            bool laterAnswered;
            do
            {
                using var later = await Connect();
                laterAnswered = await Answers(later);
            }
            while (!laterAnswered && DateTime.UtcNow < deadline);
            Assert.True(laterAnswered);
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
        }
    }

    private async Task<TcpClient> Connect()
    {
        var client = new TcpClient();
        await client.ConnectAsync(fixture.ServerAddress.Host, fixture.ServerAddress.Port);
        return client;
    }

    private static async Task<ExchangeReply[]> Burst(int count, Func<Task<ExchangeReply>> request) =>
        await Task.WhenAll(Enumerable.Range(0, count).Select(_ => request()));

    private static int Stored(ExchangeReply[] replies, ReplyStatus counted = ReplyStatus.Ok) =>
        replies.Count(reply => reply.Status == counted);

    private static (int Plays, int Wins) Counts(ExchangeReply reply) =>
        ExchangeJson.TryRead(reply.Body, out LoadedLevelInfo? level) ? (level.play_count, level.win_count) : (-1, -1);

    private static async Task<bool> Answers(TcpClient client)
    {
        var stream = client.GetStream();
        try
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes("GET /levels?list=Latest HTTP/1.1\r\nHost: levels\r\n\r\n"));
            var buffer = new byte[64];
            var read = await stream.ReadAsync(buffer).AsTask().WaitAsync(TimeSpan.FromSeconds(10));
            return Encoding.ASCII.GetString(buffer, 0, read).StartsWith("HTTP/1.1 200", StringComparison.Ordinal);
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            return false;
        }
    }
}
