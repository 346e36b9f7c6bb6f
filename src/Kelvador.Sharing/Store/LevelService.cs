using Microsoft.Data.Sqlite;

namespace Kelvador.Sharing;

/// <summary>
/// Checks requests and answers them from the store: the one place that decides a reply, for the game and the level server alike.
/// Calls may come from any thread. Reads of single levels block; what may write ends once the write is on disk.
/// </summary>
public sealed class LevelService(string databasePath, string? operatorToken = null, TimeProvider? clock = null) : IDisposable
{
    private static readonly ExchangeReply Done = ExchangeReply.Success("{}");
    private static readonly ExchangeReply NoSuchLevel = ExchangeReply.Failure(ReplyStatus.NotFound, "There is no such level.");

    private readonly LevelStore store = new(databasePath, clock ?? TimeProvider.System);

    /// <summary>Whether an exception from the constructor or a request means that the database file is unusable.</summary>
    public static bool IsStorageFailure(Exception error) => error is SqliteException or IOException or UnauthorizedAccessException;

    public async Task<ExchangeReply> ListLevelsAsync(LevelListQuery query) =>
        query.FindProblem() is { } problem ? ExchangeReply.Failure(ReplyStatus.Rejected, problem) : Json(await store.ListAsync(query));

    public ExchangeReply GetLevel(int levelId) => store.Find(levelId) is { } level ? Json(level) : NoSuchLevel;

    public ExchangeReply GetLikesCount(int levelId) => store.FindLikes(levelId) is { } likes ? Json(likes) : NoSuchLevel;

    public async Task<ExchangeReply> UploadAsync(LevelUpload upload)
    {
        if (!upload.TryNormalize(out var normalized, out var problem))
            return ExchangeReply.Failure(ReplyStatus.Rejected, problem);
        return Json(new UploadResponse(await store.AddAsync(normalized)));
    }

    public async Task<ExchangeReply> ReportPlayAsync(int levelId) => await store.CountPlayAsync(levelId) ? Done : NoSuchLevel;

    public async Task<ExchangeReply> ReportWinAsync(int levelId) => await store.CountWinAsync(levelId) ? Done : NoSuchLevel;

    public async Task<ExchangeReply> MarkInappropriateAsync(int levelId, string? offeredToken)
    {
        if (!OperatorToken.Matches(operatorToken, offeredToken))
            return ExchangeReply.Failure(ReplyStatus.Forbidden, "Marking a level needs the operator token.");
        return await store.HideAsync(levelId) ? Done : NoSuchLevel;
    }

    public void Dispose() => store.Dispose();

    private static ExchangeReply Json<T>(T record) => ExchangeReply.Success(ExchangeJson.Write(record));
}
