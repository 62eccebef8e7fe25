namespace Service.Data;

/// <summary>One unit of work for the writer; its outcome is handed out only after the batch holding it commits.</summary>
internal abstract class WriteJob
{
    /// <summary>Runs the work inside the open transaction and keeps its result until <see cref="Complete"/>.</summary>
    public abstract void Run(DbSession db);

    public abstract void Complete();

    public abstract void Fail(Exception error);
}

internal sealed class WriteJob<T>(Func<DbSession, T> work) : WriteJob
{
    private readonly TaskCompletionSource<T> outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private T? result;

    public Task<T> Task => outcome.Task;

    public override void Run(DbSession db) => result = work(db);

    public override void Complete() => outcome.TrySetResult(result!);

    public override void Fail(Exception error) => outcome.TrySetException(error);
}
