using System.Data.Common;

namespace Service.Data;

/// <summary>The append-only audit log of operators' changes; the store refuses to change or delete its rows.</summary>
internal static class AuditLog
{
    public static long Append(DbSession db, string at, long atMs, string actor, string command, string target, long? playerId, string effect) =>
        db.Insert("""
            INSERT INTO audit_log (at, at_ms, actor, command, target, player_id, effect)
            VALUES (@at, @ms, @actor, @command, @target, @player, @effect)
            """, ("@at", at), ("@ms", atMs), ("@actor", actor), ("@command", command), ("@target", target),
            ("@player", playerId), ("@effect", effect));

    /// <summary>
    /// The newest <paramref name="limit"/> entries from <paramref name="sinceMs"/> on, oldest first; with a player, those
    /// about the player and those that moved the player's money. Also how many entries matched in all.
    /// </summary>
    public static (List<AuditEntry> Entries, int Total) Read(DbSession db, long sinceMs, long? playerId, int limit)
    {
        var where = "a.at_ms >= @since" + (playerId is null ? "" :
            " AND (a.player_id = @player OR a.id IN (SELECT l.audit_id FROM ledger l WHERE l.player_id = @player))");
        var total = db.Scalar<int>($"SELECT count(*) FROM audit_log a WHERE {where}", ("@since", sinceMs), ("@player", playerId));
        var entries = db.Query($"""
            SELECT a.id, a.at, a.actor, a.command, a.target, a.player_id, coalesce(p.mobile, ''), a.effect
            FROM audit_log a LEFT JOIN players p ON p.id = a.player_id
            WHERE {where} ORDER BY a.id DESC LIMIT @limit
            """, Read, ("@since", sinceMs), ("@player", playerId), ("@limit", limit));
        entries.Reverse();
        return (entries, total);
    }

    private static AuditEntry Read(DbDataReader r) => new(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetString(3),
        r.GetString(4), r.IsDBNull(5) ? null : r.GetInt64(5), r.GetString(6), r.GetString(7));
}
