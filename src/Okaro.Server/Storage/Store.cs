using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Microsoft.Data.Sqlite;

namespace Okaro.Server.Storage;

/// <summary>Runs all work on the database, one piece at a time, each piece whole or not at all.</summary>
/// <remarks>
/// Pieces that wait together share one commit, each under a savepoint of its own, so that many players cost one
/// flush of the disk. No caller gets its result before that commit has succeeded.
/// </remarks>
internal sealed class Store : IDisposable
{
    private const int MaxBatch = 256;

    private readonly BlockingCollection<Job> jobs = [];
    private readonly Thread worker;
    private readonly string path;

    public Store(string path)
    {
        this.path = path;
        Database = Schema.Open(path);
        Changes = new ChangeSet(Database);
        worker = new Thread(Work) { Name = "Store", IsBackground = true };
        worker.Start();
    }

    /// <summary>What is held in memory may no longer be what the database holds.</summary>
    public event Action? Invalidated;

    public Database Database { get; }
    public ChangeSet Changes { get; }

    /// <summary>Blocks until the work is committed. It may be run twice, so it must have no effect outside the store.</summary>
    /// <exception cref="StoreException">The work could not be stored, and has changed nothing.</exception>
    public T Run<T>(Func<T> work)
    {
        T result = default!;
        var job = new Job(() => result = work());
        jobs.Add(job);
        job.Await();
        return result;
    }

    /// <summary>Takes back all that the running piece of work has changed so far.</summary>
    public void Undo()
    {
        Changes.Discard();
        Database.Execute("ROLLBACK TO work");
    }

    public void Dispose()
    {
        jobs.CompleteAdding();
        worker.Join();
        Database.Dispose();
        Schema.MarkAsClosed(path);
    }

    private void Work()
    {
        var batch = new List<Job>();
        foreach (var first in jobs.GetConsumingEnumerable())
        {
            batch.Add(first);
            while (batch.Count < MaxBatch && jobs.TryTake(out var next))
                batch.Add(next);
            Commit(batch);
            batch.Clear();
        }
    }

    private void Commit(List<Job> batch)
    {
        if (TryCommit(batch) is not { } failure)
            batch.ForEach(job => job.Finish());
        else if (batch is [var only])
            only.Finish(
                failure is SqliteException
                    ? new StoreException($"The database failed: {failure.Message}", failure)
                    : failure
            );
        else
            batch.ForEach(job => Commit([job])); // So that only the piece at fault fails.
    }

    private Exception? TryCommit(List<Job> batch)
    {
        try
        {
            AbandonTransaction();
            Database.Execute("BEGIN");
            foreach (var job in batch)
            {
                Database.Execute("SAVEPOINT work");
                job.Work();
                Changes.Save();
                Database.Execute("RELEASE work");
            }
            Database.Execute("COMMIT");
            return null;
        }
        catch (Exception failure)
        {
            Changes.Discard();
            Invalidated?.Invoke();
            return failure;
        }
    }

    /// <summary>A failed batch is rolled back by the next one, where a failure of that too has someone to go to.</summary>
    private void AbandonTransaction()
    {
        if (Database.IsInTransaction)
            Database.Execute("ROLLBACK");
    }

    /// <summary>A piece of work and the caller that waits for it.</summary>
    private sealed class Job(Action work)
    {
        // A task would spin before it sleeps, and no commit is as quick as that.
        private readonly object gate = new();
        private bool isFinished;
        private Exception? failure;

        public Action Work => work;

        public void Finish(Exception? error = null)
        {
            lock (gate)
            {
                (isFinished, failure) = (true, error);
                Monitor.Pulse(gate);
            }
        }

        public void Await()
        {
            lock (gate)
            {
                while (!isFinished)
                    Monitor.Wait(gate);
            }
            if (failure is not null)
                ExceptionDispatchInfo.Throw(failure);
        }
    }
}
