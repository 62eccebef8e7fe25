/*
 * Builds one day of bets, a declaration, deposits and withdrawals with known amounts, then
 * compares the book command's text with figures worked out by hand. The day is moved past the
 * seeded data, so its totals come from this test alone; the pending counts are not bound to a day
 * and are compared with a reading taken beforehand.
 */
using System.Text.RegularExpressions;
using Service.Tests.Support;

namespace Service.Tests.Operating;

/// <summary>The day's book: stakes, payouts and the house's net per market and session, and the day's funds.</summary>
public abstract class BookTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : BookTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : BookTests(stores), IClassFixture<PostgresFixture>;

    [StoreFact]
    public async Task The_book_adds_up_the_days_bets_per_market_and_session_and_its_deposits_and_withdrawals()
    {
        await using var service = await stores.OwnAsync();
        // The next day, which the seeded demo data leave empty.
        service.Clock.Advance(TimeSpan.FromDays(1));
        var pendingBefore = Pending(await service.AdminDoneAsync("book"));
        var guest = await service.GuestAsync();
        // After the market come the game (1 ank, 3 single panna) and the session (1 open, 2
        // close), then stake and number.
        TestService.Accepted(await service.BetAsync(guest, 8, 1, 1, (10, 6)));
        TestService.Accepted(await service.BetAsync(guest, 8, 3, 1, (10, 123)));
        TestService.Accepted(await service.BetAsync(guest, 8, 1, 2, (50, 1)));
        TestService.Accepted(await service.BetAsync(guest, 7, 1, 1, (100, 5)));
        // 123 has ank 6, so both open bets on market 8 win: 10 × 9.5 + 10 × 150 = ₹1595. The other
        // two bets keep waiting.
        await service.AdminDoneAsync("declare", "Pearl Midnight", "open", "123", "--force");
        var (player, _) = await service.NewPlayerAsync(winnings: 2000, payout: true);
        // Of the three deposits one is approved, one rejected and the ₹300 one left undecided, so
        // each count in the book differs from the total asked.
        foreach (var (amount, reference) in new[] { ("500", "UTR500000001"), ("200", "UTR200000001"), ("300", "UTR300000001") })
        {
            TestService.Accepted(await service.FirstAsync("depostierequest.php", ("verToken", player), ("amount", amount), ("Trastiposn", reference)));
        }
        TestService.Accepted(await service.FirstAsync("withrequest.php", ("verToken", player), ("WithAMount", "600"), ("type", "1")));
        TestService.Accepted(await service.FirstAsync("withrequest.php", ("verToken", player), ("WithAMount", "700"), ("type", "1")));
        var (deposits, withdrawals) = service.Admin.Pending();
        Assert.True(service.Admin.ApproveDeposit(deposits.Single(d => d.Reference == "UTR500000001").Id).Ok);
        Assert.True(service.Admin.RejectDeposit(deposits.Single(d => d.Reference == "UTR200000001").Id).Ok);
        Assert.True(service.Admin.PayWithdrawal(withdrawals.Single(w => w.AmountPaise == 600_00).Id).Ok);
        Assert.True(service.Admin.RejectWithdrawal(withdrawals.Single(w => w.AmountPaise == 700_00).Id).Ok);

        var book = await service.AdminDoneAsync("book", "--date", "2026-03-11");

        // The house's net is stakes less waiting less paid, so undecided bets do not count as
        // income: 170 - 150 - 1595 = -1575. Runs of spaces are squeezed, which keeps column widths
        // out of the comparison.
        Assert.Equal(
        [
            "Market Session Bets Stakes Waiting Paid House net",
            "7 Onyx Night open 1 ₹100 ₹100 ₹0 ₹0",
            "8 Pearl Midnight open 2 ₹20 ₹0 ₹1595 -₹1575",
            "8 Pearl Midnight close 1 ₹50 ₹50 ₹0 ₹0",
            "Total 4 ₹170 ₹150 ₹1595 -₹1575",
        ], book.Split('\n').Skip(1).Take(5).Select(l => Regex.Replace(l.Trim(), " +", " ")));
        Assert.Contains("Deposits: 3 for ₹1000 asked, 1 for ₹500 credited, 1 for ₹200 rejected;", book);
        Assert.Contains("Withdrawals: 2 for ₹1300 asked, 1 for ₹600 paid out, 1 for ₹700 rejected;", book);
        // Only the ₹300 deposit adds to what is pending, as both withdrawals were decided.
        Assert.Equal((pendingBefore.Deposits + 1, pendingBefore.Withdrawals), Pending(book));
        Assert.Contains("No bets on this day's draws.", await service.AdminDoneAsync("book", "--date", "2026-03-12"));
    }

    /// <summary>
    /// Reads the two pending counts by position: the deposits' line has to come before the
    /// withdrawals' line, and a book with fewer than two matches makes the indexing throw.
    /// </summary>
    private static (int Deposits, int Withdrawals) Pending(string book)
    {
        var counts = Regex.Matches(book, @"pending now (\d+) for").Select(m => int.Parse(m.Groups[1].Value)).ToList();
        return (counts[0], counts[1]);
    }
}
