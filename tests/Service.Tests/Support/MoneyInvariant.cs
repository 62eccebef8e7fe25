using Service.Data;

namespace Service.Tests.Support;

/// <summary>
/// The money invariant of the load commands, widened to every money change the operator can make: for each player,
/// deposit + winnings + unclear − shortfall = what the player started with + credited deposits − stakes − withdrawals
/// not rejected + winnings of settled bets. Tests take the "started with" of every player before the commands and
/// check it is unchanged after them; each ledger movement also has to account exactly for the winnings it moved.
/// </summary>
internal static class MoneyInvariant
{
    /// <summary>Per player, balances less shortfall less what the stored rows account for.</summary>
    public static Dictionary<long, long> Residuals(Store store)
    {
        using var db = store.Read();
        return db.Query("""
            SELECT p.id, p.deposit_paise + p.winnings_paise + p.unclear_paise - p.shortfall_paise
                - coalesce((SELECT sum(d.amount_paise) FROM deposits d WHERE d.player_id = p.id AND d.state = 1), 0)
                + coalesce((SELECT sum(b.amount_paise) FROM bids b WHERE b.player_id = p.id), 0)
                + coalesce((SELECT sum(w.amount_paise) FROM withdrawals w WHERE w.player_id = p.id AND w.state <> 3), 0)
                - coalesce((SELECT sum(b.winning_paise) FROM bids b WHERE b.player_id = p.id AND b.settled = 1), 0)
            FROM players p
            """, r => (Id: r.GetInt64(0), Residual: r.GetInt64(1))).ToDictionary(x => x.Id, x => x.Residual);
    }

    /// <summary>Fails unless every player's residual is what it was, and every ledger movement balances.</summary>
    public static void AssertKept(Store store, Dictionary<long, long> before)
    {
        var after = Residuals(store);
        var broken = before.Where(p => after[p.Key] != p.Value).Select(p => $"player {p.Key}: {p.Value} → {after[p.Key]}").ToList();
        Assert.True(broken.Count == 0, "money made or lost: " + string.Join(", ", broken));
        using var db = store.Read();
        var unbalanced = db.Scalar<long>("""
            SELECT count(*) FROM ledger WHERE
                (cause = 'void' AND deposit_paise + winnings_paise + unclear_paise - shortfall_paise <> -amount_paise)
                OR (cause = 'recovery' AND (shortfall_paise <> -amount_paise OR deposit_paise <> 0 OR winnings_paise <> 0 OR unclear_paise <> 0))
            """);
        Assert.Equal(0, unbalanced);
        Assert.Equal(0, db.Scalar<long>("SELECT count(*) FROM players WHERE shortfall_paise < 0"));
    }
}
