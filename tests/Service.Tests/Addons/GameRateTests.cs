using System.Text.Json;
using Service.Data;
using Service.Tests.Support;

namespace Service.Tests.Addons;

/// <summary>"gamerates.php" serves the one table settlement pays by; the bid history says what became of each bid.</summary>
public abstract class GameRateTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : GameRateTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : GameRateTests(stores), IClassFixture<PostgresFixture>;

    [StoreFact]
    public async Task The_rates_are_the_payouts_of_every_game_type_by_kind_of_pana_where_that_matters()
    {
        var service = await stores.SharedAsync();
        var rates = (await service.PostAsync("gamerates.php")).EnumerateArray()
            .Select(r => (r.GetProperty("panna").GetInt32(), r.GetProperty("kind").GetString(), r.GetProperty("rate").GetDecimal())).ToList();

        Assert.Equal(Enumerable.Range(1, 18), rates.Select(r => r.Item1).Distinct());
        Assert.Contains((1, "", 9.5m), rates);
        Assert.Contains((2, "", 95m), rates);
        Assert.Contains((14, "", 4.5m), rates);
        Assert.Contains((18, "", 10000m), rates);
        Assert.Equal([("Single Pana", 150m), ("Double Pana", 300m), ("Triple Pana", 1000m)],
            rates.Where(r => r.Item1 == 6).Select(r => (r.Item2, r.Item3)));
    }

    [StoreFact]
    public async Task Settlement_pays_at_the_rate_the_table_holds_and_the_history_shows_each_bids_state()
    {
        await using var service = await stores.OwnAsync();
        await service.Data.WriteAsync(db => db.Execute("UPDATE game_rates SET payout_paise = 900 WHERE game_code = 1"));
        var guest = await service.GuestAsync();
        TestService.Accepted(await service.BetAsync(guest, 7, 1, 1, (10, 6), (10, 5)));
        TestService.Accepted(await service.BetAsync(guest, 7, 1, 2, (10, 6)));
        Assert.Equal(["pending", "pending", "pending"], await States(service, guest));

        Assert.True(service.Admin.Declare("7", "open", 123, null, force: true).Ok);

        Assert.Equal(90m, (await service.BalancesAsync(guest)).Unclear);
        Assert.Equal(["pending", "lost", "won"], await States(service, guest));
    }

    private static async Task<List<string>> States(TestService service, string token) =>
        (await service.PostAsync("mybirds.php", ("verToken", token), ("page", "1"))).GetProperty("MarketdataHistroy")
        .EnumerateArray().Select(b => b.GetProperty("state").GetString()!).ToList();

    [StoreFact]
    public async Task Every_sign_in_announces_what_the_service_offers()
    {
        var service = await stores.SharedAsync();
        var profile = await service.FirstAsync("loginpass.php", ("tokenver", TestService.DemoMobile), ("password", TestService.DemoPassword));
        Assert.Equal("notifications,gamerates,referral,liveresults", profile.GetProperty("addons").GetString());
    }
}
