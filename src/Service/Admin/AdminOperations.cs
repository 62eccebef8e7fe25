using Service.Data;
using Service.Domain;

namespace Service.Admin;

/// <summary>
/// What the operator does by hand: decide on deposits and withdrawals, declare and take back results, look up and
/// block players, read the day's book and the audit log, change the settings. Markets are named by id or name, as
/// "admin markets" prints them. Every change is written to the audit log in its own transaction, under
/// <paramref name="actor"/>'s name.
/// </summary>
internal sealed partial class AdminOperations(Store store, ServiceClock clock, string? actor = null)
{
    private readonly string actor = actor ?? AuditTrail.CurrentUser;

    public ServiceClock Clock => clock;

    /// <summary>
    /// Runs one change as a unit of work of its own, like any request's, and logs it with <paramref name="command"/>
    /// in the same transaction; the commands run beside live services, often in a process of their own. A refusal is
    /// decided before anything is changed. A dry run does all the work, then rolls it back and reports what it did.
    /// </summary>
    private AdminOutcome Change(string command, Func<DbSession, AdminChange> work, bool dryRun = false)
    {
        try
        {
            return store.WriteAsync(db =>
            {
                var change = work(db);
                if (dryRun)
                {
                    throw new DryRunRollback(change.Outcome);
                }
                AuditTrail.Record(db, clock, actor, command, change);
                return change.Outcome;
            }).GetAwaiter().GetResult();
        }
        catch (DryRunRollback rollback)
        {
            return rollback.Outcome with { Message = "Dry run, nothing was changed. " + rollback.Outcome.Message };
        }
    }

    private T Read<T>(Func<DbSession, T> read)
    {
        using var db = store.Read();
        return read(db);
    }
}
