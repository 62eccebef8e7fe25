namespace Service.Data;

/// <summary>
/// One change in the audit log: when, who (the operating-system user of the admin command, or the service's demo
/// draw), the command in its canonical form, what it changed, the player concerned if one, and its effect in words.
/// </summary>
internal sealed record AuditEntry(long Id, string At, string Actor, string Command, string Target, long? PlayerId, string Mobile, string Effect);
