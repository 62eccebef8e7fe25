/*
 * Checks what happens to players' money when a declared result is voided or corrected. Each test
 * takes a service of its own, brings a player to a known balance through bets, a forced
 * declaration and sometimes transfers or withdrawals, then runs the void and compares balances,
 * messages and notices. Balances are written as deposit, winnings and unclear, in that order.
 * Where money moves in several steps, MoneyInvariant.Residuals is read before the void and handed
 * to each later AssertKept as the baseline. The last tests cover a dry run, corrections with both
 * sessions declared, and voids that race each other.
 */
using System.Text.Json;
using Service.Tests.Support;

namespace Service.Tests.Operating;

/// <summary>
/// A void takes a declared result back: bets wait again and every payout is reversed as a ledger movement, balances
/// never below zero; winnings already withdrawn become the player's shortfall, which later money pays off first.
/// </summary>
public abstract class VoidTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : VoidTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : VoidTests(stores), IClassFixture<PostgresFixture>;

    [StoreFact]
    public async Task A_void_takes_the_winnings_back_from_unclear_then_winnings_then_deposit_and_the_bets_wait_again()
    {
        await using var service = await stores.OwnAsync();
        var (token, _) = await service.NewPlayerAsync(deposit: 1000, payout: true);
        // Pearl Midnight (8): two winning ank bets on 6 (₹950 and ₹95) and a losing one.
        TestService.Accepted(await service.BetAsync(token, 8, 1, 1, (100, 6)));
        TestService.Accepted(await service.BetAsync(token, 8, 1, 1, (10, 6), (10, 2)));
        await service.AdminDoneAsync("declare", "8", "open", "123", "--force");
        // The transfer moves ₹500 of the ₹1045 from unclear to winnings and the withdrawal takes
        // it out again. That leaves 545 unclear and no winnings, so the void has to reach into the
        // deposit.
        TestService.Accepted(await service.FirstAsync("transferequest.php", ("verToken", token), ("amount", "500")));
        TestService.Accepted(await service.FirstAsync("withrequest.php", ("verToken", token), ("WithAMount", "500"), ("type", "1")));
        Assert.Equal(new Balances(880, 0, 545), await service.BalancesAsync(token));
        var before = MoneyInvariant.Residuals(service.Data);

        var voided = await service.AdminDoneAsync("void", "pearl midnight", "open");

        // The losing bet on 2 is counted among the three: it too waits for the result again.
        Assert.Contains("Pearl Midnight 2026-03-10: open result 123 voided, now ***-**-***; 3 bet(s) wait for the result again; " +
                        "₹1045 of winnings taken back (unclear ₹545, winnings ₹0, deposit ₹500).", voided);
        // Of the ₹1045, 545 comes from unclear, nothing from winnings and the other 500 from the
        // deposit: 880 - 500 = 380. The pending withdrawal is not drawn on.
        Assert.Equal(new Balances(380, 0, 0), await service.BalancesAsync(token));
        Assert.All(await BidsAsync(service, token), b => Assert.Equal(0m, b.GetProperty("winning").GetDecimal()));
        Assert.Contains("***-**-***", await service.MarketLineAsync("Pearl Midnight"));
        var told = (await service.PostAsync("notifications.php", ("verToken", token), ("after", "0"))).GetProperty("notifications")[0];
        Assert.Equal("Pearl Midnight open result 123 was taken back: bets on it wait for the result again. " +
                     "Your winnings of ₹1045 from it were taken back.", told.GetProperty("text").GetString());
        MoneyInvariant.AssertKept(service.Data, before);

        // Declared again, the bets are settled afresh, once.
        await service.AdminDoneAsync("declare", "8", "open", "200", "--force");
        Assert.Equal(new Balances(380, 0, 95), await service.BalancesAsync(token));
        MoneyInvariant.AssertKept(service.Data, before);
    }

    [StoreFact]
    public async Task Withdrawn_winnings_become_a_shortfall_that_a_rejected_withdrawal_and_later_winnings_pay_off()
    {
        await using var service = await stores.OwnAsync();
        // The deposit equals the stakes, 100 + 10 + 10, so it is empty when the void comes and
        // cannot cover any of the loss.
        var (token, mobile) = await service.NewPlayerAsync(deposit: 120, payout: true, name: "Asha Rao");
        TestService.Accepted(await service.BetAsync(token, 8, 1, 1, (100, 6), (10, 6)));
        TestService.Accepted(await service.BetAsync(token, 7, 1, 2, (10, 3)));
        await service.AdminDoneAsync("declare", "8", "open", "123", "--force");
        // All the winnings are transferred and two withdrawals of ₹500 follow, which leaves ₹45
        // within reach of the void.
        TestService.Accepted(await service.FirstAsync("transferequest.php", ("verToken", token), ("amount", "1045")));
        TestService.Accepted(await service.FirstAsync("withrequest.php", ("verToken", token), ("WithAMount", "500"), ("type", "1")));
        TestService.Accepted(await service.FirstAsync("withrequest.php", ("verToken", token), ("WithAMount", "500"), ("type", "1")));
        // Pending lists the requests of all players, so they are narrowed to this one. Sorted by
        // id, the first is paid and the second stays open to be rejected later.
        var withdrawals = service.Admin.Pending().Withdrawals.Where(w => w.PlayerId == PlayerId(service, mobile)).OrderBy(w => w.Id).ToList();
        Assert.True(service.Admin.PayWithdrawal(withdrawals[0].Id).Ok);
        var before = MoneyInvariant.Residuals(service.Data);

        var voided = await service.AdminDoneAsync("void", "8", "open");

        Assert.Equal(new Balances(0, 0, 0), await service.BalancesAsync(token));
        // Only the ₹45 is left to take, so 1045 - 45 = 1000 becomes the shortfall. It counts the
        // paid and the pending withdrawal alike.
        Assert.Contains("₹1045 of winnings taken back (unclear ₹0, winnings ₹45, deposit ₹0).", voided);
        Assert.Contains($"Shortfall ₹1000: winnings already withdrawn, taken from the player's next winnings and refunds first:\n" +
                        $"    {mobile} Asha Rao: ₹1000 (owes ₹1000 in all); withdrawal {withdrawals[1].Id} of ₹500 is still pending", voided);
        Assert.Contains("shortfall ₹1000", await service.AdminDoneAsync("player", mobile));
        Assert.EndsWith("Your winnings of ₹1045 from it were taken back. ₹1000 of them you had already withdrawn: you owe it, " +
                        "and it is taken from your next winnings or refunds first.", await NewestNoticeAsync(service, token));
        MoneyInvariant.AssertKept(service.Data, before);

        var rejected = await service.AdminDoneAsync("reject-withdrawal", withdrawals[1].Id.ToString());
        Assert.Contains("₹500 of it paid off the player's shortfall", rejected);
        // The returned ₹500 goes to the shortfall and not to a balance, which brings the debt from
        // 1000 to 500.
        Assert.Equal(new Balances(0, 0, 0), await service.BalancesAsync(token));
        // The player is told where the money went, not that it is back.
        Assert.Equal("Your withdrawal of ₹500 was rejected; it paid off ₹500 you owed from a result taken back.",
            await NewestNoticeAsync(service, token));

        // The close-session bet on Onyx Night wins ₹95: it pays the rest of the shortfall, ₹500, only in part.
        await service.AdminDoneAsync("declare", "7", "open", "100", "--force");
        // Panna 300 gives ank 3, the number of the close bet: 10 × 9.5 = 95.
        var declared = await service.AdminDoneAsync("declare", "7", "close", "300", "--force");
        Assert.Contains("1 won ₹95 in total, of which ₹95 paid off shortfalls", declared);
        Assert.Equal(new Balances(0, 0, 0), await service.BalancesAsync(token));
        Assert.EndsWith("close. It paid off ₹95 you owed from a result taken back.", await NewestNoticeAsync(service, token));
        // 500 - 95 = 405 is still owed.
        Assert.Contains("shortfall ₹405", await service.AdminDoneAsync("player", mobile));
        MoneyInvariant.AssertKept(service.Data, before);
    }

    [StoreFact]
    public async Task A_dry_run_reports_the_void_and_changes_nothing()
    {
        await using var service = await stores.OwnAsync();
        var token = await service.WinnerOnPearlMidnightAsync();
        // The log is read before the dry run, so that the comparison below shows the dry run left
        // no entry.
        var log = await service.AdminDoneAsync("log");

        var dry = await service.AdminDoneAsync("void", "8", "open", "--dry-run");

        Assert.Equal(new Balances(0, 0, 950), await service.BalancesAsync(token));
        Assert.Contains("123-6*-***", await service.MarketLineAsync("Pearl Midnight"));
        Assert.Equal(log, await service.AdminDoneAsync("log"));
        // The real void runs on the state the dry run saw, so the two reports must match word for
        // word after the prefix.
        var real = await service.AdminDoneAsync("void", "8", "open");
        Assert.Equal("Dry run, nothing was changed. " + real, dry);
    }

    [StoreFact]
    public async Task A_correction_reverses_the_old_result_and_settles_the_new_one_in_one_go()
    {
        await using var service = await stores.OwnAsync();
        var (token, _) = await service.NewPlayerAsync(deposit: 140, payout: true);
        // Ank 6 (₹950 on 123, and on 150 too), panna 123 (₹1500), jodi 66 (₹950 on 123 and 457).
        TestService.Accepted(await service.BetAsync(token, 8, 1, 1, (100, 6)));
        TestService.Accepted(await service.BetAsync(token, 8, 3, 1, (10, 123)));
        TestService.Accepted(await service.BetAsync(token, 8, 2, 1, (10, 66), (10, 16), (10, 11)));
        await service.AdminDoneAsync("declare", "8", "open", "123", "--force");
        // Panna 457 sums to 16 and gives ank 6, so the jodi is 66. Together the bets win 950 +
        // 1500 + 950 = 3400.
        await service.AdminDoneAsync("declare", "8", "close", "457", "--force");
        Assert.Equal(new Balances(0, 0, 3400), await service.BalancesAsync(token));
        var before = MoneyInvariant.Residuals(service.Data);

        var sameAnk = await service.AdminDoneAsync("correct", "8", "open", "150");
        Assert.Contains("open result corrected from 123 to 150, now 150-66-457", sameAnk);
        // 150 also gives ank 6, so the ank and jodi bets still win, and only the ₹1500 on panna
        // 123 is taken back.
        Assert.Equal(new Balances(0, 0, 1900), await service.BalancesAsync(token));

        var otherAnk = await service.AdminDoneAsync("correct", "8", "open", "146");
        Assert.Contains("now 146-16-457", otherAnk);
        // 146 gives ank 1: the ank bet on 6 and jodi 66 lose, while jodi 16 now wins its own ₹950.
        Assert.Equal(new Balances(0, 0, 950), await service.BalancesAsync(token));
        MoneyInvariant.AssertKept(service.Data, before);

        // Three refusals: an open result cannot be voided while the close is declared, a
        // correction must change the result, and a market with no result has nothing to void.
        Assert.Equal(1, (await service.AdminAsync("void", "8", "open")).Code);
        Assert.Equal(1, (await service.AdminAsync("correct", "8", "open", "146")).Code);
        Assert.Equal(1, (await service.AdminAsync("void", "7", "open")).Code);
        // The close has to go first; only then is the void of the open accepted.
        await service.AdminDoneAsync("void", "8", "close");
        await service.AdminDoneAsync("void", "8", "open");
        Assert.Equal(new Balances(0, 0, 0), await service.BalancesAsync(token));
        MoneyInvariant.AssertKept(service.Data, before);
    }

    [StoreFact]
    public async Task Voids_racing_from_two_processes_take_the_winnings_back_once()
    {
        await using var service = await stores.OwnAsync();
        var token = await service.WinnerOnPearlMidnightAsync();
        await using var otherProcess = service.Store.Open();
        // The second operator works through its own handle on the same store, as another process
        // would, so a lock held in one object's memory could not keep the two apart. Both share
        // the test clock.
        var operators = new[] { service.Admin, new Service.Admin.AdminOperations(otherProcess, new Service.Domain.ServiceClock(service.Clock)) };

        // Six voids run at once, three through each operator.
        var outcomes = await Task.WhenAll(Enumerable.Range(0, 6).Select(i => Task.Run(() => operators[i % 2].Void("8", "open", null, dryRun: false))));

        Assert.Single(outcomes, o => o.Ok);
        // The ₹100 deposit was staked in full and the ₹950 win is taken back, so nothing is left.
        // A second reversal would show up as another ledger row below.
        Assert.Equal(new Balances(100 - 100, 0, 0), await service.BalancesAsync(token));
        using var db = service.Data.Read();
        Assert.Equal(1L, db.Scalar<long>("SELECT count(*) FROM ledger"));
    }

    /// <summary>
    /// The mobile must belong to a registered player; otherwise the lookup gives null and this
    /// throws.
    /// </summary>
    private static long PlayerId(TestService service, string mobile) => service.Admin.FindPlayer(mobile)!.Id;

    /// <summary>
    /// Reads the first page of the player's bet history, which is enough for the few bets placed
    /// here.
    /// </summary>
    private static async Task<List<JsonElement>> BidsAsync(TestService service, string token) =>
        (await service.PostAsync("mybirds.php", ("verToken", token), ("page", "1"))).GetProperty("MarketdataHistroy").EnumerateArray().ToList();

    /// <summary>
    /// The list comes newest first, so the notice at index 0 is the latest. Call it right after the
    /// step whose notice is wanted, before another one arrives.
    /// </summary>
    private static async Task<string> NewestNoticeAsync(TestService service, string token) =>
        (await service.PostAsync("notifications.php", ("verToken", token), ("after", "0")))
        .GetProperty("notifications")[0].GetProperty("text").GetString()!;
}
