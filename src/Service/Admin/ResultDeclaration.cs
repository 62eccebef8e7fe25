using Service.Data;
using Service.Domain;

namespace Service.Admin;

/// <summary>Declares one result of a market day and settles, in the same transaction, every bet it decides.</summary>
internal static class ResultDeclaration
{
    /// <summary>
    /// Runs inside a write transaction that the caller opens and commits. The draw of a market day is held for the
    /// transaction, so of several services (or operators) declaring at once one draws and settles, and the others then
    /// find the result declared and change nothing.
    /// </summary>
    public static AdminOutcome Declare(DbSession db, int marketId, DateOnly day, int session, int panna)
    {
        if (!PannaTables.IsPanna(panna))
        {
            return AdminOutcome.Refused($"{panna} is not a panna.");
        }
        if (session is not (DrawSession.Open or DrawSession.Close))
        {
            return AdminOutcome.Refused(DrawSession.Refusal);
        }
        if (Markets.Find(db, marketId) is not { } market)
        {
            return AdminOutcome.Refused($"There is no market {marketId}.");
        }
        HoldDraw(db, market.Id, day);
        var current = Markets.Result(db, market.Id, day);
        if (session == DrawSession.Open && current.OpenPanna is not null)
        {
            return AdminOutcome.Refused($"The open result of {market.Name} on {day:yyyy-MM-dd} is already declared.");
        }
        if (session == DrawSession.Close && current.OpenPanna is null)
        {
            return AdminOutcome.Refused("Declare the open result first.");
        }
        if (session == DrawSession.Close && current.ClosePanna is not null)
        {
            return AdminOutcome.Refused($"The close result of {market.Name} on {day:yyyy-MM-dd} is already declared.");
        }
        var result = session == DrawSession.Open ? current with { OpenPanna = panna } : current with { ClosePanna = panna };
        Markets.SaveResult(db, market.Id, day, result);
        var (settled, winners, paid) = Settle(db, market.Id, ServiceClock.DateKey(day), result);
        return AdminOutcome.Done($"{market.Name} {day:yyyy-MM-dd}: result {result.Text}; {settled} bet(s) settled, " +
                                 $"{winners} won {Money.Show(paid)} in total.");
    }

    /// <summary>Holds the draw of one market day for the transaction: declarations and voids of it take turns.</summary>
    public static void HoldDraw(DbSession db, int marketId, DateOnly day) =>
        db.Hold($"matka:draw:{marketId}:{ServiceClock.DateKey(day)}");

    private static (int Settled, int Winners, long Paid) Settle(DbSession db, int marketId, string day, DrawResult result)
    {
        int settled = 0, winners = 0;
        long paid = 0;
        foreach (var bid in Bids.Unsettled(db, marketId, day))
        {
            var type = GameTypes.ByCode(bid.GameCode);
            if (type is null || Settlement.Winnings(type, bid.Number, bid.Session, bid.AmountPaise, result) is not { } won)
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
            }
        }
        return (settled, winners, paid);
    }
}
