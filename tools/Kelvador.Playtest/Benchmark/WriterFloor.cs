using System.Diagnostics;
using Kelvador.Sharing;
using Microsoft.Data.Sqlite;

namespace Kelvador.Playtest;

/// <summary>
/// The speed that a plain program gets from SQLite with the store's schema and journal: one thread that adds levels one by one, each in
/// its own transaction, flushed to disk before the next. The server's uploads are to come in at least as fast.
/// </summary>
internal static class WriterFloor
{
    public static double UploadsPerSecond(string database, LevelUpload upload, int count)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using (var setUp = connection.CreateCommand())
        {
            setUp.CommandText = $"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; {LevelSql.Schema}";
            setUp.ExecuteNonQuery();
        }

        using var insert = connection.CreateCommand();
        insert.CommandText = """
            INSERT INTO levels (user_id, nickname, level_name, data, uploaded_at) VALUES ($user, $nickname, $name, $data, $now)
            RETURNING id
            """;
        var name = insert.Parameters.Add(new SqliteParameter("$name", null));
        var now = insert.Parameters.Add(new SqliteParameter("$now", null));
        insert.Parameters.AddWithValue("$user", upload.user_id);
        insert.Parameters.AddWithValue("$nickname", upload.nickname);
        insert.Parameters.AddWithValue("$data", upload.data);
        insert.Prepare();

        var watch = Stopwatch.StartNew();
        for (var level = 0; level < count; level++)
        {
            name.Value = $"{upload.level_name} {level}";
            now.Value = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            insert.ExecuteScalar();
        }

        return count / watch.Elapsed.TotalSeconds;
    }
}
