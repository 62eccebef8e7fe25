using Service.Data;
using Service.Domain;
using Service.Notices;

namespace Service.Admin;

/// <summary>Declares one result of a market day and settles, in the same transaction, every bet it decides.</summary>
internal static class ResultDeclaration
{
    /// <summary>
    /// Runs inside a write transaction that the caller opens and commits. The draw of a market day is held for the
    /// transaction, so of several services (or operators) declaring at once one draws and settles, and the others then
    /// find the result declared and change nothing.
    /// </summary>
    /// <param name="at">When it is declared, for the players' notifications.</param>
    public static AdminOutcome Declare(DbSession db, int marketId, DateOnly day, int session, int panna, string at)
    {
        if (!PannaTables.IsPanna(panna))
        {
            return AdminOutcome.Refused($"{panna} is not a panna.");
        }
        if (session is not (1 or 2))
        {
            return AdminOutcome.Refused("The session is open or close.");
        }
        if (Markets.Find(db, marketId) is not { } market)
        {
            return AdminOutcome.Refused($"There is no market {marketId}.");
        }
        db.Hold($"matka:draw:{marketId}:{ServiceClock.DateKey(day)}");
        var current = Markets.Result(db, marketId, day);
        if (session == 1 && current.OpenPanna is not null)
        {
            return AdminOutcome.Refused($"The open result of {market.Name} on {day:yyyy-MM-dd} is already declared.");
        }
        if (session == 2 && current.OpenPanna is null)
        {
            return AdminOutcome.Refused("Declare the open result first.");
        }
        if (session == 2 && current.ClosePanna is not null)
        {
            return AdminOutcome.Refused($"The close result of {market.Name} on {day:yyyy-MM-dd} is already declared.");
        }
        var result = session == 1 ? current with { OpenPanna = panna } : current with { ClosePanna = panna };
        Markets.SaveResult(db, marketId, day, result);
        var (settled, winners, paid) = Settle(db, market, ServiceClock.DateKey(day), session, result, at);
        return AdminOutcome.Done($"{market.Name} {day:yyyy-MM-dd}: result {result.Text}; {settled} bet(s) settled, " +
                                 $"{winners} won {Money.Show(paid)} in total.");
    }

    private static (int Settled, int Winners, long Paid) Settle(DbSession db, Market market, string day, int session, DrawResult result,
        string at)
    {
        int settled = 0, winners = 0;
        long paid = 0;
        var rates = GameRates.Load(db);
        var notices = new ResultNotices(db, market, day, session, result, at);
        // The result first, so the win is the newest thing a player is told.
        notices.Result();
        foreach (var bid in Bids.Unsettled(db, market.Id, day))
        {
            var type = GameTypes.ByCode(bid.GameCode);
            if (type is null || Settlement.Winnings(type, bid.Number, bid.Session, bid.AmountPaise, result, rates) is not { } won)
            {
                continue;
            }
            if (!Bids.Settle(db, bid.Id, won))
            {
                continue;
            }
            settled++;
            if (won > 0)
            {
                // Winnings wait in the unclear balance until the player moves them on.
                Players.AddUnclear(db, bid.PlayerId, won);
                winners++;
                paid += won;
                notices.Won(bid, type, won);
            }
        }
        return (settled, winners, paid);
    }
}
