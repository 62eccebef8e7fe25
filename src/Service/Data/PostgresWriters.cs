using System.Collections.Concurrent;
using Npgsql;

namespace Service.Data;

/// <summary>
/// A few threads, each with a connection of its own, that run units of work one transaction each. PostgreSQL runs
/// them serializable: when two concurrent units would not give the outcome of some one-after-the-other order (two bets
/// against one balance, two services declaring one result), one of them fails with a serialization failure or a
/// deadlock and runs again from the start, on fresh data. A unit runs again only while it holds the retry lock, shared
/// by every service on the database: units that keep getting in each other's way (many requests at once on one
/// player) then take turns instead of failing each other again. A unit's reply is handed out only after its commit.
/// </summary>
internal sealed class PostgresWriters : IAsyncDisposable
{
    /// <summary>Runs of one unit before its failure is reported; contention on one row clears far sooner.</summary>
    public const int MaxAttempts = 50;

    private const string RetryLock = "matka:retry";

    private static readonly TimeSpan PruneEvery = TimeSpan.FromMinutes(10);

    private readonly Func<DbSession> open;
    private readonly BlockingCollection<WriteJob> queue = new();
    private readonly Thread[] threads;

    public PostgresWriters(Func<DbSession> open, int count)
    {
        this.open = open;
        threads = Enumerable.Range(0, Math.Max(1, count))
            .Select(i => new Thread(Work) { IsBackground = true, Name = "postgres-writer-" + i })
            .ToArray();
        foreach (var thread in threads)
        {
            thread.Start();
        }
    }

    public Task<T> RunAsync<T>(Func<DbSession, T> work)
    {
        var job = new WriteJob<T>(work);
        try
        {
            queue.Add(job);
        }
        catch (InvalidOperationException)
        {
            job.Fail(new ObjectDisposedException(nameof(PostgresWriters), "The service is stopping."));
        }
        return job.Task;
    }

    public async ValueTask DisposeAsync()
    {
        queue.CompleteAdding();
        await Task.Run(() =>
        {
            foreach (var thread in threads)
            {
                thread.Join();
            }
        });
        queue.Dispose();
    }

    /// <summary>True for the failures that running the unit again resolves: serialization failure, deadlock.</summary>
    public static bool IsConflict(Exception error) => error is PostgresException { SqlState: "40001" or "40P01" };

    private static void LetGo(ref DbSession? db)
    {
        try
        {
            db!.Let(RetryLock);
        }
        catch (Exception e) when (e is System.Data.Common.DbException or InvalidOperationException)
        {
            // A connection that cannot let go is dropped, and the server lets go with it.
            db!.Dispose();
            db = null;
        }
    }

    /// <summary>
    /// Commits; true when that worked. A COMMIT that fails for any reason but a conflict may have committed all the
    /// same (the server crashed or the connection broke after the commit record was written): the job is then
    /// answered as the unit really ended, found by its receipt, never "failed" for a change that is stored. False when
    /// the job has been answered here already.
    /// </summary>
    private bool Commit(ref DbSession? db, ServerProcess process, string receipt, WriteJob job)
    {
        try
        {
            db!.Commit();
            return true;
        }
        catch (Exception error) when (!IsConflict(error))
        {
            db!.Dispose();
            db = null;
            if (CommitOutcome.Find(open, process, receipt) == true)
            {
                job.Complete();
            }
            else
            {
                job.Fail(error);
            }
            return false;
        }
    }

    private void Work()
    {
        DbSession? db = null;
        ServerProcess? process = null;
        var random = new Random();
        var pruneAt = DateTime.UtcNow;
        foreach (var job in queue.GetConsumingEnumerable())
        {
            var retrying = false;
            for (var attempt = 1; ; attempt++)
            {
                try
                {
                    if (db is null)
                    {
                        db = open();
                        process = ServerProcess.Of(db);
                    }
                    if (attempt > 1 && !retrying)
                    {
                        db.HoldOpen(RetryLock);
                        retrying = true;
                    }
                    db.Begin();
                    var receipt = CommitOutcome.Record(db, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
                    job.Run(db);
                    if (Commit(ref db, process!, receipt, job))
                    {
                        job.Complete();
                    }
                    break;
                }
                catch (Exception error) when (IsConflict(error) && attempt < MaxAttempts)
                {
                    db?.Rollback();
                    // A short random pause that grows with each conflict lets the unit that won finish first.
                    Thread.Sleep(random.Next(1, 2 + Math.Min(50, 1 << Math.Min(attempt, 6))));
                }
                catch (Exception error)
                {
                    db?.Rollback();
                    if (db is { Broken: true } || error is NpgsqlException { IsTransient: true })
                    {
                        // A connection that broke (the database restarted, the network dropped) is opened afresh.
                        db?.Dispose();
                        db = null;
                    }
                    job.Fail(error);
                    break;
                }
            }
            if (retrying && db is { Broken: false })
            {
                LetGo(ref db);
            }
            if (db is not null && DateTime.UtcNow >= pruneAt)
            {
                pruneAt = DateTime.UtcNow + PruneEvery;
                Prune(ref db);
            }
        }
        db?.Dispose();
    }

    private static void Prune(ref DbSession? db)
    {
        try
        {
            CommitOutcome.Prune(db!, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        }
        catch (Exception e) when (e is System.Data.Common.DbException or InvalidOperationException)
        {
            db!.Dispose();
            db = null;
        }
    }
}
