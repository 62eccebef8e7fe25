/*
 * Writes through the public requests or the admin interface, restarts the service on the same
 * store and checks that state was kept, moved on with the day, or cleanly redone after a failed
 * first start. Most of the comparison rests on DatabaseSnapshot and on replies recorded before the
 * restart. Time comes from the service's own test clock, so a day can pass without waiting. The
 * nested classes run the tests on both kinds of store.
 */
using Service.Domain;
using Service.Hosting;
using Service.Tests.Support;

namespace Service.Tests.Hosting;

/// <summary>Everything acknowledged survives a restart on the same store; the seed runs only once.</summary>
public abstract class RestartTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : RestartTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : RestartTests(stores), IClassFixture<PostgresFixture>;

    [StoreFact]
    public async Task Accounts_money_histories_and_sessions_survive_a_restart()
    {
        await using var service = await stores.OwnAsync();
        var demo = await service.SignInDemoAsync();
        TestService.Accepted(await service.BetAsync(demo, 7, 2, 1, (100, 45)));
        TestService.Accepted(await service.FirstAsync("withrequest.php", ("verToken", demo), ("WithAMount", "500"), ("type", "2")));
        var handle = TestService.Accepted(await service.FirstAsync("register.php", ("usermobile", "9555555555"), ("UserName", "Kiran"),
            ("useremail", "player@example.com"), ("password", "kiran-pass"))).GetProperty("TokenOpt").GetString()!;
        // Registration takes two steps: the first reply gives a handle, and the account is
        // confirmed with that handle and the code caught by the recording sink.
        TestService.Accepted(await service.FirstAsync("registerotp.php", ("tokenver", handle),
            ("otpver", service.Otps.Last("9555555555", OtpPurpose.Registration).Code)));
        var markets = (await service.PostAsync("market.php")).ToString();
        // Taken last before the restart, so it covers every write above. The second snapshot is
        // compared first afterwards, before new requests can change the data.
        var before = DatabaseSnapshot.Take(service);

        await service.RestartAsync();

        Assert.Equal(before, DatabaseSnapshot.Take(service));
        Assert.Equal(markets, (await service.PostAsync("market.php")).ToString());
        Assert.Equal(new Balances(4900, 2000, 750), await service.BalancesAsync(demo));
        // Signing in again proves that the new account and its password were stored, not just held
        // in memory.
        TestService.Accepted(await service.FirstAsync("loginpass.php", ("tokenver", "9555555555"), ("password", "kiran-pass")));
    }

    [StoreFact]
    public async Task On_a_later_day_the_markets_keep_their_times_and_yesterdays_results_move_into_the_chart()
    {
        await using var service = await stores.OwnAsync();
        Assert.True(service.Admin.Declare("7", "open", 123, null, force: true).Ok);
        Assert.True(service.Admin.Declare("7", "close", 456, null, force: true).Ok);

        // The clock moves from Tuesday to Wednesday, so the results declared above become
        // yesterday's.
        service.Clock.Advance(TimeSpan.FromDays(1));
        await service.RestartAsync();

        // The list counts from 0, so market 7 is at index 6.
        var market = (await service.PostAsync("market.php"))[6];
        Assert.Equal(("2026-03-11 13:00:00", "2026-03-11 15:00:00", "***-**-***"),
            (market.GetProperty("opentime").GetString(), market.GetProperty("closetime").GetString(), market.GetProperty("result").GetString()));
        var demo = await service.SignInDemoAsync();
        var week = (await service.PostAsync("calendar.php", ("verToken", demo), ("calendar", "7"))).GetProperty("data").EnumerateArray().Last();
        // Open panna 123 adds up to 6, and close panna 456 to 15, of which the last digit 5
        // counts. The cell joins 123, 65 and 456. Wednesday has no result yet and stays masked.
        Assert.Equal("12365456", week.GetProperty("Tue").GetString());
        Assert.Equal("********", week.GetProperty("Wed").GetString());
    }

    [StoreFact]
    public async Task A_first_start_that_fails_while_seeding_leaves_nothing_half_made()
    {
        await using var store = await TestStore.CreateAsync(stores.Kind);
        // No iterations makes hashing the demo password throw, after the markets and results are written.
        var broken = store.Apply(new ServiceOptions { PasswordIterations = 0, OtpSink = new RecordingOtpSink() });
        // Subclasses of ArgumentException are accepted too, because the exact type depends on the
        // hashing call.
        await Assert.ThrowsAnyAsync<ArgumentException>(() => BettingService.StartAsync(broken));

        await using var service = await TestService.StartAsync(store, ownsStore: false);
        // The second start must seed from nothing: leftovers of the first would show as a wrong
        // number of markets or a missing demo player.
        Assert.Equal(8, (await service.PostAsync("market.php")).GetArrayLength());
        await service.SignInDemoAsync();
    }
}
