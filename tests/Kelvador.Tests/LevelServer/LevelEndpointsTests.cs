using System.Net;
using System.Text;
using Kelvador.Sharing;
using Kelvador.Tests.Sharing;

namespace Kelvador.Tests.LevelServer;

/// <summary>Requests that the game's own client cannot make.</summary>
public sealed class LevelEndpointsTests
{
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
}
