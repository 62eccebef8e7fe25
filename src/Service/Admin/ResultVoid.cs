using Service.Data;
using Service.Domain;

namespace Service.Admin;

/// <summary>
/// Takes one declared result of a market day back: every bet it decided waits for its result again, and every
/// payout it made is taken back as a movement of the ledger. The rule for each winning bet: first its own winnings
/// still in the unclear balance, then the winnings balance, then the rest of the unclear balance, then the deposit
/// balance, none below zero; what they cannot cover (winnings already withdrawn and spent) is the player's shortfall.
/// </summary>
internal static class ResultVoid
{
    /// <summary>Runs inside the caller's transaction, with the draw held; changes the bets and balances, not the result.</summary>
    public static Reversed Reverse(DbSession db, int marketId, DateOnly day, DrawResult result, int session)
    {
        // A bet depends on this draw when the result without it would not decide the bet.
        var without = session == DrawSession.Open ? result with { OpenPanna = null } : result with { ClosePanna = null };
        // Only whether a bet is decided matters here, not what it pays.
        var rates = GameRates.Load(db);
        var players = new Dictionary<long, Player>();
        var moves = new List<LedgerMovement>();
        var bets = 0;
        foreach (var bid in Bids.OfDraw(db, marketId, ServiceClock.DateKey(day)))
        {
            if (!bid.Settled || GameTypes.ByCode(bid.GameCode) is not { } type ||
                Settlement.Winnings(type, bid.Number, bid.Session, bid.AmountPaise, without, rates) is not null)
            {
                continue;
            }
            // An earlier reversal may have used this bet's unclear winnings: read what is left of them now.
            var ownUnclear = db.Scalar<long>("SELECT unclear_left_paise FROM bids WHERE id = @id", ("@id", bid.Id));
            if (!Bids.Unsettle(db, bid.Id))
            {
                continue;
            }
            bets++;
            if (bid.WinningPaise == 0)
            {
                continue;
            }
            var player = players.GetValueOrDefault(bid.PlayerId) ?? Players.Find(db, bid.PlayerId)!;
            var (move, fromOthers) = TakeBack(player, bid.Id, bid.WinningPaise, ownUnclear);
            Players.Move(db, move);
            if (fromOthers > 0)
            {
                Bids.ConsumeUnclear(db, player.Id, fromOthers);
            }
            players[player.Id] = player with
            {
                DepositPaise = player.DepositPaise + move.DepositPaise,
                WinningsPaise = player.WinningsPaise + move.WinningsPaise,
                UnclearPaise = player.UnclearPaise + move.UnclearPaise,
                ShortfallPaise = player.ShortfallPaise + move.ShortfallPaise,
            };
            moves.Add(move);
        }
        return new Reversed(bets, moves);
    }

    /// <summary>The movement that takes <paramref name="won"/> back, and how much of it came from other bets' unclear winnings.</summary>
    private static (LedgerMovement Move, long FromOthers) TakeBack(Player player, long bidId, long won, long ownUnclear)
    {
        var left = won;
        long Take(long available)
        {
            var taken = Math.Min(left, Math.Max(0, available));
            left -= taken;
            return taken;
        }
        var own = Take(Math.Min(ownUnclear, player.UnclearPaise));
        var winnings = Take(player.WinningsPaise);
        var others = Take(player.UnclearPaise - own);
        var deposit = Take(player.DepositPaise);
        return (new LedgerMovement(player.Id, bidId, LedgerMovement.Void, won, -deposit, -winnings, -(own + others), left), others);
    }
}
