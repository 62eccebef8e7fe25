using System.Threading.Channels;

namespace Service.Data;

/// <summary>
/// Every write of this process goes through one connection, one batch at a time: the queued jobs of a batch each run
/// under their own savepoint inside one immediate transaction, and one commit (one sync of the log) makes the whole
/// batch durable. Writers therefore never wait on the file's lock, and a job's reply is released only once its
/// changes are on disk. A job that fails is rolled back alone; a batch whose commit fails fails every job in it.
/// </summary>
internal sealed class SqliteWriter : IAsyncDisposable
{
    private const int MaxBatch = 64;

    private readonly Func<DbSession> open;
    private readonly Channel<WriteJob> queue = Channel.CreateUnbounded<WriteJob>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task loop;
    private DbSession? connection;

    public SqliteWriter(Func<DbSession> open)
    {
        this.open = open;
        loop = Task.Run(RunAsync);
    }

    public Task<T> RunAsync<T>(Func<DbSession, T> work)
    {
        var job = new WriteJob<T>(work);
        if (!queue.Writer.TryWrite(job))
        {
            job.Fail(new ObjectDisposedException(nameof(SqliteWriter), "The service is stopping."));
        }
        return job.Task;
    }

    public async ValueTask DisposeAsync()
    {
        queue.Writer.TryComplete();
        await loop;
        connection?.Dispose();
        connection = null;
    }

    private async Task RunAsync()
    {
        var batch = new List<WriteJob>(MaxBatch);
        while (await queue.Reader.WaitToReadAsync())
        {
            while (batch.Count < MaxBatch && queue.Reader.TryRead(out var job))
            {
                batch.Add(job);
            }
            RunBatch(batch);
            batch.Clear();
        }
    }

    private void RunBatch(List<WriteJob> batch)
    {
        var done = new List<WriteJob>(batch.Count);
        try
        {
            var db = connection ??= open();
            db.Begin();
            foreach (var job in batch)
            {
                db.Savepoint();
                try
                {
                    job.Run(db);
                    db.ReleaseSavepoint();
                    done.Add(job);
                }
                catch (Exception error) when (error is not OutOfMemoryException)
                {
                    // Undo this job's changes only; if the transaction itself is gone, the catch below fails the rest.
                    job.Fail(error);
                    db.RollbackToSavepoint();
                }
            }
            db.Commit();
        }
        catch (Exception error)
        {
            // Nothing of this batch reached the disk: the connection starts afresh and every job reports the failure.
            connection?.Dispose();
            connection = null;
            foreach (var job in batch)
            {
                job.Fail(error);
            }
            return;
        }
        foreach (var job in done)
        {
            job.Complete();
        }
    }
}
