using Service.Data;

namespace Service.Admin;

/// <summary>What a void took back: the bets waiting again, and one ledger movement per winning bet.</summary>
internal sealed record Reversed(int Bets, IReadOnlyList<LedgerMovement> Moves)
{
    public long TakenPaise => Moves.Sum(m => m.AmountPaise);

    public long FromUnclearPaise => -Moves.Sum(m => m.UnclearPaise);

    public long FromWinningsPaise => -Moves.Sum(m => m.WinningsPaise);

    public long FromDepositPaise => -Moves.Sum(m => m.DepositPaise);

    /// <summary>The shortfall each player was left with by this void, largest first.</summary>
    public IReadOnlyList<(long PlayerId, long Paise)> Shortfalls => Moves.Where(m => m.ShortfallPaise > 0)
        .GroupBy(m => m.PlayerId).Select(g => (g.Key, g.Sum(m => m.ShortfallPaise)))
        .OrderByDescending(s => s.Item2).ToList();
}
