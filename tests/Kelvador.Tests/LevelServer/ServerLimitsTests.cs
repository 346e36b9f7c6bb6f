using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kelvador.LevelServer;
using Kelvador.Playtest;
using Kelvador.Sharing;
using Kelvador.Tests.Sharing;
using Microsoft.Data.Sqlite;

namespace Kelvador.Tests.LevelServer;

public sealed class ServerLimitsTests : IAsyncDisposable
{
    private const string Token = "operator-token";
    private const string List = "GET /levels?list=Latest HTTP/1.1\r\nHost: levels\r\n\r\n";
    private const int UploadLength = 100;

    // An upload that waits for the server to read its body before it sends it.
    private static readonly string UploadBegun =
        $"POST /levels HTTP/1.1\r\nHost: levels\r\nExpect: 100-continue\r\nContent-Length: {UploadLength}\r\n\r\n";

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

    [Fact]
    public async Task A_refused_write_costs_one_request_of_the_client_and_no_more()
    {
        const int requests = 20;
        var exchange = await fixture.Open(overHttp: true, Token, LevelServerProcess.Unthrottled with
        {
            Requests = new(requests, 1),
            Uploads = new(2, 1),
            Plays = new(2, 1),
        });
        var sent = new List<ReplyStatus>();
        for (var upload = 0; upload < 8; upload++)
            sent.Add((await exchange.UploadAsync(SharingFixture.Upload)).Status);
        for (var play = 0; play < 8; play++)
            sent.Add((await exchange.ReportPlayAsync(1)).Status);

        Assert.Equal(4, sent.Count(status => status == ReplyStatus.Ok));
        var lists = new List<ReplyStatus>();
        for (var list = sent.Count; list <= requests; list++)
            lists.Add((await exchange.ListLevelsAsync(new(LevelListOrder.Latest, LevelListPeriod.Weekly, 10, 0))).Status);

        // The client's last request within its burst is still served, and only the one past it is refused.
        Assert.Equal([.. Enumerable.Repeat(ReplyStatus.Ok, requests - sent.Count), ReplyStatus.Unavailable], lists);
    }

    [Fact]
    public async Task A_rate_of_more_than_one_a_second_is_kept_as_given()
    {
        // At 61 a minute, rounded up to whole tokens a second, two would come back each second.
        const int perMinute = 61;
        var exchange = await fixture.Open(overHttp: true, Token, LevelServerProcess.Unthrottled with { Hides = new(10, perMinute) });
        Assert.Equal(10, Stored(await Burst(10, () => exchange.MarkInappropriateAsync(1, "wrong-guess")), ReplyStatus.Forbidden));
        var clock = Stopwatch.StartNew();
        await Task.Delay(TimeSpan.FromSeconds(2.2));
        var allowed = Stored(await Burst(10, () => exchange.MarkInappropriateAsync(1, "wrong-guess")), ReplyStatus.Forbidden);

        var earned = perMinute * clock.Elapsed.TotalMinutes;
        Assert.InRange(allowed, (int)earned - 1, (int)earned);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(2, 5)]
    public async Task At_a_cap_the_connection_idle_the_longest_makes_room_and_one_with_a_request_running_stays(int total, int perAddress)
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
            // One after the other, each answered before the next, so that they have been idle the longest in that order.
            for (var opened = 0; opened < held; opened++)
            {
                clients.Add(await Connect());
                Assert.True(await Answers(clients[^1], List));
            }

            for (var newcomer = 0; newcomer < held; newcomer++)
            {
                clients.Add(await Connect());
                Assert.True(await Answers(clients[^1], List));
                Assert.True(await IsClosed(clients[newcomer]));
            }

            Assert.True(await Answers(clients[^1], List));

            // An upload that has begun to send its body keeps its connection busy until it ends.
            var busy = clients[^held..];
            foreach (var client in busy)
                Assert.True(await Answers(client, UploadBegun, "HTTP/1.1 100 Continue"));
            using (var turnedAway = await Connect())
                Assert.False(await Answers(turnedAway, List));
            foreach (var client in busy)
                Assert.True(await Answers(client, new string('x', UploadLength), "HTTP/1.1 400"));
            using var later = await Connect();
            Assert.True(await Answers(later, List));
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_silent_newcomer_pushes_out_the_longest_silent_connection_before_an_older_one_that_was_heard_from(bool stillSending)
    {
        const string begun = "GET /levels?list=Lat";
        await fixture.Open(overHttp: true, limits: LevelServerProcess.Unthrottled with { MaxConnections = 3 });
        using var heard = await Connect();
        var rest = List;
        if (stillSending)
        {
            // A request begun but not yet whole, sent once the server has taken the connection in: it reads it off the socket at
            // once, while no request runs on it yet.
            await Task.Delay(TimeSpan.FromMilliseconds(300));
            await heard.GetStream().WriteAsync(Encoding.ASCII.GetBytes(begun));
            await Task.Delay(TimeSpan.FromMilliseconds(300));
            rest = List[begun.Length..];
        }
        else
        {
            Assert.True(await Answers(heard, List));
        }

        // Each given a moment to be taken in, so that they come in this order.
        var silent = new List<TcpClient>();
        try
        {
            for (var opened = 0; opened < 3; opened++)
            {
                silent.Add(await Connect());
                await Task.Delay(TimeSpan.FromMilliseconds(300));
            }

            Assert.True(await IsClosed(silent[0]));
            Assert.True(await Answers(heard, rest));
            Assert.True(await Answers(silent[^1], List));
        }
        finally
        {
            silent.ForEach(client => client.Dispose());
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task At_the_cap_the_address_that_holds_the_most_makes_room_busy_or_not(bool crowdBusy)
    {
        await fixture.Open(overHttp: true, limits: LevelServerProcess.Unthrottled with { MaxConnections = 4 });
        using var player = await Connect();
        Assert.True(await Answers(player, List));

        // Quiet for less time than the player, or with uploads under way.
        List<TcpClient> crowd = [];
        try
        {
            for (var opened = 0; opened < 3; opened++)
            {
                crowd.Add(await Connect("127.0.0.2"));
                Assert.True(crowdBusy ? await Answers(crowd[^1], UploadBegun, "HTTP/1.1 100 Continue") : await Answers(crowd[^1], List));
            }

            using var newcomer = await Connect("127.0.0.3");
            Assert.True(await Answers(newcomer, List));
            Assert.True(await IsClosed(crowd[0]));
            Assert.True(await Answers(player, List));
        }
        finally
        {
            crowd.ForEach(client => client.Dispose());
        }
    }

    [Fact]
    public async Task A_request_that_comes_in_piece_by_piece_counts_as_quiet_only_since_its_last_piece()
    {
        await fixture.Open(overHttp: true, limits: LevelServerProcess.Unthrottled with { MaxConnections = 3 });
        using var slow = await Connect();
        await Task.Delay(TimeSpan.FromMilliseconds(300));
        await Send(slow, List[..10]);
        await Task.Delay(TimeSpan.FromMilliseconds(300));
        using var first = await Connect();
        Assert.True(await Answers(first, List));
        using var second = await Connect();
        Assert.True(await Answers(second, List));
        await Send(slow, List[10..20]);
        await Task.Delay(TimeSpan.FromMilliseconds(300));

        using var newcomer = await Connect();
        Assert.True(await IsClosed(first));
        Assert.True(await Answers(slow, List[20..]));
    }

    [Fact]
    public async Task Bodies_that_come_in_slowly_hold_no_turn_to_run_are_bounded_by_address_and_are_cut_at_their_deadline()
    {
        const int addresses = 5, perAddress = 8;
        await fixture.Open(overHttp: true, limits: LevelServerProcess.Unthrottled with { MaxBodiesPerAddress = perAddress });
        var begun = $"POST /levels HTTP/1.1\r\nHost: levels\r\nContent-Length: {LevelUpload.MaxBytes}\r\n\r\n{{\"user_id\"";
        List<TcpClient> uploads = [];
        try
        {
            // Above the web server's own minimum rate, which cuts a body that stalls.
            var clock = Stopwatch.StartNew();
            using var dribbled = await Connect("127.0.0.7");
            await Send(dribbled, begun);
            var dribbling = Task.Run(async () =>
            {
                try
                {
                    while (true)
                    {
                        await Task.Delay(TimeSpan.FromMilliseconds(100));
                        await Send(dribbled, new string(' ', 30));
                    }
                }
                catch (IOException)
                {
                    // Closed by the server.
                }
            });

            // More than may run at once, each address as many as it may send at once.
            for (var address = 0; address < addresses * perAddress; address++)
            {
                uploads.Add(await Connect($"127.0.0.{2 + (address % addresses)}"));
                await Send(uploads[^1], begun);
            }

            Assert.True(addresses * perAddress > ServerLimits.MaxRunningRequests);
            using var player = await Connect();
            Assert.True(await Answers(player, List));
            using var oneTooMany = await Connect("127.0.0.2");
            Assert.True(await Answers(oneTooMany, begun, "HTTP/1.1 429"));

            // It sends until the server has closed the connection.
            await dribbling.WaitAsync(RequestBounds.BodyDeadline * 2);
            Assert.InRange(clock.Elapsed, RequestBounds.BodyDeadline, RequestBounds.BodyDeadline + TimeSpan.FromSeconds(3));
        }
        finally
        {
            uploads.ForEach(client => client.Dispose());
        }
    }

    [Theory]
    [InlineData(4, "127.0.0.2")] // all of them running
    [InlineData(ServerLimits.DefaultMaxConnections, "127.0.0.1")] // the 512 in all, most of them waiting for a turn
    public async Task A_body_counts_among_those_held_until_its_request_has_run(int perAddress, string from)
    {
        await fixture.Open(overHttp: true, limits: LevelServerProcess.Unthrottled with { MaxBodiesPerAddress = perAddress });
        var json = ExchangeJson.Write(SharingFixture.Upload);
        var upload = $"POST /levels HTTP/1.1\r\nHost: levels\r\nContent-Length: {Encoding.UTF8.GetByteCount(json)}\r\n\r\n{json}";
        var held = Math.Min(perAddress, RequestBounds.Bodies);
        List<TcpClient> uploads = [];
        try
        {
            // The store's writer waits on this lock, so the uploads that run hold their turns, and the rest wait for one.
            using (var writeLock = new SqliteConnection($"Data Source={fixture.DatabasePath};Pooling=False"))
            {
                writeLock.Open();
                using (var begin = writeLock.CreateCommand())
                {
                    begin.CommandText = "BEGIN IMMEDIATE";
                    begin.ExecuteNonQuery();
                }

                for (var sent = 0; sent < held; sent++)
                {
                    uploads.Add(await Connect(from));
                    await Send(uploads[^1], upload);
                }

                // Each body is in whole by now, and read.
                await Task.Delay(TimeSpan.FromSeconds(1));
                using var oneTooMany = await Connect(from);
                Assert.True(await Answers(oneTooMany, upload, "HTTP/1.1 429"));
            }

            // Once the turns are free, the held ones are stored and their counts given back.
            var stored = await Task.WhenAll(uploads.Select(client => Answers(client, sent: "")));
            Assert.Equal(held, stored.Count(answered => answered));
            using var later = await Connect(from);
            Assert.True(await Answers(later, upload));
        }
        finally
        {
            uploads.ForEach(client => client.Dispose());
        }
    }

    [Theory]
    [InlineData("POST", "levels", 1, 3, 19, 20)]
    [InlineData("GET", "levels?list=Latest", 2, 1200, 1, 1)]
    [InlineData("POST", "levels/1/plays", 1, 4, 14, 15)]
    public async Task Retry_after_gives_the_wait_for_the_next_token_of_the_bucket_that_refused(
        string method, string path, int burst, int perMinute, int fewestSeconds, int mostSeconds)
    {
        var rate = new RequestRate(burst, perMinute);
        await fixture.Open(overHttp: true, limits: method == "GET"
            ? LevelServerProcess.Unthrottled with { Requests = rate }
            : LevelServerProcess.Unthrottled with { Uploads = rate, Plays = rate });
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = fixture.ServerAddress };
        HttpResponseMessage reply;
        var sent = 0;
        do
        {
            using var request = new HttpRequestMessage(new HttpMethod(method), path)
            {
                Content = method == "POST" ? new StringContent(ExchangeJson.Write(SharingFixture.Upload)) : null,
            };
            reply = await http.SendAsync(request);
        }
        while (reply.StatusCode != HttpStatusCode.TooManyRequests && ++sent <= burst);

        Assert.Equal(HttpStatusCode.TooManyRequests, reply.StatusCode);
        Assert.InRange(reply.Headers.RetryAfter?.Delta?.TotalSeconds ?? 0, fewestSeconds, mostSeconds);
    }

    [Fact]
    public async Task A_unix_socket_serves_as_tcp_does()
    {
        var socketPath = Path.Combine(Path.GetDirectoryName(fixture.DatabasePath)!, "levels.sock");
        using var service = new LevelService(fixture.DatabasePath, null, fixture);
        await using var server = LevelServerApp.Build(service, $"http://unix:{socketPath}", LevelServerProcess.Unthrottled);
        await server.StartAsync();
        using var http = UnixSocketHttp.Client(socketPath, TimeSpan.FromSeconds(10));

        // Each on a connection of its own, so that the listener accepts again and again.
        var answered = 0;
        for (var request = 0; request < 20; request++)
        {
            using var list = new HttpRequestMessage(HttpMethod.Get, "levels?list=Latest") { Headers = { ConnectionClose = true } };
            using var reply = await http.SendAsync(list);
            answered += reply.StatusCode == HttpStatusCode.OK && await reply.Content.ReadAsStringAsync() == "[]" ? 1 : 0;
        }

        Assert.Equal(20, answered);
        await server.StopAsync();
    }

    private async Task<TcpClient> Connect(string from = "127.0.0.1")
    {
        var client = new TcpClient(new IPEndPoint(IPAddress.Parse(from), 0));
        await client.ConnectAsync(fixture.ServerAddress.Host, fixture.ServerAddress.Port);
        return client;
    }

    private static async Task<ExchangeReply[]> Burst(int count, Func<Task<ExchangeReply>> request) =>
        await Task.WhenAll(Enumerable.Range(0, count).Select(_ => request()));

    private static int Stored(ExchangeReply[] replies, ReplyStatus counted = ReplyStatus.Ok) =>
        replies.Count(reply => reply.Status == counted);

    private static (int Plays, int Wins) Counts(ExchangeReply reply) =>
        ExchangeJson.TryRead(reply.Body, out LoadedLevelInfo? level) ? (level.play_count, level.win_count) : (-1, -1);

    private static Task Send(TcpClient client, string sent) => client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(sent)).AsTask();

    /// <summary>Whether the server answers what is sent with a reply that starts as expected, within a few seconds.</summary>
    private static async Task<bool> Answers(TcpClient client, string sent, string expected = "HTTP/1.1 200", TimeSpan? within = null)
    {
        var stream = client.GetStream();
        try
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes(sent));
            var buffer = new byte[1024];
            var read = await stream.ReadAsync(buffer).AsTask().WaitAsync(within ?? TimeSpan.FromSeconds(10));
            return Encoding.ASCII.GetString(buffer, 0, read).StartsWith(expected, StringComparison.Ordinal);
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            return false;
        }
    }

    /// <summary>Whether the server has closed the connection, or does so within a few seconds.</summary>
    private static async Task<bool> IsClosed(TcpClient client)
    {
        try
        {
            return await client.GetStream().ReadAsync(new byte[1]).AsTask().WaitAsync(TimeSpan.FromSeconds(10)) == 0;
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            return true;
        }
    }
}
