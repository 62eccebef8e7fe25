using Microsoft.Data.Sqlite;

namespace Service.Load;

/// <summary>The money invariant read from the database after a run: balance = start − stakes − withdrawals (+ credits, none here).</summary>
internal static class Ledger
{
    public static (int Players, int Broken) Check(SqliteConnection db, IEnumerable<Player> players)
    {
        int count = 0, broken = 0;
        foreach (var player in players)
        {
            count++;
            var balance = Seeding.Query(db, "SELECT deposit_paise + winnings_paise FROM players WHERE id = $id", r => r.GetInt64(0), ("$id", player.Id))[0];
            var stakes = Seeding.Query(db, "SELECT coalesce(sum(amount_paise), 0) FROM bids WHERE player_id = $id", r => r.GetInt64(0), ("$id", player.Id))[0];
            var taken = Seeding.Query(db, "SELECT coalesce(sum(amount_paise), 0) FROM withdrawals WHERE player_id = $id", r => r.GetInt64(0), ("$id", player.Id))[0];
            if (balance != Seeding.StartPaise - stakes - taken)
            {
                broken++;
            }
        }
        return (count, broken);
    }
}
