/*
 * Drives pairs of services over one database, doing a step on one and checking it on the other.
 * Most tests take the fixture's shared service and add a second instance that they dispose
 * themselves. The draw test and the start-up test each create a store of their own, since one
 * moves the clock and the other needs an empty database. The two private helpers serve the draw
 * test: one polls until the results are out, the other collects the winning bets from the player's
 * history.
 */
using System.Text.Json;
using Service.Data;
using Service.Domain;
using Service.Tests.Support;

namespace Service.Tests.Scaling;

/// <summary>
/// Two services on one PostgreSQL database, as behind a load balancer: whatever one of them accepted, the other
/// knows; money raced over both is spent once; a result is drawn and settled once however many services draw.
/// </summary>
public sealed class TwoInstanceTests(PostgresFixture stores) : IClassFixture<PostgresFixture>
{
    [StoreFact]
    public async Task Of_bets_racing_over_both_services_against_a_balance_that_covers_one_exactly_one_is_accepted()
    {
        var first = await stores.SharedAsync();
        await using var second = await first.SecondInstanceAsync();

        // Each round sends four ₹600 bets against ₹1000, two through each service, so a race
        // within one service is covered as well as one between them.
        await BetRace.AssertExactlyOneIsAcceptedAsync([first, second, first, second], rounds: 100);
    }

    [StoreFact]
    public async Task A_player_signed_in_on_one_service_bets_and_reads_on_the_other()
    {
        var first = await stores.SharedAsync();
        await using var second = await first.SecondInstanceAsync();
        var (_, mobile) = await first.NewPlayerAsync(deposit: 500);
        var token = await first.SignInAsync(mobile, TestService.PlayerPassword);

        TestService.Accepted(await second.FirstAsync("validatetoken.php", ("token", token)));
        TestService.Accepted(await second.BetAsync(token, 8, 1, 1, (100, 3)));

        // The ₹100 bet was placed through the second service; the first must read the new balance
        // and the bet from the database, not from anything it remembered at sign-in.
        Assert.Equal(new Balances(400, 0, 0), await first.BalancesAsync(token));
        Assert.Equal(1, await first.BidCountAsync(token));
    }

    /// <summary>
    /// Registration starts on one service and ends on the other: the handle returned as TokenOpt,
    /// together with the code, has to be enough for a service that never saw the first request.
    /// </summary>
    [StoreFact]
    public async Task A_code_sent_by_one_service_is_confirmed_on_the_other_and_wrong_tries_count_across_both()
    {
        var first = await stores.SharedAsync();
        await using var second = await first.SecondInstanceAsync();
        var mobile = TestService.NewMobile();
        var handle = TestService.Accepted(await first.FirstAsync("register.php", ("usermobile", mobile), ("UserName", "Asha"),
            ("useremail", "player@example.com"), ("password", "secret1"))).GetProperty("TokenOpt").GetString()!;

        TestService.Accepted(await second.FirstAsync("registerotp.php", ("tokenver", handle),
            ("otpver", first.Otps.Last(mobile, OtpPurpose.Registration).Code)));

        // Ten wrong passwords, five on each service, lock the number's password login on both.
        for (var i = 0; i < 10; i++)
        {
            TestService.Refused(await (i % 2 == 0 ? first : second).FirstAsync("loginpass.php", ("tokenver", mobile), ("password", "wrong-" + i)));
        }
        foreach (var service in new[] { first, second })
        {
            // The right password is used here, so the refusal can only come from the lock, and
            // each service must report it though it saw just five of the ten tries.
            var locked = TestService.Refused(await service.FirstAsync("loginpass.php", ("tokenver", mobile), ("password", "secret1")));
            Assert.Contains("Try again in 15 minutes", locked.GetProperty("message").GetString());
        }
    }

    [StoreFact]
    public async Task A_deposit_asked_on_one_service_is_approved_once_and_a_payment_page_credits_once_over_both()
    {
        var first = await stores.SharedAsync();
        await using var second = await first.SecondInstanceAsync();
        var (token, _) = await first.NewPlayerAsync(deposit: 100);
        // A random nine-digit reference keeps this deposit apart from others in the shared
        // database, which the Single lookup below depends on.
        var reference = "UTR" + Random.Shared.NextInt64(100_000_000, 999_999_999);
        TestService.Accepted(await first.FirstAsync("depostierequest.php", ("verToken", token), ("amount", "500"), ("Trastiposn", reference)));
        // The same reference in lower case must count as a duplicate, even when it reaches the
        // other service.
        TestService.Refused(await second.FirstAsync("depostierequest.php", ("verToken", token), ("amount", "500"), ("Trastiposn", reference.ToLowerInvariant())));
        var deposit = first.Admin.Pending().Deposits.Single(d => d.Reference == reference);

        Assert.True(first.Admin.ApproveDeposit(deposit.Id).Ok);
        // The second approval must fail, or the ₹500 would be credited twice: 100 + 500 gives the
        // 600 checked next.
        Assert.False(second.Admin.ApproveDeposit(deposit.Id).Ok);
        Assert.Equal(new Balances(600, 0, 0), await second.BalancesAsync(token));

        var page = await first.Http.GetStringAsync($"getway/index.php?amount=250&token={Uri.EscapeDataString(token)}");
        var intent = PaymentPage.Intent(page);
        // One intent is confirmed three times at once, twice through the same service. Just one
        // reply may report the payment, and the balance rises by a single ₹250, from 600 to 850.
        var confirmations = await Task.WhenAll(PaymentPage.ConfirmAsync(first, intent), PaymentPage.ConfirmAsync(second, intent), PaymentPage.ConfirmAsync(second, intent));
        Assert.Single(confirmations, c => c.Contains("Payment received"));
        Assert.Equal(new Balances(850, 0, 0), await first.BalancesAsync(token));
    }

    [StoreFact]
    public async Task Results_falling_due_while_both_services_draw_are_drawn_and_settled_once()
    {
        await using var store = await TestStore.CreateAsync(StoreKind.Postgres);
        // With ownsStore false the services leave the store alone, and this test disposes it after
        // both of them, because await using disposes in reverse order.
        await using var first = await TestService.StartAsync(store, autoDraw: true, ownsStore: false);
        await using var second = await first.SecondInstanceAsync();
        var (token, _) = await first.NewPlayerAsync(deposit: 1000);
        // Every digit of market 7's open and close and of market 8's open: exactly one of each ten wins once.
        foreach (var (market, session) in new[] { (7, 1), (7, 2), (8, 1) })
        {
            for (var digit = 0; digit < 10; digit++)
            {
                TestService.Accepted(await (digit % 2 == 0 ? first : second).BetAsync(token, market, 1, session, (10, digit)));
            }
        }

        // 15:01: market 7 has both draws due, market 8 its open one; both services look ten times a second.
        first.Clock.Advance(TimeSpan.FromHours(3) + TimeSpan.FromMinutes(1));
        var markets = await WaitForResultsAsync(first);
        // Leaves time for about ten more looks by each service, so that a second draw or
        // settlement would show up in the checks below.
        await Task.Delay(TimeSpan.FromSeconds(1));

        Assert.Equal(markets, (await second.PostAsync("market.php")).ToString());
        var results = JsonDocument.Parse(markets).RootElement;
        var seven = results[6].GetProperty("result").GetString()!;
        var eight = results[7].GetProperty("result").GetString()!;
        Assert.Matches(@"^[0-9]{3}-[0-9]{2}-[0-9]{3}$", seven);
        Assert.Matches(@"^[0-9]{3}-[0-9]\*-\*\*\*$", eight);
        // Thirty ₹10 bets take 300 from the 1000 deposited, and each of the three draws pays one
        // winner ₹95. A draw settled twice would pay more.
        Assert.Equal(new Balances(700, 0, 3 * 95), await second.BalancesAsync(token));
        var winners = await WinningBetsAsync(first, token);
        // In a result such as 123-6*-***, index 4 is the open digit and index 5 the close digit.
        // The winning bets must carry just those digits, which ties the money paid to the result
        // shown. Sorting the tuples gives the order of market, then session, that the expected
        // list is written in.
        Assert.Equal([(7, 1, seven[4] - '0'), (7, 2, seven[5] - '0'), (8, 1, eight[4] - '0')], winners.Order());
        // Force does not override a result that is already drawn.
        Assert.False(first.Admin.Declare("7", "open", 123, null, force: true).Ok);
    }

    [StoreFact]
    public async Task Two_services_started_at_once_on_an_empty_database_create_and_seed_it_once()
    {
        await using var store = await TestStore.CreateAsync(StoreKind.Postgres);

        // Three services start together, each finding the database empty or half prepared by
        // another, so creating and seeding must tolerate the race.
        var services = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => TestService.StartAsync(store, ownsStore: false)));

        try
        {
            foreach (var service in services)
            {
                Assert.Equal(8, (await service.PostAsync("market.php")).GetArrayLength());
            }
            using var db = services[0].Data.Read();
            // Counts are read straight from the tables, where a second seeding would leave extra
            // rows.
            Assert.Equal(1L, db.Scalar<long>("SELECT count(*) FROM players WHERE mobile = @mobile", ("@mobile", TestService.DemoMobile)));
            Assert.Equal(8L, db.Scalar<long>("SELECT count(*) FROM markets"));
            Assert.Equal(18L, db.Scalar<long>("SELECT count(*) FROM game_types"));
        }
        finally
        {
            // Disposed here because the services came out of WhenAll as an array, which await
            // using can't hold; the store goes after them.
            foreach (var service in services)
            {
                await service.DisposeAsync();
            }
        }
    }

    /// <summary>
    /// Polls until market 7 shows no star at all, meaning both of its draws are out, and market 8
    /// no longer starts with one, meaning its open draw is out. Returns the whole reply as text, so
    /// the caller can compare it with the other service's. Gives up after about 10 s: 100 waits of
    /// 100 ms.
    /// </summary>
    private static async Task<string> WaitForResultsAsync(TestService service)
    {
        for (var attempt = 0; ; attempt++)
        {
            var markets = await service.PostAsync("market.php");
            if (!markets[6].GetProperty("result").GetString()!.Contains('*') && !markets[7].GetProperty("result").GetString()!.StartsWith('*'))
            {
                return markets.ToString();
            }
            Assert.True(attempt < 100, "the results were not drawn within 10 s: " + markets);
            await Task.Delay(100);
        }
    }

    /// <summary>
    /// Reads the first three pages of the history and insists on 30 rows, so a missing or repeated
    /// page can't hide a winner. Each bet must have won either nothing or ₹95.
    /// </summary>
    private static async Task<List<(int Market, int Session, int Digit)>> WinningBetsAsync(TestService service, string token)
    {
        var rows = new List<JsonElement>();
        for (var page = 1; page <= 3; page++)
        {
            rows.AddRange((await service.PostAsync("mybirds.php", ("verToken", token), ("page", page.ToString()))).GetProperty("MarketdataHistroy").EnumerateArray());
        }
        Assert.Equal(30, rows.Count);
        Assert.All(rows, r => Assert.Contains(r.GetProperty("winning").GetDecimal(), new[] { 0m, 95m }));
        return rows.Where(r => r.GetProperty("winning").GetDecimal() > 0)
            .Select(r => (r.GetProperty("marketname").GetString() == "Onyx Night" ? 7 : 8, r.GetProperty("opneclose").GetInt32(),
                r.GetProperty("number").GetInt32()))
            .ToList();
    }
}
