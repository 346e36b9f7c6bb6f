/*
 * Answers level-sharing requests inside the test process, with no server. A run started with
 * Options installs the object as the platform's level exchange, so requests made there reach the
 * interface methods. Most of these pass the request to a settable function, which a test can
 * replace singly; play and win reports have a fixed reply. List queries and uploads are recorded
 * before the script runs, so they can be read even if no reply comes.
 */
using Kelvador.Game.Platform;
using Kelvador.Sharing;

namespace Kelvador.Playtest;

/// <summary>An exchange of shared levels that answers as a script says: at once, late, never, or with nonsense.</summary>
public sealed class ScriptedExchange : ILevelExchange
{
    public static readonly SharedLevel Duel = new(["9999999", "94000X9", "9999999"], Scenery: 2, DamageMultiplier: 1.5f);

    private static readonly string[] Authors = ["Ada", "Sergeant Rust", "Mika", "TreadHead", "Old Ironsides", "Noor", "Boom42"];

    private static readonly string[] Titles =
    [
        "Crossfire", "The long way round", "Barrel of laughs", "Frozen gates", "No cover", "Dune patrol", "Bricks all the way down",
        "Last stand at the oasis", "Spiral", "Hedge maze", "Two bosses, one bridge",
    ];

    public static Task<ExchangeReply> Down => Task.FromResult(ExchangeReply.Failure(ReplyStatus.Unavailable, "The server is down."));

    /// <summary>
    /// Each read makes a new task that nothing completes, so a caller waits until it gives up by
    /// itself.
    /// </summary>
    public static Task<ExchangeReply> Never => new TaskCompletionSource<ExchangeReply>().Task;

    /// <summary>How many levels every list holds, unless <see cref="List"/> answers.</summary>
    public int LevelCount { get; set; } = 25;

    /// <summary>
    /// Null falls back to the generated page, so a script can answer some queries and leave the
    /// rest.
    /// </summary>
    public Func<LevelListQuery, Task<ExchangeReply>?> List { get; set; } = _ => null;

    public Func<int, Task<ExchangeReply>> Level { get; set; } = id => Record(LevelOf(id));

    public Func<Task<ExchangeReply>> Likes { get; set; } = () => Record(new LikesCountResponse(0));

    public Func<Task<ExchangeReply>> Upload { get; set; } = () => Record(new UploadResponse(5123));

    public Func<string?, Task<ExchangeReply>> Mark { get; set; } = _ => Body("{}");

    public List<LevelListQuery> Queries { get; } = [];

    public List<LevelUpload> Uploads { get; } = [];

    /// <summary>Options for a run that talks to this exchange.</summary>
    public RunOptions Options => new() { Prepare = _ => GamePlatform.Current = new GamePlatform(GameSettings.Default) { Levels = this } };

    /// <summary>
    /// Reports success whatever the text, so malformed JSON gets as far as the caller's parser.
    /// </summary>
    public static Task<ExchangeReply> Body(string body) => Task.FromResult(ExchangeReply.Success(body));

    public static Task<ExchangeReply> Record<T>(T record) => Body(ExchangeJson.Write(record));

    /// <summary>
    /// The id picks both names by remainder: 25 gives author 4, "Old Ironsides", and title 3,
    /// "Frozen gates". A negative id can index out of range.
    /// </summary>
    public static LoadedLevelInfo LevelOf(int id) =>
        new(id, Duel.ToData(), Authors[id % Authors.Length], Titles[id % Titles.Length], play_count: 40, win_count: 9, user_id: "D1");

    public Task<ExchangeReply> ListLevelsAsync(LevelListQuery query)
    {
        Queries.Add(query);
        // Highest ids come first and pages count from 0: with 25 levels, ten a page, page 2 holds
        // 5 down to 1 and page 3 is empty.
        var page = Enumerable.Range(1, LevelCount).Reverse().Skip(query.PageIndex * query.PageSize).Take(query.PageSize).Select(LevelOf);
        return List(query) ?? Record(page.Select(level => new UserLevelInfo(level.id, level.nickname, level.level_name)));
    }

    public Task<ExchangeReply> GetLevelAsync(int levelId) => Level(levelId);

    public Task<ExchangeReply> GetLikesCountAsync(int levelId) => Likes();

    public Task<ExchangeReply> UploadAsync(LevelUpload upload)
    {
        Uploads.Add(upload);
        return Upload();
    }

    public Task<ExchangeReply> ReportPlayAsync(int levelId) => Body("{}");

    public Task<ExchangeReply> ReportWinAsync(int levelId) => Body("{}");

    public Task<ExchangeReply> MarkInappropriateAsync(int levelId, string? operatorToken) => Mark(operatorToken);

    public void Dispose()
    {
    }
}
