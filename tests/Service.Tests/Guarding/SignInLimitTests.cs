/*
 * Exercises the separate limits on signing in: request rates, a lock after wrong passwords for a
 * number at one address, and a pace of guesses that unfamiliar addresses share per number. Login
 * sends from the default client address, which plays the number's owner, while LoginFromAsync
 * picks another loopback address to play a stranger. The limits remember earlier attempts, so each
 * test takes its own service and the order of calls within a test matters. Waiting is done by
 * advancing the service's clock. The wording of a refusal tells which limit caused it.
 */
using System.Text.Json;
using Service.Data;
using Service.Domain;
using Service.Tests.Support;

namespace Service.Tests.Guarding;

/// <summary>Password login and guest accounts are rate limited; refusals keep the reply shape the app reads.</summary>
public abstract class SignInLimitTests(StoreFixture stores)
{
    /// <summary>
    /// The limits must behave alike on both stores, so each nested class runs the inherited tests
    /// against its own.
    /// </summary>
    public sealed class OnSqlite(SqliteFixture stores) : SignInLimitTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : SignInLimitTests(stores), IClassFixture<PostgresFixture>;

    [StoreFact]
    public async Task Ten_wrong_passwords_lock_the_numbers_login_even_for_the_right_password()
    {
        await using var service = await stores.OwnAsync();
        var (_, other) = await service.NewPlayerAsync();
        for (var i = 0; i < 10; i++)
        {
            TestService.Refused(await Login(service, TestService.DemoMobile, "wrong-" + i));
        }

        // The right password shows that the lock is checked whatever the password; a wrong one
        // would be refused anyway.
        var locked = TestService.Refused(await Login(service, TestService.DemoMobile, TestService.DemoPassword));

        Assert.Contains("Try again in 15 minutes", locked.GetProperty("message").GetString());
        Shapes.AssertRecord(locked, Shapes.AllResonseData);
        // Another number still signs in from the same address, so the lock belongs to the number
        // and not to the address as a whole.
        TestService.Accepted(await Login(service, other, TestService.PlayerPassword));
        service.Clock.Advance(TimeSpan.FromMinutes(15));
        TestService.Accepted(await Login(service, TestService.DemoMobile, TestService.DemoPassword));
    }

    [StoreFact]
    public async Task Logins_are_limited_per_number_from_addresses_it_never_signed_in_from_and_per_client_address()
    {
        await using var service = await stores.OwnAsync();
        // The number's own address is not held back by the per-number rate.
        for (var i = 0; i < 25; i++)
        {
            TestService.Accepted(await Login(service, TestService.DemoMobile, TestService.DemoPassword));
        }

        // An address from which this number has never signed in, so the per-number rate applies to
        // it. Twenty tries get the ordinary refusal and the 21st is one too many.
        const string elsewhere = "127.0.0.3";
        for (var i = 0; i < 20; i++)
        {
            TestService.Refused(await service.LoginFromAsync(elsewhere, "9000000000", "whatever"));
        }
        AssertTooMany(await service.LoginFromAsync(elsewhere, "9000000000", "whatever"));
        // Other numbers cost the address its allowance all the same (30 a minute, 21 used above).
        for (var i = 1; i < 10; i++)
        {
            TestService.Refused(await service.LoginFromAsync(elsewhere, "90000000" + i.ToString("00"), "whatever"));
        }
        // Try 31 from this address: 20 + 1 + 9 = 30 came before, the turned-away one included. The
        // number is a fresh one, so the address's own allowance is what refuses it.
        AssertTooMany(await service.LoginFromAsync(elsewhere, "9000000099", "whatever"));
    }

    [StoreFact]
    public async Task Wrong_passwords_from_one_address_lock_that_address_out_of_the_number_and_not_its_owner()
    {
        await using var service = await stores.OwnAsync();
        const string guesser = "127.0.0.2";
        for (var i = 0; i < 10; i++)
        {
            TestService.Refused(await service.LoginFromAsync(guesser, TestService.DemoMobile, "wrong-" + i));
        }

        // Even the right password is refused at the guessing address, while the same login from
        // the owner's address passes right after.
        var locked = TestService.Refused(await service.LoginFromAsync(guesser, TestService.DemoMobile, TestService.DemoPassword));

        Assert.Contains("Try again in 15 minutes", locked.GetProperty("message").GetString());
        TestService.Accepted(await Login(service, TestService.DemoMobile, TestService.DemoPassword));
    }

    [StoreFact]
    public async Task Guesses_from_many_addresses_share_a_pace_that_spares_the_addresses_the_number_signed_in_from()
    {
        var pace = new PacePolicy(5, TimeSpan.FromMinutes(10));
        await using var service = await stores.OwnAsync(limits: AbuseLimits.Embedded with { NumberGuesses = pace });
        // This sign-in must come first: it makes the owner's address one the number has signed in
        // from, which the shared pace spares.
        TestService.Accepted(await Login(service, TestService.DemoMobile, TestService.DemoPassword));
        // One guess per address keeps each far below the ten that lock an address, so the shared
        // pace alone can cause the refusal that follows.
        for (var i = 1; i <= pace.Burst; i++)
        {
            TestService.Refused(await service.LoginFromAsync($"127.0.1.{i}", TestService.DemoMobile, "wrong"));
        }

        var waiting = TestService.Refused(await service.LoginFromAsync("127.0.1.99", TestService.DemoMobile, TestService.DemoPassword));

        Assert.Contains("Try again in 10 minutes", waiting.GetProperty("message").GetString());
        TestService.Accepted(await Login(service, TestService.DemoMobile, TestService.DemoPassword));
        // One spacing frees one guess. The address ending in 98 uses it up, so the right password
        // from 99 still has to wait; after a second spacing it gets its turn.
        service.Clock.Advance(pace.Spacing);
        TestService.Refused(await service.LoginFromAsync("127.0.1.98", TestService.DemoMobile, "wrong"));
        TestService.Refused(await service.LoginFromAsync("127.0.1.99", TestService.DemoMobile, TestService.DemoPassword));
        service.Clock.Advance(pace.Spacing);
        TestService.Accepted(await service.LoginFromAsync("127.0.1.99", TestService.DemoMobile, TestService.DemoPassword));
    }

    [StoreFact]
    public async Task A_password_reset_lifts_every_lock_on_the_number()
    {
        // The burst of 25 equals the 10 + 10 + 5 wrong tries made below, so they use up the pace
        // exactly while the first two addresses also reach their own lock.
        var pace = new PacePolicy(25, TimeSpan.FromMinutes(10));
        await using var service = await stores.OwnAsync(limits: AbuseLimits.Embedded with { NumberGuesses = pace });
        // The owner's own address is locked too (a shared network, or his own typing), and the number's pace is spent.
        foreach (var (address, tries) in new[] { ("127.0.0.1", 10), ("127.0.0.2", 10), ("127.0.0.3", 5) })
        {
            for (var i = 0; i < tries; i++)
            {
                TestService.Refused(await service.LoginFromAsync(address, TestService.DemoMobile, "wrong-" + i));
            }
        }
        // The two messages tell the limits apart: 15 minutes is the lock on the owner's address,
        // 10 minutes the number's spent pace, met from an address that has not tried before.
        Assert.Contains("15 minutes", TestService.Refused(await Login(service, TestService.DemoMobile, TestService.DemoPassword))
            .GetProperty("message").GetString());
        Assert.Contains("10 minutes", TestService.Refused(await service.LoginFromAsync("127.0.0.4", TestService.DemoMobile, TestService.DemoPassword))
            .GetProperty("message").GetString());

        // Recovery has to work while the number is locked, since it is the owner's way back in.
        // The code is read from the service's recorded messages.
        TestService.Accepted(await service.FirstAsync("forgetmobile.php", ("Forgetmobile", TestService.DemoMobile)));
        TestService.Accepted(await service.FirstAsync("forgetotp.php", ("Forgetmobile", TestService.DemoMobile),
            ("Forgetotp", service.Otps.Last(TestService.DemoMobile, OtpPurpose.Recovery).Code), ("newpassword", "fresh-start")));

        // The first login shows that the address lock is gone, the second that the pace is free
        // again for an address the number never used.
        TestService.Accepted(await Login(service, TestService.DemoMobile, "fresh-start"));
        TestService.Accepted(await service.LoginFromAsync("127.0.0.4", TestService.DemoMobile, "fresh-start"));
    }

    [StoreFact]
    public async Task Logins_sent_all_at_once_get_no_more_guesses_than_sent_one_by_one()
    {
        // These limits lift the request rates, so none of the 40 simultaneous logins is turned
        // away for coming too fast and the count of wrong passwords decides.
        await using var service = await stores.OwnAsync(limits: AbuseLimits.Embedded);
        // On PostgreSQL the requests alternate between two instances on one store, so tries
        // counted in one process's memory would let too many through. SQLite runs with a single
        // instance.
        await using var second = stores.Kind == StoreKind.Postgres ? await service.SecondInstanceAsync() : null;
        TestService[] services = second is null ? [service] : [service, second];

        var replies = await Task.WhenAll(Enumerable.Range(0, 40).Select(i =>
            Login(services[i % services.Length], TestService.DemoMobile, "wrong-" + i)));

        var messages = replies.Select(r => TestService.Refused(r).GetProperty("message").GetString()).ToList();
        var tries = new AbuseLimits().WrongPasswords.Tries;
        // The try that reaches the limit is already answered with the lock message, so one fewer
        // gets the plain refusal. With a limit of 10, that is 9 plain refusals and 31 lock
        // messages out of 40.
        Assert.Equal(tries - 1, messages.Count(m => m == "Incorrect mobile number or password."));
        Assert.Equal(40 - (tries - 1), messages.Count(m => m!.Contains("Try again in 15 minutes")));
    }

    [StoreFact]
    public async Task Guest_accounts_are_limited_per_client_address()
    {
        await using var service = await stores.OwnAsync();
        for (var i = 0; i < 20; i++)
        {
            await service.GuestAsync();
        }

        // Calls the page directly because the reply itself is checked: a refusal must still be an
        // array holding a full record, the shape the app reads.
        var reply = await service.GetAsync("playasguestlogin.php");

        Shapes.AssertArrayOf(reply, Shapes.AllResonseData);
        AssertTooMany(reply[0]);
    }

    [StoreFact]
    public async Task The_apps_own_service_lifts_request_rates_but_still_locks_a_guessed_number()
    {
        await using var service = await stores.OwnAsync(limits: AbuseLimits.Embedded);
        // 40 logins and then 25 guests go beyond the 30 requests a minute and the 20 guests at
        // which the default limits refuse an address.
        for (var i = 0; i < 40; i++)
        {
            TestService.Accepted(await Login(service, TestService.DemoMobile, TestService.DemoPassword));
        }
        for (var i = 0; i < 25; i++)
        {
            await service.GuestAsync();
        }
        for (var i = 0; i < 10; i++)
        {
            TestService.Refused(await Login(service, TestService.DemoMobile, "wrong-" + i));
        }

        var locked = TestService.Refused(await Login(service, TestService.DemoMobile, TestService.DemoPassword));

        Assert.Contains("Try again in 15 minutes", locked.GetProperty("message").GetString());
    }

    /// <summary>
    /// Compares the exact text, so a lock's "Try again in 15 minutes" cannot pass for a rate
    /// refusal.
    /// </summary>
    private static void AssertTooMany(JsonElement record)
    {
        Assert.Equal(0, record.GetProperty("status").GetInt32());
        Assert.Equal("Too many attempts. Try again in a few minutes.", record.GetProperty("message").GetString());
    }

    /// <summary>
    /// Sends the mobile number in the field tokenver, as the page expects, from the default client
    /// address.
    /// </summary>
    private static Task<JsonElement> Login(TestService service, string mobile, string password) =>
        service.FirstAsync("loginpass.php", ("tokenver", mobile), ("password", password));
}
