using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Kelvador.Sharing;

/// <summary>
/// The store's only writer: a thread that takes every write waiting for it, runs them in one transaction, commits that with a flush to
/// disk, and only then answers each. What costs a write is the wait on the disk, so the writes that arrive together share one.
/// </summary>
internal sealed class LevelWriter : IDisposable
{
    // Keeps the first write of a batch from waiting long for the last, and the write-ahead log small between its checkpoints.
    private const int MaxBatch = 256;

    private readonly SqliteConnection connection;
    private readonly BlockingCollection<QueuedWrite> queue = [];
    private readonly Thread thread;

    /// <summary>Takes over the connection, which nothing else may use from now on.</summary>
    public LevelWriter(SqliteConnection connection)
    {
        this.connection = connection;
        thread = new Thread(WriteAll) { IsBackground = true, Name = "Level store writer" };
        thread.Start();
    }

    /// <summary>Runs a write in its turn. The task ends once the write is on disk, with what the write gave, or with its error.</summary>
    public Task<long> Enqueue(Func<SqliteTransaction, long> write)
    {
        var queued = new QueuedWrite(write, new(TaskCreationOptions.RunContinuationsAsynchronously));
        try
        {
            queue.Add(queued);
        }
        catch (InvalidOperationException)
        {
            return Task.FromException<long>(new ObjectDisposedException(nameof(LevelWriter)));
        }

        return queued.Done.Task;
    }

    /// <summary>Finishes the writes already queued, then lets go of the file. Later writes fail; a second call does nothing more.</summary>
    public void Dispose()
    {
        queue.CompleteAdding();
        thread.Join();
        connection.Dispose();
    }

    private void WriteAll()
    {
        List<QueuedWrite> batch = [];
        foreach (var first in queue.GetConsumingEnumerable())
        {
            batch.Add(first);
            while (batch.Count < MaxBatch && queue.TryTake(out var next))
                batch.Add(next);
            Commit(batch);
            batch.Clear();
        }
    }

    private void Commit(List<QueuedWrite> batch)
    {
        var results = new long[batch.Count];
        try
        {
            using var transaction = connection.BeginTransaction();
            for (var n = 0; n < batch.Count; n++)
                results[n] = batch[n].Write(transaction);
            transaction.Commit();
        }
        catch (Exception) when (batch.Count > 1)
        {
            // The batch is rolled back. One write that fails must not take the others with it, so each goes again on its own.
            foreach (var write in batch)
                Commit([write]);
            return;
        }
        catch (Exception error)
        {
            batch[0].Done.SetException(error);
            return;
        }

        for (var n = 0; n < batch.Count; n++)
            batch[n].Done.SetResult(results[n]);
    }

    private sealed record QueuedWrite(Func<SqliteTransaction, long> Write, TaskCompletionSource<long> Done);
}
