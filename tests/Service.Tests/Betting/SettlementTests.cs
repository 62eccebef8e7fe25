using System.Text.Json;
using Service.Admin;
using Service.Domain;
using Service.Tests.Support;

namespace Service.Tests.Betting;

/// <summary>Declaring results settles bets at the payout rates; winnings wait in the unclear balance.</summary>
public abstract class SettlementTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : SettlementTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : SettlementTests(stores), IClassFixture<PostgresFixture>;

    // Market 7 draws 123 (ank 6) and 457 (ank 6): jodi 66. Market 8 draws 444 (triple, ank 2) and 446 (double, ank 4).
    private static readonly (int Market, int Code, int Session, long Number, decimal Won)[] Bets =
    [
        (7, 1, 1, 6, 95), (7, 1, 2, 6, 95), (7, 1, 1, 5, 0), (7, 15, 1, 6, 95),
        (7, 2, 1, 66, 950), (7, 12, 1, 66, 950), (7, 13, 1, 66, 950), (7, 13, 1, 11, 0),
        (7, 3, 1, 123, 1500), (7, 7, 2, 457, 1500), (7, 10, 2, 458, 0),
        (7, 14, 1, 6, 45), (7, 14, 1, 7, 0),
        (7, 16, 1, 1236, 10000), (7, 17, 1, 6457, 10000), (7, 18, 1, 123457, 100000), (7, 18, 1, 123458, 0),
        (8, 5, 1, 444, 10000), (8, 9, 1, 444, 10000), (8, 4, 2, 446, 3000), (8, 6, 2, 446, 3000), (8, 11, 2, 118, 0),
    ];

    [StoreFact]
    public async Task Each_payout_family_is_settled_when_the_draws_it_needs_are_declared()
    {
        await using var service = await stores.OwnAsync();
        var guest = await service.GuestAsync();
        foreach (var bet in Bets)
        {
            TestService.Accepted(await service.BetAsync(guest, bet.Market, bet.Code, bet.Session, (10, bet.Number)));
        }
        var admin = service.Admin;

        Assert.True(admin.Declare("7", "open", 123, null, force: true).Ok);
        Assert.True(admin.Declare("8", "open", 444, null, force: true).Ok);
        var afterOpen = Bets.Where(b => b.Session == 1 && b.Code is 1 or 3 or 5 or 9 or 15).Sum(b => b.Won);
        Assert.Equal(new Balances(1000 - 10 * Bets.Length, 0, afterOpen), await service.BalancesAsync(guest));

        Assert.True(admin.Declare("7", "close", 457, null, force: true).Ok);
        Assert.True(admin.Declare("8", "close", 446, null, force: true).Ok);

        Assert.Equal(new Balances(1000 - 10 * Bets.Length, 0, Bets.Sum(b => b.Won)), await service.BalancesAsync(guest));
        var rows = await AllBidsAsync(service, guest);
        Assert.Equal(Bets.Select(b => (b.Code, b.Number, b.Won)),
            rows.Select(r => (r.GetProperty("panna").GetInt32(), r.GetProperty("number").GetInt64(), r.GetProperty("winning").GetDecimal())));
        var markets = await service.PostAsync("market.php");
        Assert.Equal("123-66-457", markets[6].GetProperty("result").GetString());
        Assert.Equal("444-24-446", markets[7].GetProperty("result").GetString());
    }

    [StoreFact]
    public async Task The_unclear_list_holds_waiting_and_unmoved_winning_entries_of_its_market_only()
    {
        await using var service = await stores.OwnAsync();
        var guest = await service.GuestAsync();
        TestService.Accepted(await service.BetAsync(guest, 7, 1, 1, (10, 6)));
        TestService.Accepted(await service.BetAsync(guest, 7, 1, 1, (10, 5)));
        TestService.Accepted(await service.BetAsync(guest, 7, 2, 1, (10, 66)));
        TestService.Accepted(await service.BetAsync(guest, 8, 1, 1, (10, 1)));

        Assert.True(service.Admin.Declare("7", "open", 123, null, force: true).Ok);

        var list = await service.PostAsync("UnclearHistroy.php", ("verToken", guest), ("market", "7"));
        Assert.Equal([6L, 66L], list.EnumerateArray().Select(r => r.GetProperty("number").GetInt64()).Order());
        TestService.Refused(await service.FirstAsync("UnclearHistroy.php", ("verToken", guest), ("market", "6")));

        TestService.Accepted(await service.FirstAsync("transferequest.php", ("verToken", guest), ("amount", "95")));
        list = await service.PostAsync("UnclearHistroy.php", ("verToken", guest), ("market", "7"));
        Assert.Equal([66L], list.EnumerateArray().Select(r => r.GetProperty("number").GetInt64()));
    }

    [StoreTheory]
    [InlineData("50", 50, 700)]
    [InlineData("750", 750, 0)]
    [InlineData("120.5", 120.5, 629.5)]
    public async Task A_transfer_moves_unclear_money_into_the_winnings(string amount, decimal moved, decimal unclearLeft)
    {
        var service = await stores.SharedAsync();
        var demo = await service.DemoLikePlayerAsync();

        var reply = TestService.Accepted(await service.FirstAsync("transferequest.php", ("verToken", demo), ("amount", amount)));

        Shapes.AssertRecord(reply, Shapes.AllResonseData);
        Assert.Equal(2500 + moved, reply.GetProperty("winamoiunt").GetDecimal());
        Assert.Equal(unclearLeft, reply.GetProperty("UnclearWallet").GetDecimal());
        Assert.Equal(new Balances(5000, 2500 + moved, unclearLeft), await service.BalancesAsync(demo));
    }

    [StoreTheory]
    [InlineData("49.99")]
    [InlineData("750.01")]
    [InlineData("0")]
    [InlineData("-100")]
    [InlineData("1e3")]
    [InlineData("NaN")]
    [InlineData("")]
    public async Task A_refused_transfer_leaves_both_balances(string amount)
    {
        var service = await stores.SharedAsync();
        var demo = await service.DemoLikePlayerAsync();

        TestService.Refused(await service.FirstAsync("transferequest.php", ("verToken", demo), ("amount", amount)));

        Assert.Equal(new Balances(5000, 2500, 750), await service.BalancesAsync(demo));
    }

    [StoreFact]
    public async Task Results_are_declared_once_and_in_order()
    {
        await using var service = await stores.OwnAsync();
        var admin = service.Admin;

        Assert.False(admin.Declare("7", "close", 457, null, force: true).Ok);
        Assert.False(admin.Declare("7", "open", 132, null, force: true).Ok);
        Assert.False(admin.Declare("99", "open", 123, null, force: true).Ok);
        Assert.False(admin.Declare("7", "middle", 123, null, force: true).Ok);
        Assert.True(admin.Declare("7", "open", 123, null, force: true).Ok);
        Assert.False(admin.Declare("7", "open", 456, null, force: true).Ok);

        var markets = await service.PostAsync("market.php");
        Assert.Equal("123-6*-***", markets[6].GetProperty("result").GetString());
    }

    [StoreFact]
    public async Task The_demo_draw_declares_every_session_whose_time_has_passed_and_settles_it()
    {
        await using var service = await stores.OwnAsync();
        var guest = await service.GuestAsync();
        foreach (var digit in Enumerable.Range(0, 10))
        {
            TestService.Accepted(await service.BetAsync(guest, 7, 1, 2, (10, digit)));
        }

        service.Clock.Advance(TimeSpan.FromHours(3) + TimeSpan.FromMinutes(1));
        await using (var store = service.Store.Open())
        {
            await new AutoDraw(store, new ServiceClock(service.Clock)).RunOnceAsync();
        }

        var markets = await service.PostAsync("market.php");
        Assert.All(markets.EnumerateArray().Take(7), m => Assert.DoesNotContain("*", m.GetProperty("result").GetString()));
        Assert.Matches(@"^[0-9]{3}-[0-9]\*-\*\*\*$", markets[7].GetProperty("result").GetString());
        Assert.Equal(95m, (await service.BalancesAsync(guest)).Unclear);
    }

    private static async Task<List<JsonElement>> AllBidsAsync(TestService service, string token)
    {
        var rows = new List<JsonElement>();
        for (var page = 1; ; page++)
        {
            var reply = await service.PostAsync("mybirds.php", ("verToken", token), ("page", page.ToString()));
            rows.AddRange(reply.GetProperty("MarketdataHistroy").EnumerateArray());
            if (page >= reply.GetProperty("pagination").GetProperty("total_pages").GetInt32())
            {
                break;
            }
        }
        rows.Reverse();
        return rows;
    }
}
