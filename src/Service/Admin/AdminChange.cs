using Service.Data;

namespace Service.Admin;

/// <summary>
/// What one command changed, as the audit log keeps it: the outcome in words, what it changed, the player concerned
/// if one, and the money it moved. A refusal changed nothing and is not logged.
/// </summary>
internal sealed record AdminChange(AdminOutcome Outcome, string Target, long? PlayerId = null, IReadOnlyList<LedgerMovement>? Movements = null)
{
    public static AdminChange Refused(string message) => new(AdminOutcome.Refused(message), "");
}
