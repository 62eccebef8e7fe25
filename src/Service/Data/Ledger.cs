namespace Service.Data;

/// <summary>The append-only record of money movements that operators' commands made, each tied to its audit entry.</summary>
internal static class Ledger
{
    public static void Insert(DbSession db, long auditId, string at, LedgerMovement move) => db.Execute("""
        INSERT INTO ledger (player_id, audit_id, bid_id, cause, at, amount_paise, deposit_paise, winnings_paise, unclear_paise, shortfall_paise)
        VALUES (@player, @audit, @bid, @cause, @at, @amount, @deposit, @winnings, @unclear, @shortfall)
        """, ("@player", move.PlayerId), ("@audit", auditId), ("@bid", move.BidId), ("@cause", move.Cause), ("@at", at),
        ("@amount", move.AmountPaise), ("@deposit", move.DepositPaise), ("@winnings", move.WinningsPaise),
        ("@unclear", move.UnclearPaise), ("@shortfall", move.ShortfallPaise));
}
