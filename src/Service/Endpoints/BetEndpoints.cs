/*
 * Takes a bet from the form post to its stored bids in two stages. Place checks market, game type,
 * session, amount and slip in that order, changes nothing, and returns the first refusal it meets.
 * Pay then runs inside one store write, where it tests the session and the balance before it
 * lowers the balances and inserts the bids. Totals and balances are in paise, but slip lines hold
 * whole points, so line values are multiplied by 100 wherever the two meet.
 */
using Service.Data;
using Service.Domain;
using static Service.Endpoints.ProfileReplies;

namespace Service.Endpoints;

/// <summary>Placing a bet: every line checked, the whole slip paid at once from deposit first, then winnings.</summary>
internal static class BetEndpoints
{
    public static void Map(WebApplication app, ServiceContext context) =>
        app.Post("betplace.php", WalletRefusal, form => SignedIn.RunAsync(context, form["verToken"], WalletRefusal,
            player => Place(context, player, form)));

    private static async Task<object> Place(ServiceContext context, Player player, FormFields form)
    {
        if (!InputRules.IsPositiveInt(form["market"], 100_000, out var marketId) || FindMarket(context, marketId) is not { } market)
        {
            return WalletRefusal("This market does not exist.");
        }
        if (!InputRules.IsPositiveInt(form["panna"], 18, out var code))
        {
            return WalletRefusal("Choose a game type.");
        }
        // The range check above admits codes 1 to 18, so each of them must have a game type; raise
        // the bound and the type table together.
        var type = GameTypes.ByCode(code)!;
        if (form["opneclose"] is not ("1" or "2"))
        {
            return WalletRefusal("Choose the open or the close session.");
        }
        var session = form["opneclose"] == "1" ? 1 : 2;
        // A type that needs both results is already affected by the open draw, so it cannot be
        // sold once only the close session is left.
        if (type.NeedsBothResults && session != 1)
        {
            return WalletRefusal($"{type.Name} is played on the open session only.");
        }
        if (!Money.TryParsePositive(form["amount"], out var totalPaise))
        {
            return WalletRefusal(Texts.BadAmount);
        }
        if (!BetSlip.TryParse(form["SelectBtn"], type, out var lines, out var slipError))
        {
            return WalletRefusal(slipError);
        }
        // Points on the lines must add up to the amount sent: lines of 10 and 20 points need 3000
        // paise, and 2900 is refused.
        if (lines.Sum(l => l.Value) * 100 != totalPaise)
        {
            return WalletRefusal("The amount does not match the points of the chosen numbers.");
        }

        // The player from sign-in was read before this write began, so Fresh reads the balances
        // again and Pay works on current figures.
        return await context.Store.WriteAsync<object>(db => Pay(context, db, SignedIn.Fresh(db, player), market, type, session, lines, totalPaise));
    }

    private static Market? FindMarket(ServiceContext context, int id)
    {
        using var db = context.Store.Read();
        return Markets.Find(db, id);
    }

    /// <summary>Inside the write: the session must still be open and the balances must cover the whole slip.</summary>
    private static object Pay(ServiceContext context, DbSession db, Player player, Market market, GameType type, int session,
        List<BetLine> lines, long totalPaise)
    {
        var now = context.Clock.LocalNow;
        var today = context.Clock.Today;
        if (SessionClosed(market, type, session, today, now, Markets.Result(db, market.Id, today)) is { } closed)
        {
            return WalletRefusal(closed);
        }
        if (totalPaise > player.DepositPaise + player.WinningsPaise)
        {
            return WalletRefusal($"Your balance is not enough: this bet needs {Money.Show(totalPaise)}, you have " +
                                 $"{Money.Show(player.DepositPaise + player.WinningsPaise)}.");
        }
        // Deposit 3000, winnings 5000 and a bet of 4000 take 3000 from the deposit and 1000 from
        // winnings. The balance check above keeps both results from going below zero.
        var fromDeposit = Math.Min(player.DepositPaise, totalPaise);
        Players.SetBalances(db, player.Id, player.DepositPaise - fromDeposit,
            player.WinningsPaise - (totalPaise - fromDeposit), player.UnclearPaise);
        Bids.InsertSlip(db, player.Id, lines.Select(line => new NewBid(player.Id, market.Id, ServiceClock.DateKey(today), type.Code,
            session, line.Index, type.Format(line.Index), line.Value * 100, ServiceClock.Stamp(now))).ToList());
        var sessionName = session == 1 ? "Open" : "Close";
        // The player is read once more, because the record in hand still carries the balances from
        // before the payment.
        return new[]
        {
            Wallet(SignedIn.Fresh(db, player),
                $"Bet placed: {lines.Count} number(s), {Money.Show(totalPaise)} on {market.Name} ({sessionName})."),
        };
    }

    /// <summary>Why the session takes no more bets today, or null when it is still open.</summary>
    private static string? SessionClosed(Market market, GameType type, int session, DateOnly today, DateTime now, DrawResult result)
    {
        var deadline = market.Deadline(today, session);
        // A bet on both results closes with the open one, so only a close-session bet looks at the
        // close result.
        var declared = session == 1 || type.NeedsBothResults ? result.OpenPanna : result.ClosePanna;
        var which = DrawSession.Name(session);
        // The deadline itself is already too late: with a deadline of 15:00, a bet at exactly
        // 15:00:00 is refused.
        if (now >= deadline)
        {
            return $"Betting on the {which} session of {market.Name} closed at {deadline:HH:mm} today.";
        }
        // Declared before its time (the operator's --force): the deadline has not come, so it cannot be the reason.
        return declared is not null ? $"Betting on the {which} session of {market.Name} is closed: its result is declared." : null;
    }
}
