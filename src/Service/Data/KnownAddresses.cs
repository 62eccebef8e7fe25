/*
 * Keeps one row per player and address with the time it was last seen, which IsKnown compares with
 * the caller's cutoff.
 */
namespace Service.Data;

/// <summary>The client addresses a player signed in (or reset the password) from, and when last.</summary>
internal static class KnownAddresses
{
    /// <summary>
    /// The comparison is strict: an address last seen exactly at sinceMs is not known.
    /// </summary>
    public static bool IsKnown(DbSession db, long playerId, string address, long sinceMs) =>
        db.Scalar<long>("SELECT count(*) FROM sign_in_addresses WHERE player_id = @player AND address = @address AND seen_ms > @since",
            ("@player", playerId), ("@address", address), ("@since", sinceMs)) > 0;

    /// <summary>
    /// A repeat sign-in moves seen_ms on instead of adding a row.
    /// </summary>
    public static void Remember(DbSession db, long playerId, string address, long nowMs) => db.Execute("""
        INSERT INTO sign_in_addresses (player_id, address, seen_ms) VALUES (@player, @address, @now)
        ON CONFLICT (player_id, address) DO UPDATE SET seen_ms = excluded.seen_ms
        """, ("@player", playerId), ("@address", address), ("@now", nowMs));
}
