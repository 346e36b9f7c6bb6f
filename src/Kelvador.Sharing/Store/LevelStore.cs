using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Kelvador.Sharing;

/// <summary>
/// The shared levels in one SQLite file. Any number of threads read side by side; the writes go to <see cref="LevelWriter"/>, which
/// answers them once they are on disk.
/// </summary>
internal sealed class LevelStore : IDisposable
{
    private const long WeekSeconds = 7 * TimeSpan.SecondsPerDay;
    private const long MonthSeconds = 30 * TimeSpan.SecondsPerDay;
    private const long RetireIntervalSeconds = 60;
    private const int BusyTimeoutSeconds = 5;

    // An odd multiplier that sends neighbouring seeds to far-apart places among the 32-bit shuffle keys.
    private const int SeedScatter = -1640531535;

    private readonly TimeProvider clock;
    private readonly string connectionString;
    private readonly ConcurrentStack<SqliteConnection> idleReaders = new();
    private readonly LevelWriter writer;
    private long nextRetirement;

    public LevelStore(string path, TimeProvider clock)
    {
        this.clock = clock;
        var file = new FileInfo(path);
        file.Directory?.Create();

        // The store keeps its own connections, so that disposing of it really lets go of the file.
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = file.FullName,
            Pooling = false,
            DefaultTimeout = BusyTimeoutSeconds,
        }.ToString();
        var connection = Open();
        try
        {
            // The write-ahead log lets readers pass the writer; FULL flushes it to disk before a commit returns. The levels that aged
            // while the store was closed retire now, before there are readers to wait for.
            using var setUp = Command(connection, null, $"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; {LevelSql.Schema}", []);
            setUp.ExecuteNonQuery();
            var now = Now;
            using var retire = Command(connection, null, LevelSql.Retire, RetirementBounds(now));
            retire.ExecuteNonQuery();
            nextRetirement = now + RetireIntervalSeconds;
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        writer = new LevelWriter(connection);
    }

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public async Task<List<UserLevelInfo>> ListAsync(LevelListQuery query)
    {
        await RetireOldLevelsAsync();
        var offset = query.PageIndex * query.PageSize;
        return Read(
            LevelSql.ListPage(query.Order, query.Period),
            row => new UserLevelInfo(row.GetInt32(0), row.GetString(1), row.GetString(2)),
            ("$size", query.PageSize), ("$offset", offset), ("$end", offset + query.PageSize),
            ("$user", query.UserId ?? ""), ("$start", unchecked(query.Seed * SeedScatter)));
    }

    public LoadedLevelInfo? Find(int id) => Read(
        "SELECT data, nickname, level_name, play_count, win_count, user_id FROM levels WHERE id = $id AND hidden = 0",
        row => new LoadedLevelInfo(
            id, row.GetString(0), row.GetString(1), row.GetString(2), row.GetInt32(3), row.GetInt32(4), row.GetString(5)),
        ("$id", id)).SingleOrDefault();

    public LikesCountResponse? FindLikes(int id) => Read(
        "SELECT like_count FROM levels WHERE id = $id AND hidden = 0",
        row => new LikesCountResponse(row.GetInt32(0)),
        ("$id", id)).SingleOrDefault();

    public async Task<int> AddAsync(LevelUpload upload) => checked((int)await writer.Enqueue(transaction =>
    {
        using var insert = Command(
            transaction.Connection!, transaction,
            """
            INSERT INTO levels (user_id, nickname, level_name, data, uploaded_at) VALUES ($user, $nickname, $name, $data, $now)
            RETURNING id
            """,
            [
                ("$user", upload.user_id), ("$nickname", upload.nickname), ("$name", upload.level_name), ("$data", upload.data),
                ("$now", Now),
            ]);
        return (long)insert.ExecuteScalar()!;
    }));

    public Task<bool> CountPlayAsync(int id) =>
        WriteAsync("UPDATE levels SET play_count = play_count + 1 WHERE id = $id AND hidden = 0", ("$id", id));

    // A win whose play was never reported counts as that play too, so the share of wins cannot pass 100 %.
    public Task<bool> CountWinAsync(int id) => WriteAsync(
        "UPDATE levels SET win_count = win_count + 1, play_count = max(play_count, win_count + 1) WHERE id = $id AND hidden = 0",
        ("$id", id));

    public Task<bool> HideAsync(int id) => WriteAsync("UPDATE levels SET hidden = 1 WHERE id = $id", ("$id", id));

    public void Dispose()
    {
        while (idleReaders.TryPop(out var reader))
            reader.Dispose();
        writer.Dispose();
    }

    private async Task RetireOldLevelsAsync()
    {
        var now = Now;
        var due = Interlocked.Read(ref nextRetirement);
        if (now >= due && Interlocked.CompareExchange(ref nextRetirement, now + RetireIntervalSeconds, due) == due)
            await WriteAsync(LevelSql.Retire, RetirementBounds(now));
    }

    private static (string, object)[] RetirementBounds(long now) =>
        [("$weekStart", now - WeekSeconds), ("$monthStart", now - MonthSeconds)];

    private List<T> Read<T>(string sql, Func<SqliteDataReader, T> toRecord, params ReadOnlySpan<(string, object)> parameters)
    {
        var connection = idleReaders.TryPop(out var idle) ? idle : Open();
        try
        {
            using var command = Command(connection, null, sql, parameters);
            using var rows = command.ExecuteReader();
            var records = new List<T>();
            while (rows.Read())
                records.Add(toRecord(rows));
            return records;
        }
        finally
        {
            idleReaders.Push(connection);
        }
    }

    /// <summary>Runs a statement in the writer's turn; true, once it is on disk, if it changed a row.</summary>
    private async Task<bool> WriteAsync(string sql, params (string, object)[] parameters) => await writer.Enqueue(transaction =>
    {
        using var command = Command(transaction.Connection!, transaction, sql, parameters);
        return command.ExecuteNonQuery();
    }) > 0;

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    private static SqliteCommand Command(
        SqliteConnection connection, SqliteTransaction? transaction, string sql, ReadOnlySpan<(string, object)> parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        return command;
    }
}
