/*
 * Places a few bets with known payouts and reads the exposure command's report before and after
 * the open result is declared. The same bets are used throughout, so the figures show how a jodi
 * moves from not counted to counted once its first digit is known. The Rows helper cuts the table
 * out of the report, between its heading and its totals line, so rows and totals can be checked
 * apart.
 */
using System.Text.RegularExpressions;
using Service.Tests.Support;

namespace Service.Tests.Operating;

/// <summary>Before a draw, each number played on it with its stake and what it would cost, costliest first.</summary>
public abstract class ExposureTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : ExposureTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : ExposureTests(stores), IClassFixture<PostgresFixture>;

    [StoreFact]
    public async Task The_draws_numbers_are_listed_costliest_first_with_the_draw_that_costs_most()
    {
        await using var service = await stores.OwnAsync();
        var guest = await service.GuestAsync();
        // Pearl Midnight (8) opens at 14:30: two ank bets on 6, one on 1, a single panna and a jodi, which waits for both draws.
        TestService.Accepted(await service.BetAsync(guest, 8, 1, 1, (10, 6), (100, 1)));
        TestService.Accepted(await service.BetAsync(guest, 8, 1, 1, (10, 6)));
        TestService.Accepted(await service.BetAsync(guest, 8, 3, 1, (10, 123)));
        TestService.Accepted(await service.BetAsync(guest, 8, 2, 1, (10, 66), (10, 11)));
        // This bet is on another market. Were it counted, its ₹500 on ank 6 would upset the
        // figures below.
        TestService.Accepted(await service.BetAsync(guest, 7, 1, 1, (500, 6)));

        var open = await service.AdminDoneAsync("exposure", "pearl midnight", "open");

        Assert.StartsWith("Exposure of Pearl Midnight (8), open draw of 2026-03-10 at 14:30, not declared yet:", open);
        // A row gives number, game, bet lines, stake and cost. The costs are 10 × 150, 100 × 9.5
        // and 20 × 9.5, and the order follows them, not the stakes.
        Assert.Equal(["123 panna 1 ₹10 ₹1500", "1 ank 1 ₹100 ₹950", "6 ank 2 ₹20 ₹190"], Rows(open));
        Assert.Contains("4 bet line(s) on 3 number(s), stakes ₹130.", open);
        // Panna 123 has ank 6, so that draw pays both rows: 1500 + 190 = ₹1690 against ₹130
        // staked.
        Assert.Contains("Costliest draw: panna 123 (ank 6) pays ₹1690; the house's net -₹1560.", open);
        // Any panna with an ank other than 1 or 6 that pays nothing will do, so the pattern leaves
        // the panna open and only excludes those two anks.
        Assert.Matches(@"Cheapest draw: panna \d{3} \(ank [02-57-9]\) pays ₹0; the house's net ₹130\.", open);

        // Has to be read before the declaration, while the jodis still wait for their first digit.
        var closeBefore = await service.AdminDoneAsync("exposure", "8", "close");
        await service.AdminDoneAsync("declare", "8", "open", "123", "--force");
        var close = await service.AdminDoneAsync("exposure", "8", "close");
        var openAfter = await service.AdminDoneAsync("exposure", "8", "open");

        Assert.Contains("The open result is not declared: bets that need both results are not counted.", closeBefore);
        Assert.Contains("No bet waits on this draw.", closeBefore);
        // The open ank is now 6, so 66 can still win 10 × 95 = ₹950, while 11 is already lost. It
        // stays listed, as its stake counts in the net: 20 - 950 = -930.
        Assert.Equal(["66 jodi 1 ₹10 ₹950", "11 jodi 1 ₹10 cannot come"], Rows(close));
        Assert.Contains("Costliest draw: panna", close);
        Assert.Contains("(ank 6) pays ₹950; the house's net -₹930.", close);
        Assert.Contains("declared 123", openAfter);
        // After the declaration the report gives the actual draw, with the same figures the
        // forecast had for 123.
        Assert.Contains("Declared draw: panna 123 (ank 6) pays ₹1690; the house's net -₹1560.", openAfter);
    }

    [StoreFact]
    public async Task A_draw_nobody_played_says_so()
    {
        var service = await stores.SharedAsync();

        // The date lies weeks back and no bet was placed on it, so the report must end with that
        // sentence and print no table after it.
        var exposure = await service.AdminDoneAsync("exposure", "Dawn Express", "close", "--date", "2026-01-05");

        Assert.Contains("declared", exposure);
        Assert.EndsWith("No bet waits on this draw.", exposure);
    }

    // The table's rows with the padding squeezed to one space.
    private static List<string> Rows(string report) => report.Split('\n')
        .SkipWhile(l => !l.TrimStart().StartsWith("Number", StringComparison.Ordinal)).Skip(1)
        .TakeWhile(l => !l.Contains("bet line(s)"))
        .Select(l => Regex.Replace(l.Trim(), " +", " ")).ToList();
}
