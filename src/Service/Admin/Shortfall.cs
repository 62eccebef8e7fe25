using Service.Data;

namespace Service.Admin;

/// <summary>
/// What a player owes after a void took back winnings that the balances no longer held. Money the house later pays
/// to the player (winnings of a settled bet, a rejected withdrawal's refund) pays it off first.
/// </summary>
internal static class Shortfall
{
    public static long Owed(DbSession db, long playerId) =>
        db.Scalar<long>("SELECT shortfall_paise FROM players WHERE id = @id", ("@id", playerId));

    /// <summary>Takes <paramref name="paise"/> off the player's shortfall and returns the ledger's movement for it.</summary>
    public static LedgerMovement Pay(DbSession db, long playerId, long? bidId, long paise)
    {
        var move = new LedgerMovement(playerId, bidId, LedgerMovement.Recovery, paise, ShortfallPaise: -paise);
        Players.Move(db, move);
        return move;
    }

    /// <summary>
    /// Pays the shortfall off out of <paramref name="paise"/> about to be credited and returns the movement, or null
    /// when the player owes nothing; the caller credits the rest.
    /// </summary>
    public static LedgerMovement? Recover(DbSession db, long playerId, long? bidId, long paise)
    {
        var owed = Math.Min(Owed(db, playerId), paise);
        return owed > 0 ? Pay(db, playerId, bidId, owed) : null;
    }
}
