using Microsoft.Data.Sqlite;

namespace Kelvador.Sharing;

/// <summary>
/// Checks requests and answers them from the store: the one place that decides a reply, for the game and the level server alike.
/// Calls block and may come from any thread.
/// </summary>
public sealed class LevelService(string databasePath, string? operatorToken = null, TimeProvider? clock = null) : IDisposable
{
    private static readonly ExchangeReply Done = ExchangeReply.Success("{}");
    private static readonly ExchangeReply NoSuchLevel = ExchangeReply.Failure(ReplyStatus.NotFound, "There is no such level.");

    private readonly LevelStore store = new(databasePath, clock ?? TimeProvider.System);

    /// <summary>Whether an exception from the constructor or a request means that the database file is unusable.</summary>
    public static bool IsStorageFailure(Exception error) => error is SqliteException or IOException or UnauthorizedAccessException;

    public ExchangeReply ListLevels(LevelListQuery query) =>
        query.FindProblem() is { } problem ? ExchangeReply.Failure(ReplyStatus.Rejected, problem) : Json(store.List(query));

    public ExchangeReply GetLevel(int levelId) => store.Find(levelId) is { } level ? Json(level) : NoSuchLevel;

    public ExchangeReply GetLikesCount(int levelId) => store.FindLikes(levelId) is { } likes ? Json(likes) : NoSuchLevel;

    public ExchangeReply Upload(LevelUpload upload) => upload.TryNormalize(out var normalized, out var problem)
        ? Json(new UploadResponse(store.Add(normalized)))
        : ExchangeReply.Failure(ReplyStatus.Rejected, problem);

    public ExchangeReply ReportPlay(int levelId) => store.CountPlay(levelId) ? Done : NoSuchLevel;

    public ExchangeReply ReportWin(int levelId) => store.CountWin(levelId) ? Done : NoSuchLevel;

    public ExchangeReply MarkInappropriate(int levelId, string? offeredToken)
    {
        if (!OperatorToken.Matches(operatorToken, offeredToken))
            return ExchangeReply.Failure(ReplyStatus.Forbidden, "Marking a level needs the operator token.");
        return store.Hide(levelId) ? Done : NoSuchLevel;
    }

    public void Dispose() => store.Dispose();

    private static ExchangeReply Json<T>(T record) => ExchangeReply.Success(ExchangeJson.Write(record));
}
