namespace Service.Data;

/// <summary>
/// The data layer's door: short reads on pooled connections of their own, and writes as units of work that each run
/// in one transaction. On SQLite the writes of this process are funnelled through one writer; every unit of work
/// still checks what it relies on (balances, states) inside its own transaction, so correctness never rests on that.
/// </summary>
internal sealed class Store(Database database) : IAsyncDisposable
{
    private readonly SqliteWriter writer = new(database.Open);

    public Database Database { get; } = database;

    /// <summary>A connection for reads; dispose it when done.</summary>
    public DbSession Read() => Database.Open();

    /// <summary>Runs <paramref name="work"/> in a transaction of its own; the task ends once the change is durable.</summary>
    public Task<T> WriteAsync<T>(Func<DbSession, T> work) => writer.RunAsync(work);

    public async ValueTask DisposeAsync()
    {
        await writer.DisposeAsync();
        Database.ReleasePool();
    }
}
