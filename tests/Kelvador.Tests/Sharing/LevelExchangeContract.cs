/*
 * Holds the tests that an exchange must pass both with and without HTTP; the subclass chooses
 * through overHttp. xUnit makes an instance for each test and awaits InitializeAsync first, so a
 * test begins with its own fixture, an empty store and ids that count from 1. Reopen replaces
 * Exchange on the same fixture, to restart it or change the operator's token. Add and Get unwrap
 * replies into records, while Ids and Pages turn lists into strings of ids that one assertion can
 * compare.
 */
using Kelvador.Sharing;
using static Kelvador.Sharing.LevelListOrder;
using static Kelvador.Sharing.LevelListPeriod;
using static Kelvador.Tests.Sharing.SharingFixture;

namespace Kelvador.Tests.Sharing;

/// <summary>What the game relies on, whichever exchange it talks to.</summary>
public abstract class LevelExchangeContract(bool overHttp) : IAsyncLifetime
{
    private const string Token = "open-sesame";

    protected SharingFixture Fixture { get; } = new();

    /// <summary>
    /// Null only until InitializeAsync has run, which is before the test body. Reopen replaces it,
    /// so don't keep a copy across that call.
    /// </summary>
    protected ILevelExchange Exchange { get; private set; } = null!;

    public Task InitializeAsync() => Reopen(Token);

    public async Task DisposeAsync() => await Fixture.DisposeAsync();

    [Fact]
    public async Task Replies_have_the_agreed_bodies()
    {
        Assert.Equal("[]", (await Exchange.ListLevelsAsync(new(Latest, Weekly, 10, 0))).Body);
        // The bodies are compared as text, so the order of properties and the spacing count too.
        // The blanks around the nickname must be gone when it is listed below.
        Assert.Equal("""{"levelid":1}""", (await Exchange.UploadAsync(Upload with { nickname = " Ada " })).Body);
        Assert.Equal("""{"likescount":0}""", (await Exchange.GetLikesCountAsync(1)).Body);
        Assert.Equal(
            """[{"id":1,"nickname":"Ada","level_name":"Crossfire"}]""",
            (await Exchange.ListLevelsAsync(new(Latest, Weekly, 10, 0))).Body);
        Assert.Matches(
            """^\{"id":1,"data":".+","nickname":"Ada","level_name":"Crossfire","play_count":0,"win_count":0,"user_id":"D123456789"\}$""",
            (await Exchange.GetLevelAsync(1)).Body);
    }

    [Fact]
    public async Task The_largest_level_with_awkward_names_comes_back_after_a_restart()
    {
        // Forty rows of forty characters; only the first begins with a 4.
        string[] rows = ["4" + new string('&', 39), .. Enumerable.Repeat(new string('&', 40), 39)];
        var upload = new LevelUpload(Author, "Зоя \"<&>\" \\", "'); DROP TABLE levels; --", new SharedLevel(rows, 1, 2.25f).ToData());
        var id = await Add(upload);

        // The fixture stays the same, so the level must now come from what was stored.
        await Reopen(Token);

        var info = await Get(id);
        Assert.Equal((upload.nickname, upload.level_name), (info.nickname, info.level_name));
        Assert.True(SharedLevel.TryParse(info.data, out var level, out _));
        Assert.Equal(rows, level.Rows);
        Assert.Equal((1, 2.25f), (level.Scenery, level.DamageMultiplier));
    }

    [Fact]
    public async Task Lists_are_paged_without_gaps_or_repeats()
    {
        // Even ids belong to Author and odd ones to another user, so the author's own list is 6,
        // 4, 2.
        for (var id = 1; id <= 7; id++)
            await Add(id % 2 == 0 ? Upload : Upload with { user_id = "DOTHER" });

        // Pages asks for four pages each time. Seven levels in threes fill two, leave one on the
        // third and none on the fourth.
        Assert.Equal("7 6 5|4 3 2|1|", await Pages(new(Latest, Weekly, 3, 0)));
        Assert.Equal("6 4|2||", await Pages(new(My, Weekly, 2, 0, Author)));

        var shuffles = new HashSet<string>();
        for (var seed = -15; seed < 15; seed++)
        {
            var pages = await Pages(new(LevelListOrder.Random, Weekly, 3, 0, Seed: seed));
            // Sorting the digits of all pages exposes a gap or a repeat within one seed. This
            // works because the ids have one digit.
            Assert.Equal("1234567", string.Concat(pages.Where(char.IsDigit).Order()));
            shuffles.Add(pages);
        }

        Assert.True(shuffles.Count > 1);
    }

    [Fact]
    public async Task Ranked_lists_follow_the_counts_and_forget_old_levels()
    {
        // Level 1 is six days older than levels 2, 3 and 4, which follow after the clock moves.
        await AddPlayed(plays: 6, wins: 3);
        Fixture.Now += TimeSpan.FromDays(6);
        await AddPlayed(plays: 4, wins: 0);
        await AddPlayed(plays: 5, wins: 5);
        await AddPlayed(plays: 1, wins: 0);
        // The wins per play are 0/4, 0/1, 3/6 and 5/5 for levels 2, 4, 1 and 3, so the lowest
        // share leads.
        Assert.Equal("2 4 1 3", await Ids(Hardest, Weekly));
        Assert.Equal("1 3 2 4", await Ids(MostPlayed, Weekly));
        // No level has a like, so all are tied and the newest comes first.
        Assert.Equal("4 3 2 1", await Ids(MostLiked, Weekly));

        // Level 1 is now eight days old and leaves the weekly lists, but the monthly one keeps it.
        Fixture.Now += TimeSpan.FromDays(2);
        Assert.Equal("2 4 3", await Ids(Hardest, Weekly));
        Assert.Equal("3 2 4", await Ids(MostPlayed, Weekly));
        Assert.Equal("4 3 2", await Ids(MostLiked, Weekly));
        Assert.Equal("1 3 2 4", await Ids(MostPlayed, Monthly));

        // Now level 1 is 31 days old and the others 25, so the month drops only level 1. Latest
        // still lists all four, since it ignores the period.
        Fixture.Now += TimeSpan.FromDays(23);
        Assert.Equal("", await Ids(MostPlayed, Weekly));
        Assert.Equal("3 2 4", await Ids(MostPlayed, Monthly));
        Assert.Equal("4 3 2 1", await Ids(Latest, Weekly));
    }

    [Fact]
    public async Task Simultaneous_requests_are_all_counted_and_wins_never_pass_plays()
    {
        var ids = await Task.WhenAll(Enumerable.Range(0, 8).Select(n => Add(Upload with { level_name = $"Level {n}" })));
        // One play for each of the eight ids, but all of them on level 1.
        await Task.WhenAll(ids.Select(_ => Exchange.ReportPlayAsync(1)));
        await Exchange.ReportWinAsync(1);
        // Level 2 has no play yet. The win must raise its plays to 1 as well, while the win on
        // level 1 leaves its 8 plays alone.
        await Exchange.ReportWinAsync(2);

        Assert.True(await Get(1) is { play_count: 8, win_count: 1 });
        Assert.True(await Get(2) is { play_count: 1, win_count: 1 });
        for (var n = 0; n < ids.Length; n++)
            Assert.Equal($"Level {n}", (await Get(ids[n])).level_name);
    }

    [Fact]
    public async Task Only_the_operator_hides_a_level_and_then_it_is_gone_everywhere()
    {
        await Add(Upload);
        await Add(Upload);
        // The whole token has to match: "open" is only its beginning, and the next guess runs one
        // character past it. Even a guess with a line break must get a reply and not an exception.
        foreach (var guess in new[] { null, "", "open", Token + "x", "a\r\nb" })
            Assert.Equal(ReplyStatus.Forbidden, (await Exchange.MarkInappropriateAsync(2, guess)).Status);

        Assert.Null((await Exchange.MarkInappropriateAsync(1, Token)).Error);

        foreach (var order in Enum.GetValues<LevelListOrder>())
            Assert.Equal(("2", "2"), (await Ids(order, Weekly), await Ids(order, Monthly)));
        // The hidden level 1 must answer just like 3 and -1, which never existed.
        foreach (var id in new[] { 1, 3, -1 })
        {
            var replies = await Task.WhenAll(
                Exchange.GetLevelAsync(id), Exchange.GetLikesCountAsync(id), Exchange.ReportPlayAsync(id), Exchange.ReportWinAsync(id));
            Assert.All(replies, reply => Assert.Equal(ReplyStatus.NotFound, reply.Status));
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public async Task Nobody_hides_a_level_when_no_token_is_set(string? configured)
    {
        await Reopen(configured);
        var id = await Add(Upload);

        // The null and empty guesses can equal the configured token, and must be refused all the
        // same.
        foreach (var guess in new[] { null, "", Token })
            Assert.Equal(ReplyStatus.Forbidden, (await Exchange.MarkInappropriateAsync(id, guess)).Status);
    }

    [Fact]
    public async Task Invalid_uploads_are_rejected_and_store_nothing()
    {
        // Each entry spoils one field of a valid upload. The one with trailing spaces keeps the
        // level's data and exceeds only the size.
        LevelUpload[] uploads =
        [
            Upload with { user_id = "" },
            Upload with { user_id = "D' OR 1=1" },
            Upload with { nickname = "  " },
            Upload with { nickname = new string('n', NameRule.MaxNicknameLength + 1) },
            Upload with { level_name = new string('n', NameRule.MaxLevelNameLength + 1) },
            Upload with { level_name = "two\nlines" },
            Upload with { nickname = "\u200B" },
            Upload with { level_name = "\u2066Crossfire\u2069" },
            Upload with { data = "not a level" },
            Upload with { data = Upload.data + new string(' ', LevelUpload.MaxBytes) },
            Upload with { data = (Level with { Rows = ["44"] }).ToData() },
        ];

        foreach (var upload in uploads)
            Assert.True(await Exchange.UploadAsync(upload) is { Status: ReplyStatus.Rejected, Error.Length: > 0 }, upload.ToString());
        Assert.Equal("", await Ids(Latest, Weekly));
    }

    [Fact]
    public async Task Bad_paging_is_rejected()
    {
        // Page sizes 0 and 51 and page indexes -1 and 101 lie just outside their ranges. My needs
        // a user id, and one that carries query syntax is refused.
        LevelListQuery[] queries =
        [
            new(Latest, Weekly, 0, 0), new(Latest, Weekly, 51, 0), new(Latest, Weekly, 10, -1), new(Latest, Weekly, 10, 101),
            new((LevelListOrder)6, Weekly, 10, 0), new(Hardest, (LevelListPeriod)2, 10, 0),
            new(My, Weekly, 10, 0), new(My, Weekly, 10, 0, "D1&list=Latest"),
        ];

        foreach (var query in queries)
            Assert.Equal(ReplyStatus.Rejected, (await Exchange.ListLevelsAsync(query)).Status);
        // Page index 100 is the last one allowed; an empty page there is no error.
        Assert.Null((await Exchange.ListLevelsAsync(new(My, Weekly, 10, 100, Author))).Error);
    }

    private async Task Reopen(string? token) => Exchange = await Fixture.Open(overHttp, token);

    private async Task<int> Add(LevelUpload upload) => Read<UploadResponse>(await Exchange.UploadAsync(upload)).levelid;

    private async Task<LoadedLevelInfo> Get(int id) => Read<LoadedLevelInfo>(await Exchange.GetLevelAsync(id));

    private async Task AddPlayed(int plays, int wins)
    {
        var id = await Add(Upload);
        // Plays go first, because a win without a play would add one and change the count.
        for (var play = 0; play < plays; play++)
            await Exchange.ReportPlayAsync(id);
        for (var win = 0; win < wins; win++)
            await Exchange.ReportWinAsync(id);
    }

    /// <summary>
    /// The author is passed for every order because My is rejected without one.
    /// </summary>
    private Task<string> Ids(LevelListOrder order, LevelListPeriod period) => Ids(new LevelListQuery(order, period, 10, 0, Author));

    private async Task<string> Ids(LevelListQuery query)
    {
        var reply = await Exchange.ListLevelsAsync(query);
        Assert.True(UserLevelInfoCollection.TryRead(reply.Body, out var page), reply.Error);
        return string.Join(' ', page.results.Select(row => row.id));
    }

    /// <summary>
    /// The pages are requested at the same time, but WhenAll returns them in index order.
    /// </summary>
    private async Task<string> Pages(LevelListQuery query) =>
        string.Join('|', await Task.WhenAll(Enumerable.Range(0, 4).Select(index => Ids(query with { PageIndex = index }))));

    private static T Read<T>(ExchangeReply reply)
        where T : class
    {
        Assert.True(ExchangeJson.TryRead(reply.Body, out T? record), reply.Error);
        return record;
    }
}
