namespace Kelvador.Sharing;

/// <summary>The exchange on a local database file, which is not touched before the first request.</summary>
public sealed class EmbeddedLevelExchange(string databasePath, string? operatorToken = null, TimeProvider? clock = null) : ILevelExchange
{
    // The levels of one player take some megabytes at most. A far larger file is damage, or was put there to stall the game.
    private const long LargestDatabase = 256L * 1024 * 1024;

    private readonly Lock queueLock = new();
    private Task queue = Task.CompletedTask;
    private LevelService? service;
    private bool disposed;

    public Task<ExchangeReply> ListLevelsAsync(LevelListQuery query) => Enqueue(levels => levels.ListLevelsAsync(query));

    public Task<ExchangeReply> GetLevelAsync(int levelId) => Enqueue(levels => Task.FromResult(levels.GetLevel(levelId)));

    public Task<ExchangeReply> GetLikesCountAsync(int levelId) => Enqueue(levels => Task.FromResult(levels.GetLikesCount(levelId)));

    public Task<ExchangeReply> UploadAsync(LevelUpload upload) => Enqueue(levels => levels.UploadAsync(upload));

    public Task<ExchangeReply> ReportPlayAsync(int levelId) => Enqueue(levels => levels.ReportPlayAsync(levelId));

    public Task<ExchangeReply> ReportWinAsync(int levelId) => Enqueue(levels => levels.ReportWinAsync(levelId));

    public Task<ExchangeReply> MarkInappropriateAsync(int levelId, string? operatorToken) =>
        Enqueue(levels => levels.MarkInappropriateAsync(levelId, operatorToken));

    /// <summary>Waits for the requests already made, so that quitting loses none, and closes the file.</summary>
    public void Dispose()
    {
        lock (queueLock)
            disposed = true;
        queue.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        service?.Dispose();
    }

    // Requests run one at a time, in the order made: a level fetched after a reported win shows that win.
    private Task<ExchangeReply> Enqueue(Func<LevelService, Task<ExchangeReply>> request)
    {
        lock (queueLock)
        {
            if (disposed)
                return Task.FromResult(ExchangeReply.Failure(ReplyStatus.Unavailable, "The exchange is closed."));

            var reply = queue.ContinueWith(_ => Run(request), TaskScheduler.Default).Unwrap();
            queue = reply;
            return reply;
        }
    }

    private async Task<ExchangeReply> Run(Func<LevelService, Task<ExchangeReply>> request)
    {
        try
        {
            return await request(service ??= Open());
        }
        catch (Exception error) when (LevelService.IsStorageFailure(error))
        {
            return ExchangeReply.Failure(ReplyStatus.Unavailable, error.Message);
        }
    }

    private LevelService Open() => new FileInfo(databasePath) is { Exists: true, Length: > LargestDatabase }
        ? throw new IOException($"{databasePath} is larger than {LargestDatabase / 1024 / 1024} MB, far more than any store of levels")
        : new LevelService(databasePath, operatorToken, clock);
}
