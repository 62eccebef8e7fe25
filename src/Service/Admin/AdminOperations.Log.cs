using Service.Data;

namespace Service.Admin;

/// <summary>Reading the audit log.</summary>
internal sealed partial class AdminOperations
{
    /// <summary>The most entries one listing shows, the newest; an earlier --since shows older ones.</summary>
    public const int LogLimit = 500;

    /// <summary>
    /// Entries from the start of <paramref name="since"/> (all when null), of one player when <paramref name="mobile"/>
    /// is given; null with the refusal for a number no player has.
    /// </summary>
    public (List<AuditEntry>? Entries, int Total, string Refusal) Log(DateOnly? since, string? mobile) => Read(db =>
    {
        long? playerId = null;
        if (mobile is not null)
        {
            if (Players.FindByMobile(db, mobile.Trim()) is not { } player)
            {
                return (null, 0, $"No player {mobile}.");
            }
            playerId = player.Id;
        }
        var (entries, total) = AuditLog.Read(db, since is { } day ? clock.UtcMillisecondsAt(day) : 0, playerId, LogLimit);
        return ((List<AuditEntry>?)entries, total, "");
    });
}
