/*
 * Plays an attacker against the recovery and registration endpoints of a test service and checks
 * when wrong or too many codes get refused. The test bodies sit in an abstract class and run
 * through two nested classes, one per database. Each test takes its own service from the fixture,
 * reads the codes it sent from service.Otps and moves time only through service.Clock, so locks
 * and windows end without waiting. The helpers at the end build the requests and a code that is
 * sure to be wrong.
 */
using Service.Domain;
using Service.Tests.Support;

namespace Service.Tests.Guarding;

/// <summary>
/// Guessing a 4-digit recovery code: wrong guesses count per number across codes, lock the number's recovery and
/// confirmation, and each lock lasts longer, so taking an account over by guessing takes years.
/// </summary>
public abstract class RecoveryBruteForceTests(StoreFixture stores)
{
    /// <summary>
    /// The test runner skips the abstract outer class, so a database is covered only if it has a
    /// sealed subclass like this one. The fixture is shared by the tests of that subclass.
    /// </summary>
    public sealed class OnSqlite(SqliteFixture stores) : RecoveryBruteForceTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : RecoveryBruteForceTests(stores), IClassFixture<PostgresFixture>;

    [StoreFact]
    public async Task Wrong_codes_across_fresh_codes_lock_recovery_and_each_lock_lasts_longer()
    {
        await using var service = await stores.OwnAsync();
        // Taken from default limits, so the loops below trip the lock only while OwnAsync without
        // arguments starts the service with those same defaults.
        var policy = new AbuseLimits().WrongCodes;

        // The attacker asks for a fresh code after every second guess, so the per-code limit never stops him.
        string code = "";
        for (var guess = 0; guess < policy.Tries; guess++)
        {
            // Guesses 0, 2, 4 and so on first request a new code, which shows that a new code does
            // not reset the number's count of wrong guesses.
            if (guess % 2 == 0)
            {
                TestService.Accepted(await service.FirstAsync("forgetmobile.php", ("Forgetmobile", TestService.DemoMobile)));
                code = service.Otps.Last(TestService.DemoMobile, OtpPurpose.Recovery).Code;
            }
            TestService.Refused(await Guess(service, Wrong(code)));
        }

        // This is the correct code, so only the lock on the number can explain the refusal.
        var locked = TestService.Refused(await Guess(service, code));
        Assert.Contains("Try again in 15 minutes", locked.GetProperty("message").GetString());
        TestService.Refused(await service.FirstAsync("forgetmobile.php", ("Forgetmobile", TestService.DemoMobile)));

        service.Clock.Advance(policy.FirstLock);
        TestService.Accepted(await service.FirstAsync("forgetmobile.php", ("Forgetmobile", TestService.DemoMobile)));
        code = service.Otps.Last(TestService.DemoMobile, OtpPurpose.Recovery).Code;
        // The second round spends all its guesses on a single code; they must count towards the
        // next lock as well.
        for (var guess = 0; guess < policy.Tries; guess++)
        {
            TestService.Refused(await Guess(service, Wrong(code)));
        }
        // The second lock is twice the first: after one FirstLock of 15 minutes the message still
        // announces 15 more, so it began at 30. The advance that follows uses up the rest.
        service.Clock.Advance(policy.FirstLock);
        Assert.Contains("Try again in 15 minutes", TestService.Refused(await Guess(service, code)).GetProperty("message").GetString());
        service.Clock.Advance(policy.FirstLock);

        // Once the lock is over the right code of a fresh request works, and the number starts afresh.
        TestService.Accepted(await service.FirstAsync("forgetmobile.php", ("Forgetmobile", TestService.DemoMobile)));
        TestService.Accepted(await Guess(service, service.Otps.Last(TestService.DemoMobile, OtpPurpose.Recovery).Code));
    }

    [StoreFact]
    public async Task Wrong_registration_codes_lock_the_number_for_registration_too()
    {
        await using var service = await stores.OwnAsync();
        const string mobile = "9123456781";
        var handle = await RegisterAsync(service, mobile);
        var code = service.Otps.Last(mobile, OtpPurpose.Registration).Code;
        // Five is written out here instead of read from the policy; with a higher limit the number
        // would not be locked yet and the refusal expected next would not come.
        for (var guess = 0; guess < 5; guess++)
        {
            TestService.Refused(await service.FirstAsync("registerotp.php", ("tokenver", handle), ("otpver", Wrong(code))));
        }

        // The form is the same one RegisterAsync gets accepted, so the refusal comes from the lock
        // and not from a bad field.
        TestService.Refused(await service.FirstAsync("register.php", ("usermobile", mobile), ("UserName", "Asha"),
            ("useremail", "player@example.com"), ("password", "secret1")));

        service.Clock.Advance(TimeSpan.FromMinutes(15));
        // Registering again gives a new handle and a new code, and the confirmation below has to
        // use both together.
        handle = await RegisterAsync(service, mobile);
        TestService.Accepted(await service.FirstAsync("registerotp.php", ("tokenver", handle),
            ("otpver", service.Otps.Last(mobile, OtpPurpose.Registration).Code)));
    }

    [StoreFact]
    public async Task Codes_are_limited_per_number_and_per_client_address_within_the_hour()
    {
        await using var service = await stores.OwnAsync();
        var limits = new AbuseLimits();
        // The clock stands still during the loop, so all requests fall into one window and the
        // next one is over the number's limit.
        for (var i = 0; i < limits.CodesPerNumber; i++)
        {
            TestService.Accepted(await service.FirstAsync("forgetmobile.php", ("Forgetmobile", TestService.DemoMobile)));
        }
        var refused = TestService.Refused(await service.FirstAsync("forgetmobile.php", ("Forgetmobile", TestService.DemoMobile)));
        Assert.Contains("Too many OTPs", refused.GetProperty("message").GetString());
        // The refused request must not have sent a code, so the count stays at the limit.
        Assert.Equal(limits.CodesPerNumber, service.Otps.Count);

        // Other numbers from the same address share the address's allowance.
        for (var i = limits.CodesPerNumber; i < limits.CodesPerAddress; i++)
        {
            // Counting goes on from the codes the address has already used. Each number asks once,
            // so its own limit plays no part; i = 7 gives 9100000007, and ten digits result only
            // while i stays below 100.
            await RegisterAsync(service, "91000000" + i.ToString("00"));
        }
        TestService.Refused(await service.FirstAsync("register.php", ("usermobile", "9199999999"), ("UserName", "Asha"),
            ("useremail", "player@example.com"), ("password", "secret1")));

        service.Clock.Advance(limits.CodeWindow);
        TestService.Accepted(await service.FirstAsync("forgetmobile.php", ("Forgetmobile", TestService.DemoMobile)));
    }

    private static Task<System.Text.Json.JsonElement> Guess(TestService service, string code) =>
        service.FirstAsync("forgetotp.php", ("Forgetmobile", TestService.DemoMobile), ("Forgetotp", code), ("newpassword", "taken-over"));

    /// <summary>
    /// Adds one and wraps at 10,000, so the result differs from the real code and keeps four
    /// digits: 0041 becomes 0042 and 9999 becomes 0000.
    /// </summary>
    private static string Wrong(string code) => ((int.Parse(code) + 1) % 10_000).ToString("0000");

    /// <summary>
    /// Returns the TokenOpt handle that registerotp.php expects as tokenver. It fails the test if
    /// the registration is refused, so it suits only numbers that are still allowed to register.
    /// </summary>
    private static async Task<string> RegisterAsync(TestService service, string mobile) =>
        TestService.Accepted(await service.FirstAsync("register.php", ("usermobile", mobile), ("UserName", "Asha"),
            ("useremail", "player@example.com"), ("password", "secret1"))).GetProperty("TokenOpt").GetString()!;
}
