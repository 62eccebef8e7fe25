/*
 * Runs operator commands through two services that share one PostgreSQL database and reads the
 * effects from the service that did not make the change. The steps build on each other: bets, a
 * declared result, a raced correction, then a block. The residuals taken before the declaration
 * are compared after the correction, so both must leave each player's money accounted for.
 */
using System.Text.RegularExpressions;
using Service.Admin;
using Service.Domain;
using Service.Tests.Support;

namespace Service.Tests.Scaling;

/// <summary>
/// The operator's commands against the database of two running services: every change is seen by both, and a
/// correction raced from two processes is made once, with every player's money accounted for.
/// </summary>
public sealed class OperatorOnTwoServicesTests(PostgresFixture stores) : IClassFixture<PostgresFixture>
{
    [StoreFact]
    public async Task Declaring_correcting_and_blocking_on_the_shared_database_reach_both_services_once()
    {
        await using var first = await stores.OwnAsync();
        await using var second = await first.SecondInstanceAsync();
        var (asha, ashaMobile) = await first.NewPlayerAsync(deposit: 200, payout: true, name: "Asha");
        var (ravi, raviMobile) = await second.NewPlayerAsync(deposit: 200, payout: true, name: "Ravi");
        // Both bets are on market 8's open session: ₹100 on digit 6, and ₹10 on each of the pannas
        // 123 and 150, whose digits both add up to an ank of 6.
        TestService.Accepted(await first.BetAsync(asha, 8, 1, 1, (100, 6)));
        TestService.Accepted(await second.BetAsync(ravi, 8, 3, 1, (10, 123), (10, 150)));
        var before = MoneyInvariant.Residuals(first.Data);

        // 123 costs ₹950 for Asha's digit and ₹1500 for Ravi's panna, ₹2450 together.
        Assert.Contains("Costliest draw: panna 123 (ank 6) pays ₹2450", await first.AdminDoneAsync("exposure", "8", "open"));
        await first.AdminDoneAsync("declare", "8", "open", "123", "--force");
        Assert.Equal(new Balances(100, 0, 950), await second.BalancesAsync(asha));
        Assert.Equal(new Balances(180, 0, 1500), await first.BalancesAsync(ravi));

        // Two operators correct the same draw at once: one correction is made, the other finds it made.
        await using var otherProcess = first.Store.Open();
        // The second operator works through a Store opened separately on the same database, so the
        // race has to be settled there.
        var operators = new[] { first.Admin, new AdminOperations(otherProcess, new ServiceClock(first.Clock)) };
        var outcomes = await Task.WhenAll(operators.Select(admin => Task.Run(() => admin.Correct("8", "open", 150, null, dryRun: false))));

        Assert.Single(outcomes, o => o.Ok);
        Assert.Contains(outcomes, o => o.Message.Contains("150 is already the open result"));
        // 150 has the same ank as 123, so Asha's win stands, and Ravi's other panna now wins the
        // same ₹1500. A correction applied twice, or a first win not taken back, would change
        // these sums.
        Assert.Equal(new Balances(100, 0, 950), await second.BalancesAsync(asha));
        Assert.Equal(new Balances(180, 0, 1500), await first.BalancesAsync(ravi));
        // Three bets staked ₹120 and won ₹2450, which leaves -₹2330; runs of spaces are collapsed
        // because the table is padded.
        Assert.Contains("8 Pearl Midnight open 3 ₹120 ₹0 ₹2450 -₹2330", Regex.Replace(await second.AdminDoneAsync("book"), " +", " "));
        MoneyInvariant.AssertKept(first.Data, before);

        await first.AdminDoneAsync("block", raviMobile, "--reason", "Under review");
        foreach (var service in new[] { first, second })
        {
            var refused = TestService.Refused(await service.FirstAsync("loginpass.php", ("tokenver", raviMobile), ("password", TestService.PlayerPassword)));
            Assert.Contains("Under review", refused.GetProperty("message").GetString());
            // Ravi's token was issued before the block, so refusing only new sign-ins would not be
            // enough.
            TestService.Refused(await service.BetAsync(ravi, 8, 1, 2, (10, 1)));
        }
        await second.SignInAsync(ashaMobile, TestService.PlayerPassword);
        Assert.Contains("correct 8 open 150", await second.AdminDoneAsync("log", "--player", raviMobile));
    }
}
