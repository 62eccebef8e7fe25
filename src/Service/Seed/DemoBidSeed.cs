/*
 * Gives the demo player a betting history: forty settled bets over the past ten days, their latest
 * notifications, and up to three open bets today. Run draws the past bets with Choose, lets
 * Settlement work out the winnings, and stores them through Place before Notices tells of the last
 * ones. It needs at least one market, and past results must already be stored for bets to win. The
 * caller's Random is shared, so an added or moved draw changes the bets after it.
 */
using Service.Data;
using Service.Domain;
using Service.Notices;

namespace Service.Seed;

/// <summary>The demo player's bets: settled ones on past days (about a third of them won) and a few open ones today.</summary>
internal static class DemoBidSeed
{
    public static void Run(DbSession db, long playerId, ServiceClock clock, Random random)
    {
        var markets = Markets.All(db);
        var rates = GameRates.Load(db);
        var today = clock.Today;
        var past = new List<(Market Market, DateOnly Day, GameType Type, int Session, long Number, long Stake, DateTime Placed, long Won)>();
        for (var back = 10; back >= 1; back--)
        {
            var day = today.AddDays(-back);
            for (var k = 0; k < 4; k++)
            {
                var market = markets[random.Next(markets.Count)];
                var result = Markets.Result(db, market.Id, day);
                // Draws 1 or 2, as the upper bound is exclusive: the draw whose panna Choose looks
                // at. A game that needs both results is still recorded on session 1.
                var drawn = random.Next(1, 3);
                var (code, number) = Choose(random, result, drawn, win: random.Next(3) == 0);
                var type = GameTypes.ByCode(code)!;
                var session = type.NeedsBothResults ? 1 : drawn;
                // Amounts are in paise: 1 to 10 times 10_00 makes a stake of 10 to 100 rupees.
                var stake = random.Next(1, 11) * 10_00L;
                var placed = market.Deadline(day, session).AddMinutes(-random.Next(5, 120));
                // The amount comes from the real settlement rules, not from the win flag given to
                // Choose; an undecided bet (null) counts as 0.
                var won = Settlement.Winnings(type, number, session, stake, result, rates) ?? 0;
                past.Add((market, day, type, session, number, stake, placed, won));
            }
        }
        // Stored in the order they were placed, so that bet ids grow with time as they do for live bets.
        foreach (var bid in past.OrderBy(b => b.Placed))
        {
            var id = Place(db, playerId, bid.Market, bid.Day, bid.Type, bid.Session, bid.Number, bid.Stake, bid.Placed);
            db.Execute("UPDATE bids SET settled = 1, winning_paise = @win WHERE id = @id", ("@win", bid.Won), ("@id", id));
        }
        // The latest win and the latest bets, as the notifications told them.
        var told = past.Where(b => b.Won > 0).OrderBy(b => b.Placed).TakeLast(1).Union(past.OrderBy(b => b.Placed).TakeLast(3)).OrderBy(b => b.Placed);
        // The list holds three bets, or four when the latest win is older than those three: Union
        // drops the duplicate, and the second sort puts the win back in time order.
        Notices(db, playerId, told.Select(b => (b.Market, b.Day, b.Type, b.Session, b.Number, b.Won)));
        var now = clock.LocalNow;
        // Takes the first market whose opening is still ahead; late in the day there may be none,
        // and then no open bets are placed.
        if (markets.FirstOrDefault(m => m.OpenAt(today) > now) is { } open)
        {
            Place(db, playerId, open, today, GameTypes.ByCode(1)!, 1, 7, 50_00, now.AddMinutes(-3));
            Place(db, playerId, open, today, GameTypes.ByCode(2)!, 1, 45, 20_00, now.AddMinutes(-2));
            Place(db, playerId, open, today, GameTypes.ByCode(3)!, 1, 128, 10_00, now.AddMinutes(-1));
        }
    }

    /// <summary>The latest settled bets as the notifications told them, the newest two still unread.</summary>
    private static void Notices(DbSession db, long playerId,
        IEnumerable<(Market Market, DateOnly Day, GameType Type, int Session, long Number, long Won)> bids)
    {
        long last = 0;
        foreach (var bid in bids)
        {
            var at = ServiceClock.Stamp(bid.Market.CloseAt(bid.Day));
            var result = Markets.Result(db, bid.Market.Id, bid.Day);
            last = Notifications.Add(db, playerId, Notifications.Result, ResultNotices.ResultText(bid.Market, DrawSession.Close, result), at);
            if (bid.Won > 0)
            {
                last = Notifications.Add(db, playerId, Notifications.Win,
                    ResultNotices.WinText(bid.Market, bid.Type, bid.Number, bid.Session, bid.Won), at);
            }
        }
        // Counts on consecutive ids: if the last notification is 8, those up to 6 are marked read,
        // and 7 and 8 stay unread.
        Notifications.MarkRead(db, playerId, last - 2);
    }

    private static (int Code, long Number) Choose(Random random, DrawResult result, int session, bool win)
    {
        // Without a stored result, 123 stands in, so that a number can still be chosen.
        var panna = (session == 1 ? result.OpenPanna : result.ClosePanna) ?? 123;
        var ank = PannaTables.Ank(panna);
        // Picks one of three kinds of game evenly. A losing number is shifted by less than a full
        // round, so it cannot hit: ank 6 with a draw of 8 gives 15 % 10 = 5. A winning panna takes
        // its game code from the table it is in. The losing panna needs at least 100 single pannas
        // besides the drawn one, or ElementAt throws.
        return random.Next(3) switch
        {
            0 => (1, win ? ank : (ank + 1 + random.Next(9)) % 10),
            1 => (2, win ? result.Jodi ?? 0 : ((result.Jodi ?? 0) + 1 + random.Next(99)) % 100),
            _ when win => (PannaTables.Triple.Contains(panna) ? 5 : PannaTables.Double.Contains(panna) ? 4 : 3, panna),
            _ => (3, PannaTables.Single.Where(p => p != panna).ElementAt(random.Next(100))),
        };
    }

    /// <summary>
    /// Returns the new bet's id, which Run needs to mark a past bet settled; the open bets ignore
    /// it.
    /// </summary>
    private static long Place(DbSession db, long playerId, Market market, DateOnly day, GameType type, int session,
        long number, long stake, DateTime placed) =>
        Bids.Insert(db, new NewBid(playerId, market.Id, ServiceClock.DateKey(day), type.Code, session, number,
            type.Format(number), stake, ServiceClock.Stamp(placed)));
}
