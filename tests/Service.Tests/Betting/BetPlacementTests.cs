using Service.Tests.Support;

namespace Service.Tests.Betting;

/// <summary>
/// Bets at noon of the test day: markets 1 to 3 are closed, 4 (open 10:30, close 12:40) and 5 take close bets only,
/// 6 (open 12:20), 7 (open 13:00, close 15:00) and 8 take both sessions.
/// </summary>
public abstract class BetPlacementTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : BetPlacementTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : BetPlacementTests(stores), IClassFixture<PostgresFixture>;

    public static TheoryData<int, int, int, (long, long)[]> AcceptedBets => new()
    {
        { 7, 1, 1, [(10, 0), (10, 9)] },
        { 7, 2, 1, [(10, 5), (20, 12)] },
        { 7, 3, 2, [(10, 128), (10, 190)] },
        { 7, 4, 1, [(10, 100), (10, 550)] },
        { 7, 5, 1, [(10, 0), (10, 999)] },
        { 7, 6, 1, [(10, 123), (10, 178)] },
        { 7, 7, 2, [(10, 137)] },
        { 7, 8, 1, [(10, 118)] },
        { 7, 9, 1, [(10, 112), (10, 128)] },
        { 7, 10, 1, [(10, 234)] },
        { 7, 11, 2, [(10, 112)] },
        { 7, 12, 1, [(10, 5), (10, 50)] },
        { 7, 13, 1, [(10, 5), (10, 99)] },
        { 7, 14, 1, [(10, 1), (10, 2), (10, 3), (10, 4), (10, 5)] },
        { 7, 15, 2, [(10, 1), (10, 3)] },
        { 7, 16, 1, [(50, 1234)] },
        { 7, 17, 1, [(50, 4123), (50, 123)] },
        { 7, 18, 1, [(50, 123456)] },
        { 4, 1, 2, [(10, 7)] },
        { 5, 3, 2, [(10, 560)] },
    };

    [StoreTheory]
    [MemberData(nameof(AcceptedBets))]
    public async Task A_valid_slip_is_paid_and_recorded_line_by_line(int market, int code, int session, (long, long)[] lines)
    {
        var service = await stores.SharedAsync();
        var (guest, _) = await service.NewPlayerAsync(deposit: 1000);
        var total = lines.Sum(l => l.Item1);

        var reply = TestService.Accepted(await service.BetAsync(guest, market, code, session, lines));

        Assert.Equal(1000m - total, reply.GetProperty("wallet").GetDecimal());
        Assert.Equal(new Balances(1000m - total, 0, 0), await service.BalancesAsync(guest));
        var bids = await service.PostAsync("mybirds.php", ("verToken", guest), ("page", "1"));
        var rows = bids.GetProperty("MarketdataHistroy").EnumerateArray().Reverse().ToList();
        Assert.Equal(lines.Select(l => (l.Item1, l.Item2)),
            rows.Select(r => ((long)r.GetProperty("amount").GetDecimal(), r.GetProperty("number").GetInt64())));
        Assert.All(rows, r =>
        {
            Assert.Equal(code, r.GetProperty("panna").GetInt32());
            Assert.Equal(session, r.GetProperty("opneclose").GetInt32());
            Assert.Equal(0m, r.GetProperty("winning").GetDecimal());
        });
    }

    /// <summary>Market, game code, session, slip text, amount: one refused request each.</summary>
    public static TheoryData<string, string, string, string, string> RefusedBets => new()
    {
        // Sessions whose betting time is over.
        { "4", "1", "1", TestService.Slip((10, 7)), "10" },
        { "1", "1", "2", TestService.Slip((10, 7)), "10" },
        { "4", "2", "1", TestService.Slip((10, 7)), "10" },
        // Jodi and sangam games need both draws, so they are played on the open session only.
        { "7", "2", "2", TestService.Slip((10, 7)), "10" },
        { "7", "18", "2", TestService.Slip((10, 123456)), "10" },
        // Unknown market, game type or session.
        { "99", "1", "1", TestService.Slip((10, 7)), "10" },
        { "0", "1", "1", TestService.Slip((10, 7)), "10" },
        { "7; DROP TABLE bids", "1", "1", TestService.Slip((10, 7)), "10" },
        { "7", "0", "1", TestService.Slip((10, 7)), "10" },
        { "7", "19", "1", TestService.Slip((10, 7)), "10" },
        { "7", "1", "0", TestService.Slip((10, 7)), "10" },
        { "7", "1", "3", TestService.Slip((10, 7)), "10" },
        // Numbers that do not belong to the game type.
        { "7", "1", "1", TestService.Slip((10, 10)), "10" },
        { "7", "2", "1", TestService.Slip((10, 100)), "10" },
        { "7", "3", "1", TestService.Slip((10, 7)), "10" },
        { "7", "3", "1", TestService.Slip((10, 112)), "10" },
        { "7", "4", "1", TestService.Slip((10, 123)), "10" },
        { "7", "5", "1", TestService.Slip((10, 112)), "10" },
        { "7", "13", "1", TestService.Slip((10, 12)), "10" },
        { "7", "16", "1", TestService.Slip((10, 1004)), "10" },
        { "7", "17", "1", TestService.Slip((10, 10112)), "10" },
        { "7", "18", "1", TestService.Slip((10, 123)), "10" },
        { "7", "3", "1", TestService.Slip((10, -128)), "10" },
        // Stakes and totals that do not add up.
        { "7", "1", "1", TestService.Slip((0, 7)), "0" },
        { "7", "1", "1", TestService.Slip((-10, 7)), "-10" },
        { "7", "1", "1", TestService.Slip((10, 7)), "15" },
        { "7", "1", "1", TestService.Slip((10, 7), (10, 8)), "10" },
        { "7", "1", "1", TestService.Slip((10, 7)), "abc" },
        { "7", "1", "1", TestService.Slip((10, 7)), "10.001" },
        { "7", "1", "1", TestService.Slip((600, 7), (401, 8)), "1001" },
        // Slips that are not the app's bet-line text.
        { "7", "1", "1", "", "10" },
        { "7", "1", "1", "{", "10" },
        { "7", "1", "1", "[]", "10" },
        { "7", "1", "1", "{\"bets\":[]}", "0" },
        { "7", "1", "1", "{\"bets\":{}}", "10" },
        { "7", "1", "1", "{\"bets\":[{\"value\":\"10\",\"index\":7}]}", "10" },
        { "7", "1", "1", "{\"bets\":[{\"value\":10.5,\"index\":7}]}", "10.5" },
        { "7", "1", "1", "{\"bets\":[{\"value\":10}]}", "10" },
        { "7", "1", "1", "{\"bets\":[{\"value\":99999999999999999999,\"index\":7}]}", "10" },
    };

    [StoreTheory]
    [MemberData(nameof(RefusedBets))]
    public async Task A_refused_bet_says_why_and_changes_nothing(string market, string code, string session, string slip, string amount)
    {
        var service = await stores.SharedAsync();
        var (guest, _) = await service.NewPlayerAsync(deposit: 1000);

        TestService.Refused(await service.FirstAsync("betplace.php", ("verToken", guest), ("SelectBtn", slip),
            ("market", market), ("amount", amount), ("panna", code), ("opneclose", session)));

        Assert.Equal(new Balances(1000, 0, 0), await service.BalancesAsync(guest));
        Assert.Equal(0, await service.BidCountAsync(guest));
    }

    [StoreFact]
    public async Task A_slip_of_more_lines_than_any_game_produces_is_refused()
    {
        var service = await stores.SharedAsync();
        var (guest, _) = await service.NewPlayerAsync(deposit: 1000);
        var lines = Enumerable.Range(0, 201).Select(i => (1L, (long)(i % 10))).ToArray();

        TestService.Refused(await service.BetAsync(guest, 7, 1, 1, lines));

        Assert.Equal(0, await service.BidCountAsync(guest));
    }

    [StoreFact]
    public async Task A_bet_is_paid_from_the_deposit_first_then_from_the_winnings_and_never_beyond()
    {
        var service = await stores.SharedAsync();
        var demo = await service.DemoLikePlayerAsync();
        var start = await service.BalancesAsync(demo);
        Assert.Equal(new Balances(5000, 2500, 750), start);

        TestService.Accepted(await service.BetAsync(demo, 8, 1, 1, (5000, 1), (100, 2)));
        Assert.Equal(new Balances(0, 2400, 750), await service.BalancesAsync(demo));

        TestService.Accepted(await service.BetAsync(demo, 8, 3, 2, (2400, 128)));
        Assert.Equal(new Balances(0, 0, 750), await service.BalancesAsync(demo));

        // The unclear balance is not playable.
        TestService.Refused(await service.BetAsync(demo, 8, 1, 1, (1, 1)));
        Assert.Equal(new Balances(0, 0, 750), await service.BalancesAsync(demo));
    }

    [StoreFact]
    public async Task A_session_closes_exactly_at_its_draw_time()
    {
        await using var service = await stores.OwnAsync();
        var guest = await service.GuestAsync();

        service.Clock.Advance(TimeSpan.FromMinutes(19) + TimeSpan.FromSeconds(59));
        TestService.Accepted(await service.BetAsync(guest, 6, 1, 1, (10, 1)));
        service.Clock.Advance(TimeSpan.FromSeconds(1));

        TestService.Refused(await service.BetAsync(guest, 6, 1, 1, (10, 1)));
        TestService.Refused(await service.BetAsync(guest, 6, 2, 1, (10, 11)));
        TestService.Accepted(await service.BetAsync(guest, 6, 1, 2, (10, 1)));
        Assert.Equal(980m, (await service.BalancesAsync(guest)).Deposit);
    }

    [StoreFact]
    public async Task An_open_result_declared_early_closes_the_open_session_at_once()
    {
        await using var service = await stores.OwnAsync();
        var guest = await service.GuestAsync();

        Assert.True(service.Admin.Declare("8", "open", 123, null, force: true).Ok);

        var refused = TestService.Refused(await service.BetAsync(guest, 8, 1, 1, (10, 6)));
        TestService.Accepted(await service.BetAsync(guest, 8, 1, 2, (10, 6)));
        // Its time has not come: the player is told why it is closed all the same.
        Assert.Equal("Betting on the open session of Pearl Midnight is closed: its result is declared.",
            refused.GetProperty("message").GetString());
    }
}
