using Service.Data;
using Service.Domain;

namespace Service.Admin;

/// <summary>
/// What the operator does by hand: decide on deposits and withdrawals, declare and take back results, look up
/// players, read the day's book. Markets are named by id or name, as "admin markets" prints them.
/// </summary>
internal sealed partial class AdminOperations(Store store, ServiceClock clock)
{
    public ServiceClock Clock => clock;

    // The operator's commands run beside live services, often in a process of their own: one unit of work each, in a
    // transaction of its own like any request's. A refusal is decided before anything is changed.
    private AdminOutcome Write(Func<DbSession, AdminOutcome> work) => store.WriteAsync(work).GetAwaiter().GetResult();

    private T Read<T>(Func<DbSession, T> read)
    {
        using var db = store.Read();
        return read(db);
    }
}
