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
    public static AdminChange Declare(DbSession db, int marketId, DateOnly day, int session, int panna, string at)
    {
        if (!PannaTables.IsPanna(panna))
        {
            return AdminChange.Refused($"{panna} is not a panna.");
        }
        if (session is not (DrawSession.Open or DrawSession.Close))
        {
            return AdminChange.Refused(DrawSession.Refusal);
        }
        if (Markets.Find(db, marketId) is not { } market)
        {
            return AdminChange.Refused($"There is no market {marketId}.");
        }
        HoldDraw(db, market.Id, day);
        var current = Markets.Result(db, market.Id, day);
        if (session == DrawSession.Open && current.OpenPanna is not null)
        {
            return AdminChange.Refused($"The open result of {market.Name} on {day:yyyy-MM-dd} is already declared.");
        }
        if (session == DrawSession.Close && current.OpenPanna is null)
        {
            return AdminChange.Refused("Declare the open result first.");
        }
        if (session == DrawSession.Close && current.ClosePanna is not null)
        {
            return AdminChange.Refused($"The close result of {market.Name} on {day:yyyy-MM-dd} is already declared.");
        }
        var result = session == DrawSession.Open ? current with { OpenPanna = panna } : current with { ClosePanna = panna };
        Markets.SaveResult(db, market.Id, day, result);
        var settled = Settle(db, market, day, session, result, at);
        return new AdminChange(AdminOutcome.Done($"{market.Name} {day:yyyy-MM-dd}: result {result.Text}; {settled.Text}."),
            Target(market, day, session), Movements: settled.Recoveries);
    }

    /// <summary>How the audit log names one draw.</summary>
    public static string Target(Market market, DateOnly day, int session) =>
        $"{market.Name} ({market.Id}) {DrawSession.Name(session)} {day:yyyy-MM-dd}";

    /// <summary>Holds the draw of one market day for the transaction: declarations and voids of it take turns.</summary>
    public static void HoldDraw(DbSession db, int marketId, DateOnly day) =>
        db.Hold($"matka:draw:{marketId}:{ServiceClock.DateKey(day)}");

    /// <summary>
    /// Settles every open bet of the market day that <paramref name="result"/>, just declared for
    /// <paramref name="session"/>, decides, and tells the players. Winnings wait in the unclear balance, after paying
    /// off whatever the player owes from a voided result.
    /// </summary>
    public static Settled Settle(DbSession db, Market market, DateOnly day, int session, DrawResult result, string at)
    {
        int settled = 0, winners = 0;
        long paid = 0;
        var recoveries = new List<LedgerMovement>();
        var rates = GameRates.Load(db);
        var key = ServiceClock.DateKey(day);
        var notices = new ResultNotices(db, market, key, session, result, at);
        // The result first, so the win is the newest thing a player is told.
        notices.Result();
        foreach (var bid in Bids.Unsettled(db, market.Id, key))
        {
            var type = GameTypes.ByCode(bid.GameCode);
            if (type is null || Settlement.Winnings(type, bid.Number, bid.Session, bid.AmountPaise, result, rates) is not { } won)
            {
                continue;
            }
            var owed = won > 0 ? Math.Min(won, Shortfall.Owed(db, bid.PlayerId)) : 0;
            if (!Bids.Settle(db, bid.Id, won, won - owed))
            {
                continue;
            }
            settled++;
            if (won == 0)
            {
                continue;
            }
            if (owed > 0)
            {
                recoveries.Add(Shortfall.Pay(db, bid.PlayerId, bid.Id, owed));
            }
            Players.AddUnclear(db, bid.PlayerId, won - owed);
            winners++;
            paid += won;
            notices.Won(bid, type, won, owed);
        }
        return new Settled(settled, winners, paid, recoveries);
    }
}
