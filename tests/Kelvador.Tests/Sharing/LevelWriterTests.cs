/*
 * Checks that LevelWriter runs queued writes in order, has them on disk when their tasks complete,
 * and finishes them when it is disposed. Each test passes the writer a connection from Open, which
 * also creates the table, and queues calls of Insert. Names then reads the result from the same
 * file, in a temporary folder that is deleted after the test.
 */
using Kelvador.Sharing;
using Microsoft.Data.Sqlite;

namespace Kelvador.Tests.Sharing;

/// <summary>The store's one writer, on a table of its own: what it answers, and what is on disk when it does.</summary>
public sealed class LevelWriterTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvador-writer-");

    /// <summary>
    /// Without pooling, a closed connection lets go of the file, so the folder can be deleted.
    /// </summary>
    private string ConnectionString =>
        new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder.FullName, "writes.db"), Pooling = false }.ToString();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task A_failing_write_fails_alone_and_the_others_of_its_batch_are_stored_in_order()
    {
        using var gate = new ManualResetEventSlim();
        using var writer = new LevelWriter(Open());
        // Keeps the writer busy until the gate is set. After a minute it gives up with -1, so the
        // assertion on 0 fails and the test does not hang.
        var held = writer.Enqueue(_ => gate.Wait(TimeSpan.FromMinutes(1)) ? 0 : -1);

        // These queue up while the writer is held, so it takes them together.
        string?[] names = ["a", "b", null, "d"];
        // ToArray queues all four now; a lazy query would queue nothing before the gate opens.
        var writes = names.Select(name => writer.Enqueue(transaction => Insert(transaction, name))).ToArray();
        gate.Set();

        Assert.Equal(0, await held);
        // The null name breaks the NOT NULL rule of the table.
        await Assert.ThrowsAsync<SqliteException>(() => writes[2]);
        var ids = await Task.WhenAll(writes.Where((_, n) => names[n] is not null));
        // The failed insert leaves no gap: "d" gets id 3.
        Assert.Equal([1, 2, 3], ids);
        Assert.Equal("a b d", Names());
    }

    [Fact]
    public async Task Closing_answers_every_queued_write_from_disk_and_refuses_later_ones()
    {
        var writer = new LevelWriter(Open());
        var writes = Enumerable.Range(0, 50).Select(n => writer.Enqueue(transaction => Insert(transaction, $"{n}"))).ToArray();

        writer.Dispose();

        // Nothing is awaited after Dispose, so it must return only when all fifty writes are done.
        Assert.All(writes, write => Assert.True(write.IsCompletedSuccessfully));
        Assert.Equal(string.Join(' ', Enumerable.Range(0, 50)), Names());
        await Assert.ThrowsAsync<ObjectDisposedException>(() => writer.Enqueue(transaction => Insert(transaction, "late")));
        // A second Dispose must do no harm.
        writer.Dispose();
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(ConnectionString);
        connection.Open();
        using var setUp = connection.CreateCommand();
        // WAL lets Names read while the writer's connection is still open. The table must not
        // exist yet, so call Open once per test.
        setUp.CommandText = "PRAGMA journal_mode = WAL; CREATE TABLE names (id INTEGER PRIMARY KEY, name TEXT NOT NULL)";
        setUp.ExecuteNonQuery();
        return connection;
    }

    private static long Insert(SqliteTransaction transaction, string? name)
    {
        using var insert = transaction.Connection!.CreateCommand();
        insert.Transaction = transaction;
        insert.CommandText = "INSERT INTO names (name) VALUES ($name) RETURNING id";
        // A null has to be sent as DBNull, since a parameter without a value is an error and the
        // insert would not reach the table's own check.
        insert.Parameters.AddWithValue("$name", (object?)name ?? DBNull.Value);
        return (long)insert.ExecuteScalar()!;
    }

    // Read through a connection of its own, so that only what was committed shows.
    private string Names()
    {
        using var connection = new SqliteConnection(ConnectionString);
        connection.Open();
        using var select = connection.CreateCommand();
        // The inner query sorts by id, so the names come in the order they were stored. An empty
        // table gives NULL, and the cast below would throw.
        select.CommandText = "SELECT group_concat(name, ' ') FROM (SELECT name FROM names ORDER BY id)";
        return (string)select.ExecuteScalar()!;
    }
}
