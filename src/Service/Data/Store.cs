namespace Service.Data;

/// <summary>
/// The data layer's door, the same for both stores: short reads on pooled connections of their own, and writes as
/// units of work that each run in one transaction and are answered once their change is durable. A unit of work checks
/// what it relies on (balances, states, counters) inside its own transaction, so it is right on either store and with
/// any number of services on one database. A unit may run more than once (PostgreSQL runs one again when a concurrent
/// one got in its way), so it does nothing outside the database.
/// </summary>
internal abstract class Store : IAsyncDisposable
{
    public abstract StoreKind Kind { get; }

    /// <summary>A connection for reads; dispose it when done.</summary>
    public abstract DbSession Read();

    /// <summary>Runs <paramref name="work"/> in a transaction of its own; the task ends once the change is durable.</summary>
    public abstract Task<T> WriteAsync<T>(Func<DbSession, T> work);

    public abstract ValueTask DisposeAsync();
}
