namespace Service.Data;

/// <summary>Players the operator blocked: no sign-in, bet, deposit or withdrawal until unblocked.</summary>
internal static class Blocks
{
    /// <summary>Blocks the player and ends every session of theirs; returns how many sessions ended.</summary>
    public static int Block(DbSession db, long playerId, string at, string reason)
    {
        db.Execute("UPDATE players SET blocked_at = @at, blocked_reason = @reason WHERE id = @id",
            ("@at", at), ("@reason", reason), ("@id", playerId));
        return db.Execute("DELETE FROM sessions WHERE player_id = @id", ("@id", playerId));
    }

    public static void Unblock(DbSession db, long playerId) =>
        db.Execute("UPDATE players SET blocked_at = NULL, blocked_reason = '' WHERE id = @id", ("@id", playerId));
}
