using Service.Tests.Support;

namespace Service.Tests.Accounts;

/// <summary>Password login, guest login and password change.</summary>
public abstract class SignInTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : SignInTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : SignInTests(stores), IClassFixture<PostgresFixture>;

    [StoreTheory]
    [InlineData(TestService.DemoMobile, "demo1235")]
    [InlineData(TestService.DemoMobile, "")]
    [InlineData(TestService.DemoMobile, "DEMO1234")]
    [InlineData("9876543211", TestService.DemoPassword)]
    [InlineData("98765 3210", TestService.DemoPassword)]
    [InlineData("", "")]
    public async Task Wrong_credentials_are_refused_without_a_token(string mobile, string password)
    {
        var service = await stores.SharedAsync();

        var reply = TestService.Refused(await service.FirstAsync("loginpass.php", ("tokenver", mobile), ("password", password)));

        Assert.Equal("", reply.GetProperty("vertoken").GetString());
    }

    [StoreFact]
    public async Task Every_guest_login_creates_a_fresh_account_with_the_starting_balance()
    {
        var service = await stores.SharedAsync();

        var first = await service.GuestAsync();
        var second = await service.GuestAsync();
        var firstProfile = await service.FirstAsync("livewallet.php", ("verToken", first));
        var secondProfile = await service.FirstAsync("livewallet.php", ("verToken", second));

        Assert.NotEqual(firstProfile.GetProperty("userid").GetString(), secondProfile.GetProperty("userid").GetString());
        Assert.Equal(new Balances(1000, 0, 0), await service.BalancesAsync(first));
        TestService.Accepted(await service.BetAsync(first, 7, 1, 1, (100, 4)));
        Assert.Equal(new Balances(1000, 0, 0), await service.BalancesAsync(second));
    }

    [StoreFact]
    public async Task Password_change_needs_the_old_password_and_signs_out_the_other_sessions()
    {
        var service = await stores.SharedAsync();
        var (_, mobile) = await service.NewPlayerAsync();
        var current = await service.SignInAsync(mobile, TestService.PlayerPassword);
        var elsewhere = await service.SignInAsync(mobile, TestService.PlayerPassword);

        TestService.Refused(await service.FirstAsync("passwrodch.php", ("verToken", current), ("oldPass", "not-it"), ("NewPass", "fresh-pass")));
        var shortOne = TestService.Refused(await service.FirstAsync("passwrodch.php", ("verToken", current), ("oldPass", TestService.PlayerPassword), ("NewPass", "abcd")));
        Assert.Equal("The new password must have 5 to 64 characters.", shortOne.GetProperty("message").GetString());
        TestService.Accepted(await service.FirstAsync("loginpass.php", ("tokenver", mobile), ("password", TestService.PlayerPassword)));

        TestService.Accepted(await service.FirstAsync("passwrodch.php", ("verToken", current),
            ("oldPass", TestService.PlayerPassword), ("NewPass", "fresh-pass")));

        TestService.Accepted(await service.FirstAsync("validatetoken.php", ("token", current)));
        TestService.Refused(await service.FirstAsync("validatetoken.php", ("token", elsewhere)));
        TestService.Refused(await service.FirstAsync("loginpass.php", ("tokenver", mobile), ("password", TestService.PlayerPassword)));
        TestService.Accepted(await service.FirstAsync("loginpass.php", ("tokenver", mobile), ("password", "fresh-pass")));
    }

    [StoreFact]
    public async Task A_guest_has_no_password_to_change()
    {
        var service = await stores.SharedAsync();
        var guest = await service.GuestAsync();

        TestService.Refused(await service.FirstAsync("passwrodch.php", ("verToken", guest), ("oldPass", ""), ("NewPass", "fresh-pass")));
    }
}
