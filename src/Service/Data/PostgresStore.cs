using Npgsql;

namespace Service.Data;

/// <summary>
/// A PostgreSQL database that any number of services share: reads on the data source's pooled connections, writes on
/// a few writer connections, each unit of work in a serializable transaction of its own.
/// </summary>
internal sealed class PostgresStore(NpgsqlDataSource source, int writers) : Store
{
    private readonly PostgresWriters writer = new(() => Open(source), writers);

    public override StoreKind Kind => StoreKind.Postgres;

    public override DbSession Read() => Open(source);

    public override Task<T> WriteAsync<T>(Func<DbSession, T> work) => writer.RunAsync(work);

    public override async ValueTask DisposeAsync()
    {
        await writer.DisposeAsync();
        await source.DisposeAsync();
    }

    public static DbSession Open(NpgsqlDataSource source) => new(source.OpenConnection(), StoreKind.Postgres);
}
