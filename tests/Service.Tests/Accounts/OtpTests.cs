using Service.Domain;
using Service.Tests.Support;

namespace Service.Tests.Accounts;

/// <summary>Registration and password recovery with a one-time password: single use, 5 minutes, 5 wrong tries.</summary>
public abstract class OtpTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : OtpTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : OtpTests(stores), IClassFixture<PostgresFixture>;

    [StoreFact]
    public async Task Registration_creates_the_account_once_the_code_is_confirmed()
    {
        var service = await stores.SharedAsync();
        var mobile = TestService.NewMobile();
        var handle = await RegisterAsync(service, mobile);
        var code = service.Otps.Last(mobile, OtpPurpose.Registration).Code;
        Assert.Matches("^[0-9]{4}$", code);
        TestService.Refused(await service.FirstAsync("loginpass.php", ("tokenver", mobile), ("password", "secret1")));

        var profile = TestService.Accepted(await service.FirstAsync("registerotp.php", ("tokenver", handle), ("otpver", code)));

        Assert.Equal(mobile, profile.GetProperty("mobile").GetString());
        Assert.Equal("Asha Rao", profile.GetProperty("name").GetString());
        Assert.Equal(0m, profile.GetProperty("wallet").GetDecimal());
        TestService.Accepted(await service.FirstAsync("validatetoken.php", ("token", profile.GetProperty("vertoken").GetString()!)));
        TestService.Accepted(await service.FirstAsync("loginpass.php", ("tokenver", mobile), ("password", "secret1")));
        // The single-field variant sends the same two fields in the other order; a used code stays used.
        TestService.Refused(await service.FirstAsync("registerotp.php", ("otpver", code), ("tokenver", handle)));
        TestService.Refused(await service.FirstAsync("register.php", ("usermobile", mobile), ("UserName", "Again"),
            ("useremail", "player@example.com"), ("password", "secret2")));
    }

    [StoreFact]
    public async Task A_code_expires_after_five_minutes()
    {
        await using var service = await stores.OwnAsync();
        var mobile = TestService.NewMobile();
        var handle = await RegisterAsync(service, mobile);
        var code = service.Otps.Last(mobile, OtpPurpose.Registration).Code;

        service.Clock.Advance(TimeSpan.FromMinutes(5));

        TestService.Refused(await service.FirstAsync("registerotp.php", ("tokenver", handle), ("otpver", code)));
        TestService.Refused(await service.FirstAsync("loginpass.php", ("tokenver", mobile), ("password", "secret1")));
    }

    [StoreFact]
    public async Task Five_wrong_tries_spend_the_code_and_a_new_code_voids_the_old_one()
    {
        await using var service = await stores.OwnAsync();
        var mobile = TestService.NewMobile();
        var handle = await RegisterAsync(service, mobile);
        var code = service.Otps.Last(mobile, OtpPurpose.Registration).Code;
        var wrong = ((int.Parse(code) + 1) % 10_000).ToString("0000");

        for (var i = 0; i < 5; i++)
        {
            TestService.Refused(await service.FirstAsync("registerotp.php", ("tokenver", handle), ("otpver", wrong)));
        }
        TestService.Refused(await service.FirstAsync("registerotp.php", ("tokenver", handle), ("otpver", code)));
        // Five wrong codes also lock the number for a while.
        service.Clock.Advance(TimeSpan.FromMinutes(15));

        var second = await RegisterAsync(service, mobile);
        var secondCode = service.Otps.Last(mobile, OtpPurpose.Registration).Code;
        var third = await RegisterAsync(service, mobile);
        var thirdCode = service.Otps.Last(mobile, OtpPurpose.Registration).Code;
        TestService.Refused(await service.FirstAsync("registerotp.php", ("tokenver", second), ("otpver", secondCode)));
        TestService.Accepted(await service.FirstAsync("registerotp.php", ("tokenver", third), ("otpver", thirdCode)));
    }

    [StoreFact]
    public async Task Four_wrong_tries_still_leave_the_right_code_usable()
    {
        var service = await stores.SharedAsync();
        var mobile = TestService.NewMobile();
        var handle = await RegisterAsync(service, mobile);
        var code = service.Otps.Last(mobile, OtpPurpose.Registration).Code;
        var wrong = ((int.Parse(code) + 5000) % 10_000).ToString("0000");

        for (var i = 0; i < 4; i++)
        {
            TestService.Refused(await service.FirstAsync("registerotp.php", ("tokenver", handle), ("otpver", wrong)));
        }

        TestService.Accepted(await service.FirstAsync("registerotp.php", ("tokenver", handle), ("otpver", code)));
    }

    [StoreTheory]
    [InlineData("98765", "Asha", "secret1")]
    [InlineData("98765432101", "Asha", "secret1")]
    [InlineData(" 1234567890", "Asha", "secret1")]
    [InlineData("9123456780", "   ", "secret1")]
    [InlineData("9123456780", "Asha", "")]
    [InlineData("9123456780", "Asha", "a")]
    [InlineData("9123456780", "Asha", "abcd")]
    public async Task Registration_forms_that_cannot_make_an_account_send_no_code(string mobile, string name, string password)
    {
        var service = await stores.SharedAsync();
        var sent = service.Otps.Count;

        TestService.Refused(await service.FirstAsync("register.php", ("usermobile", mobile), ("UserName", name),
            ("useremail", "player@example.com"), ("password", password)));

        Assert.Equal(sent, service.Otps.Count);
    }

    [StoreFact]
    public async Task Recovery_sets_a_new_password_with_a_single_use_code_bound_to_the_number()
    {
        var service = await stores.SharedAsync();
        var (oldSession, mobile) = await service.NewPlayerAsync();
        TestService.Refused(await service.FirstAsync("forgetmobile.php", ("Forgetmobile", "9000000009")));
        TestService.Accepted(await service.FirstAsync("forgetmobile.php", ("Forgetmobile", mobile)));
        var code = service.Otps.Last(mobile, OtpPurpose.Recovery).Code;

        // The code works only together with the number it was sent to.
        TestService.Refused(await service.FirstAsync("forgetotp.php", ("Forgetmobile", "9000000009"), ("Forgetotp", code), ("newpassword", "brand-new")));
        TestService.Accepted(await service.FirstAsync("forgetotp.php", ("Forgetmobile", mobile),
            ("Forgetotp", code), ("newpassword", "brand-new")));
        TestService.Refused(await service.FirstAsync("forgetotp.php", ("Forgetmobile", mobile),
            ("Forgetotp", code), ("newpassword", "other-one")));

        TestService.Accepted(await service.FirstAsync("loginpass.php", ("tokenver", mobile), ("password", "brand-new")));
        TestService.Refused(await service.FirstAsync("loginpass.php", ("tokenver", mobile), ("password", TestService.PlayerPassword)));
        TestService.Refused(await service.FirstAsync("validatetoken.php", ("token", oldSession)));
    }

    [StoreFact]
    public async Task Recovery_codes_expire_and_run_out_of_tries_like_registration_codes()
    {
        await using var service = await stores.OwnAsync();
        TestService.Accepted(await service.FirstAsync("forgetmobile.php", ("Forgetmobile", TestService.DemoMobile)));
        var code = service.Otps.Last(TestService.DemoMobile, OtpPurpose.Recovery).Code;
        var wrong = ((int.Parse(code) + 1) % 10_000).ToString("0000");
        for (var i = 0; i < 5; i++)
        {
            TestService.Refused(await service.FirstAsync("forgetotp.php", ("Forgetmobile", TestService.DemoMobile),
                ("Forgetotp", wrong), ("newpassword", "brand-new")));
        }
        TestService.Refused(await service.FirstAsync("forgetotp.php", ("Forgetmobile", TestService.DemoMobile),
            ("Forgetotp", code), ("newpassword", "brand-new")));
        TestService.Refused(await service.FirstAsync("forgetmobile.php", ("Forgetmobile", TestService.DemoMobile)));
        service.Clock.Advance(TimeSpan.FromMinutes(15));

        TestService.Accepted(await service.FirstAsync("forgetmobile.php", ("Forgetmobile", TestService.DemoMobile)));
        var fresh = service.Otps.Last(TestService.DemoMobile, OtpPurpose.Recovery).Code;
        service.Clock.Advance(TimeSpan.FromMinutes(5) + TimeSpan.FromSeconds(1));
        TestService.Refused(await service.FirstAsync("forgetotp.php", ("Forgetmobile", TestService.DemoMobile),
            ("Forgetotp", fresh), ("newpassword", "brand-new")));

        TestService.Accepted(await service.FirstAsync("loginpass.php", ("tokenver", TestService.DemoMobile), ("password", TestService.DemoPassword)));
    }

    private static async Task<string> RegisterAsync(TestService service, string mobile)
    {
        var reply = TestService.Accepted(await service.FirstAsync("register.php", ("usermobile", mobile), ("UserName", " Asha Rao "),
            ("useremail", "player@example.com"), ("password", "secret1")));
        return reply.GetProperty("TokenOpt").GetString()!;
    }
}
