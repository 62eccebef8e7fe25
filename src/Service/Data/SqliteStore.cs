namespace Service.Data;

/// <summary>
/// The SQLite file: reads on pooled connections, and every write of this process funnelled through one writer that
/// batches units of work into one transaction. That is how SQLite is fastest; correctness never rests on it.
/// </summary>
internal sealed class SqliteStore(SqliteDatabase database) : Store
{
    private readonly SqliteWriter writer = new(database.Open);

    public SqliteDatabase Database { get; } = database;

    public override StoreKind Kind => StoreKind.Sqlite;

    public override DbSession Read() => Database.Open();

    public override Task<T> WriteAsync<T>(Func<DbSession, T> work) => writer.RunAsync(work);

    public override async ValueTask DisposeAsync()
    {
        await writer.DisposeAsync();
        Database.ReleasePool();
    }
}
