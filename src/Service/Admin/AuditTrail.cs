using Service.Data;
using Service.Domain;

namespace Service.Admin;

/// <summary>Writes a change to the audit log, with its money movements in the ledger, in the change's own transaction.</summary>
internal static class AuditTrail
{
    /// <summary>The actor of the results the service draws by itself in demo mode.</summary>
    public const string DemoDraw = "demo-draw";

    public static void Record(DbSession db, ServiceClock clock, string actor, string command, AdminChange change)
    {
        if (!change.Outcome.Ok)
        {
            return;
        }
        var at = clock.NowStamp;
        var id = AuditLog.Append(db, at, clock.UtcMilliseconds, actor, command, change.Target, change.PlayerId, change.Outcome.Message);
        foreach (var move in change.Movements ?? [])
        {
            Ledger.Insert(db, id, at, move);
        }
    }

    /// <summary>The operating-system user who runs the command, as the log names the operator.</summary>
    public static string CurrentUser => Environment.UserName is { Length: > 0 } user ? user : "operator";
}
