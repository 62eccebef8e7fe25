/*
 * Sends requests for one player's money at the same time and then checks that balances and bids
 * add up as if they had come one after another. Some races can be afforded only once, so one
 * request must lose; another is fully covered, so nothing may be lost or refused.
 */
using Service.Tests.Support;

namespace Service.Tests.Betting;

/// <summary>Bets that race for the same money: the balance covers one, so exactly one is accepted.</summary>
public abstract class ConcurrentBetTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : ConcurrentBetTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : ConcurrentBetTests(stores), IClassFixture<PostgresFixture>;

    [StoreTheory]
    [InlineData(2)]
    [InlineData(8)]
    public async Task Of_racing_bets_that_each_need_most_of_the_balance_exactly_one_is_accepted(int racers)
    {
        var service = await stores.SharedAsync();

        // Repeat puts the same instance in the list for each racer, so the bets compete inside one
        // service.
        await BetRace.AssertExactlyOneIsAcceptedAsync(Enumerable.Repeat(service, racers).ToList(), rounds: 5);
    }

    [StoreFact]
    public async Task Large_slips_sent_at_once_for_one_player_are_all_accepted_and_every_line_gets_its_own_place()
    {
        var service = await stores.SharedAsync();
        // The deposit covers all slips: 16 slips of 200 lines at stake 1 cost 3200 and leave
        // 96,800, so a refusal could not be blamed on money.
        var (token, _) = await service.NewPlayerAsync(deposit: 100_000);
        var slip = Enumerable.Range(0, 200).Select(i => (1L, (long)(i % 10))).ToArray();

        // Task.Run starts each call on the thread pool, so the requests overlap and do not wait
        // for one another to be prepared.
        var replies = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Task.Run(() => service.BetAsync(token, 7, 1, 1, slip))));

        Assert.All(replies, r => TestService.Accepted(r));
        Assert.Equal(new Balances(100_000 - 16 * 200, 0, 0), await service.BalancesAsync(token));
        Assert.Equal(16 * 200, await service.BidCountAsync(token));
        // With ten bids to a page, 3200 bids fill exactly 320 pages, and the last page must be
        // full.
        var last = await service.PostAsync("mybirds.php", ("verToken", token), ("page", (16 * 200 / 10).ToString()));
        Assert.Equal(10, last.GetProperty("MarketdataHistroy").GetArrayLength());
    }

    [StoreFact]
    public async Task Racing_bets_and_withdrawals_on_the_winnings_never_overdraw_it()
    {
        var service = await stores.SharedAsync();
        var demo = await service.DemoLikePlayerAsync();
        // Emptying the deposit first forces both racers onto the winnings.
        TestService.Accepted(await service.BetAsync(demo, 8, 1, 1, (5000, 1)));
        Assert.Equal(new Balances(0, 2500, 750), await service.BalancesAsync(demo));

        var withdrawal = service.FirstAsync("withrequest.php", ("verToken", demo), ("WithAMount", "2000"), ("type", "1"));
        var bet = service.BetAsync(demo, 8, 1, 2, (2000, 1));
        var replies = await Task.WhenAll(withdrawal, bet);

        // Each racer wants 2000 and the winnings hold 2500, so either can succeed but not both.
        // Whichever wins, 500 remains, and the balance check needs no knowledge of the order.
        Assert.Single(replies, r => r.GetProperty("status").GetInt32() == 1);
        Assert.Equal(new Balances(0, 500, 750), await service.BalancesAsync(demo));
    }
}
