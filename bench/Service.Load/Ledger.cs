/*
 * Recomputes each player's expected balance from the stored bids and withdrawals and counts the
 * players whose stored balance differs.
 */
using System.Data.Common;

namespace Service.Load;

/// <summary>The money invariant read from the database after a run: balance = start − stakes − withdrawals (+ credits, none here).</summary>
internal static class Ledger
{
    public static (int Players, int Broken) Check(DbConnection db, IEnumerable<Player> players)
    {
        int count = 0, broken = 0;
        foreach (var player in players)
        {
            count++;
            var balance = One(db, "SELECT deposit_paise + winnings_paise FROM players WHERE id = @id", player.Id);
            var stakes = One(db, "SELECT coalesce(sum(amount_paise), 0) FROM bids WHERE player_id = @id", player.Id);
            var taken = One(db, "SELECT coalesce(sum(amount_paise), 0) FROM withdrawals WHERE player_id = @id", player.Id);
            // Equality is exact, in whole paise: after three stored 100-paise bets and no
            // withdrawal, the balance must be the start less 300.
            if (balance != Seeding.StartPaise - stakes - taken)
            {
                broken++;
            }
        }
        return (count, broken);
    }

    /// <summary>
    /// Expects one row: coalesce gives the sums 0 for a player without bets or withdrawals, but a
    /// player id that isn't in the table makes the index throw.
    /// </summary>
    private static long One(DbConnection db, string sql, long id) => BenchDb.Query(db, sql, r => BenchDb.Long(r, 0), ("@id", id))[0];
}
