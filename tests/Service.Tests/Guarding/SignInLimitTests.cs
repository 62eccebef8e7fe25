/*
 * Checks two separate guards on signing in: a lock on a number after wrong passwords, and a cap on
 * how many requests a number or a client address may make. Each test drives its own service up to
 * a limit and then sends one request more, telling the guards apart by their message. The limits
 * are written out as plain numbers, so a changed default has to be followed here. Nested
 * subclasses run the same tests on SQLite and PostgreSQL.
 */
using System.Text.Json;
using Service.Domain;
using Service.Tests.Support;

namespace Service.Tests.Guarding;

/// <summary>Password login and guest accounts are rate limited; refusals keep the reply shape the app reads.</summary>
public abstract class SignInLimitTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : SignInLimitTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : SignInLimitTests(stores), IClassFixture<PostgresFixture>;

    [StoreFact]
    public async Task Ten_wrong_passwords_lock_the_numbers_login_even_for_the_right_password()
    {
        await using var service = await stores.OwnAsync();
        // A second player calls from the same address, so that his later login shows the lock
        // holds for the number and not for the address.
        var (_, other) = await service.NewPlayerAsync();
        for (var i = 0; i < 10; i++)
        {
            TestService.Refused(await Login(service, TestService.DemoMobile, "wrong-" + i));
        }

        var locked = TestService.Refused(await Login(service, TestService.DemoMobile, TestService.DemoPassword));

        Assert.Contains("Try again in 15 minutes", locked.GetProperty("message").GetString());
        // A refusal must still carry the full set of fields of a login reply.
        Shapes.AssertRecord(locked, Shapes.AllResonseData);
        TestService.Accepted(await Login(service, other, TestService.PlayerPassword));
        service.Clock.Advance(TimeSpan.FromMinutes(15));
        TestService.Accepted(await Login(service, TestService.DemoMobile, TestService.DemoPassword));
    }

    [StoreFact]
    public async Task Logins_are_limited_per_number_and_per_client_address_with_a_message_the_app_shows()
    {
        await using var service = await stores.OwnAsync();
        // These logins all succeed, which shows that the rate limit counts every attempt and not
        // just failures.
        for (var i = 0; i < 20; i++)
        {
            TestService.Accepted(await Login(service, TestService.DemoMobile, TestService.DemoPassword));
        }
        AssertTooMany(await Login(service, TestService.DemoMobile, TestService.DemoPassword));

        // Unknown numbers cost the address its allowance all the same (30 a minute, 21 used above).
        for (var i = 0; i < 9; i++)
        {
            // The loop brings the address to 21 + 9 = 30 attempts. Each number is used once, so
            // the refusal of the next, 31st attempt can only come from the address limit.
            TestService.Refused(await Login(service, "90000000" + i.ToString("00"), "whatever"));
        }
        AssertTooMany(await Login(service, "9000000099", "whatever"));
    }

    [StoreFact]
    public async Task Guest_accounts_are_limited_per_client_address()
    {
        await using var service = await stores.OwnAsync();
        for (var i = 0; i < 20; i++)
        {
            await service.GuestAsync();
        }

        // Asks the endpoint directly to examine the raw reply, which must stay an array of records
        // even when refused.
        var reply = await service.GetAsync("playasguestlogin.php");

        Shapes.AssertArrayOf(reply, Shapes.AllResonseData);
        AssertTooMany(reply[0]);
    }

    [StoreFact]
    public async Task The_apps_own_service_lifts_request_rates_but_still_locks_a_guessed_number()
    {
        await using var service = await stores.OwnAsync(limits: AbuseLimits.Embedded);
        // 40 logins exceed both the 20 per number and the 30 per address of the default limits,
        // and the 25 guests below exceed the 20 allowed there.
        for (var i = 0; i < 40; i++)
        {
            TestService.Accepted(await Login(service, TestService.DemoMobile, TestService.DemoPassword));
        }
        for (var i = 0; i < 25; i++)
        {
            await service.GuestAsync();
        }
        // The successful logins above earn no credit: ten wrong passwords still lock the number
        // under the embedded limits.
        for (var i = 0; i < 10; i++)
        {
            TestService.Refused(await Login(service, TestService.DemoMobile, "wrong-" + i));
        }

        var locked = TestService.Refused(await Login(service, TestService.DemoMobile, TestService.DemoPassword));

        Assert.Contains("Try again in 15 minutes", locked.GetProperty("message").GetString());
    }

    /// <summary>
    /// Compares the whole text, because a wrong password or a locked number is refused as well but
    /// with another message.
    /// </summary>
    private static void AssertTooMany(JsonElement record)
    {
        Assert.Equal(0, record.GetProperty("status").GetInt32());
        Assert.Equal("Too many attempts. Try again in a few minutes.", record.GetProperty("message").GetString());
    }

    /// <summary>
    /// The mobile number travels in the field tokenver. Nothing is asserted here, so callers must
    /// wrap the result in Accepted, Refused or AssertTooMany.
    /// </summary>
    private static Task<JsonElement> Login(TestService service, string mobile, string password) =>
        service.FirstAsync("loginpass.php", ("tokenver", mobile), ("password", password));
}
