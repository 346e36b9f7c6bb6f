using System.Net;
using System.Net.Sockets;
using System.Text;
using Kelvador.LevelServer;
using Kelvador.Sharing;
using Kelvador.Tests.Sharing;
using Microsoft.Data.Sqlite;

namespace Kelvador.Tests.LevelServer;

/// <summary>Requests that the game's own client cannot make.</summary>
public sealed class LevelEndpointsTests
{
    /// <summary>
    /// Chunked uploads whose body cannot be read, each around a valid upload ({0}, its length {1}), so that a server that stored what
    /// it had read would show it in the list. Each is answered with a 4xx, or with a closed connection only (null) where the client has
    /// gone or the time for the body ran out.
    /// </summary>
    public static TheoryData<string, string, bool, string?> MalformedChunkedBodies => new()
    {
        { "a first size of 2^31", "80000000\r\n{0}", false, "400" },
        { "a first size of 2^32 - 1", "FFFFFFFF\r\n{0}", false, "400" },
        { "a first size of twenty hex digits", "FFFFFFFFFFFFFFFFFFFF\r\n{0}", false, "400" },
        { "a first size of 2^32", "100000000\r\n{0}", false, "400" },
        { "an overflowing size with an extension", "80000000;x=1\r\n{0}", false, "400" },
        { "an overflowing second size", "{1:X}\r\n{0}\r\n80000000\r\n{0}", false, "400" },
        { "a size that is not hex", "zz\r\n{0}\r\n0\r\n\r\n", false, "400" },
        { "a chunk longer than it said", "10\r\n{0}\r\n0\r\n\r\n", false, "400" },
        { "no final chunk, the client waiting", "{1:X}\r\n{0}\r\n", false, "408" },
        { "no final chunk, the client done sending", "{1:X}\r\n{0}\r\n", true, null },
    };

    [Theory]
    [MemberData(nameof(MalformedChunkedBodies))]
    public async Task A_chunked_body_that_cannot_be_read_is_refused_or_cut_and_never_answered_as_stored(
        string malformed, string body, bool doneSending, string? expectedStatus)
    {
        await using var fixture = new SharingFixture();
        await fixture.Open(overHttp: true);
        var upload = ExchangeJson.Write(SharingFixture.Upload);
        using var client = new TcpClient();
        await client.ConnectAsync(fixture.ServerAddress.Host, fixture.ServerAddress.Port);
        var stream = client.GetStream();
        await stream.WriteAsync(Encoding.UTF8.GetBytes(
            "POST /levels HTTP/1.1\r\nHost: levels\r\nTransfer-Encoding: chunked\r\n\r\n" + string.Format(body, upload, upload.Length)));
        if (doneSending)
            client.Client.Shutdown(SocketShutdown.Send);

        Assert.Equal((malformed, expectedStatus), (malformed, await StatusOfReply(stream)));
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = fixture.ServerAddress };
        Assert.Equal("[]", await http.GetStringAsync("levels?list=Latest"));
    }

    [Fact]
    public async Task Malformed_requests_are_refused_and_store_nothing()
    {
        await using var fixture = new SharingFixture();
        await fixture.Open(overHttp: true);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = fixture.ServerAddress };
        var valid = ExchangeJson.Write(SharingFixture.Upload);

        string[] paths = ["levels", "levels?list=Best", "levels?list=Latest&page=x", "levels?list=Latest&size=99999999999", "levels/12a"];
        foreach (var path in paths)
            Assert.Equal((path, HttpStatusCode.BadRequest), (path, (await http.GetAsync(path)).StatusCode));

        string[] bodies =
        [
            "", "null", "[]", "{}", valid[..^1], new string('[', 5000),
            valid.Replace("\"Ada\"", "null"), valid.Replace("\"Ada\"", "7"), valid.Replace("Ada", @"\ud800"), valid.Replace("Ada", "\xFF"),
        ];
        foreach (var body in bodies)
            Assert.Equal((body, HttpStatusCode.BadRequest), (body, await Post(body)));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, await Post(valid.PadRight(LevelUpload.MaxBytes + 1)));

        Assert.Equal("[]", await http.GetStringAsync("levels?list=Latest"));
        Assert.Equal(HttpStatusCode.OK, await Post(valid));

        // Latin-1 puts each character on the wire as one byte, valid UTF-8 or not.
        async Task<HttpStatusCode> Post(string body) =>
            (await http.PostAsync("levels", new ByteArrayContent(Encoding.Latin1.GetBytes(body)))).StatusCode;
    }

    [Fact]
    public async Task A_write_that_the_store_cannot_make_is_answered_as_unavailable_and_the_reads_go_on()
    {
        await using var fixture = new SharingFixture();
        await fixture.Open(overHttp: true);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = fixture.ServerAddress };
        using var writeLock = new SqliteConnection($"Data Source={fixture.DatabasePath};Pooling=False");
        writeLock.Open();
        using var begin = writeLock.CreateCommand();
        begin.CommandText = "BEGIN IMMEDIATE";
        begin.ExecuteNonQuery();

        using var refused = await http.PostAsync("levels", new StringContent(ExchangeJson.Write(SharingFixture.Upload)));
        Assert.Equal(HttpStatusCode.ServiceUnavailable, refused.StatusCode);
        Assert.Equal("[]", await http.GetStringAsync("levels?list=Latest"));
    }

    [Fact]
    public async Task A_name_that_shows_nothing_or_breaks_the_line_gets_the_message_of_any_refused_name()
    {
        await using var fixture = new SharingFixture();
        await fixture.Open(overHttp: true);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = fixture.ServerAddress };

        foreach (var name in NameRuleTests.UnreadableNames)
        {
            Assert.Equal(
                (name, (HttpStatusCode.BadRequest, "The player name must be 1 to 20 printable characters.")),
                (name, await Post(SharingFixture.Upload with { nickname = name })));
            Assert.Equal(
                (name, (HttpStatusCode.BadRequest, "The level name must be 1 to 30 printable characters.")),
                (name, await Post(SharingFixture.Upload with { level_name = name })));
        }

        Assert.Equal("[]", await http.GetStringAsync("levels?list=Latest"));
        foreach (var name in NameRuleTests.ReadableNames)
        {
            var (status, _) = await Post(SharingFixture.Upload with { nickname = name, level_name = name });
            Assert.Equal((name, HttpStatusCode.OK), (name, status));
        }

        var stored = ExchangeJson.TryRead(await http.GetStringAsync("levels?list=Latest&size=50"), out UserLevelInfo[]? rows) ? rows : [];
        Assert.Equal(NameRuleTests.ReadableNames.Reverse(), stored.Select(row => row.nickname));
        Assert.All(stored, row => Assert.Equal(row.nickname, row.level_name));

        async Task<(HttpStatusCode, string)> Post(LevelUpload upload)
        {
            using var reply = await http.PostAsync("levels", new StringContent(ExchangeJson.Write(upload)));
            return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
        }
    }

    /// <summary>The status code of the reply, or null when the server closes the connection without one.</summary>
    private static async Task<string?> StatusOfReply(NetworkStream stream)
    {
        var reply = new MemoryStream();
        var buffer = new byte[1024];
        using var time = new CancellationTokenSource(RequestBounds.BodyDeadline * 2);
        try
        {
            int read;
            while ((read = await stream.ReadAsync(buffer, time.Token)) > 0)
                reply.Write(buffer, 0, read);
        }
        catch (Exception error) when (error is IOException or SocketException or OperationCanceledException)
        {
            // Closed with a reset, or left open: what came before tells.
        }

        var text = Encoding.ASCII.GetString(reply.ToArray());
        return text.Length == 0 ? null : text.Split(' ')[1];
    }
}
