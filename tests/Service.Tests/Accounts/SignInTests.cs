using Service.Tests.Support;

namespace Service.Tests.Accounts;

/// <summary>Password login, guest login and password change.</summary>
public sealed class SignInTests
{
    [Theory]
    [InlineData(TestService.DemoMobile, "demo1235")]
    [InlineData(TestService.DemoMobile, "")]
    [InlineData(TestService.DemoMobile, "DEMO1234")]
    [InlineData("9876543211", TestService.DemoPassword)]
    [InlineData("98765 3210", TestService.DemoPassword)]
    [InlineData("", "")]
    public async Task Wrong_credentials_are_refused_without_a_token(string mobile, string password)
    {
        await using var service = await TestService.StartAsync();

        var reply = TestService.Refused(await service.FirstAsync("loginpass.php", ("tokenver", mobile), ("password", password)));

        Assert.Equal("", reply.GetProperty("vertoken").GetString());
    }

    [Fact]
    public async Task Every_guest_login_creates_a_fresh_account_with_the_starting_balance()
    {
        await using var service = await TestService.StartAsync();

        var first = await service.GuestAsync();
        var second = await service.GuestAsync();
        var firstProfile = await service.FirstAsync("livewallet.php", ("verToken", first));
        var secondProfile = await service.FirstAsync("livewallet.php", ("verToken", second));

        Assert.NotEqual(firstProfile.GetProperty("userid").GetString(), secondProfile.GetProperty("userid").GetString());
        Assert.Equal(new Balances(1000, 0, 0), await service.BalancesAsync(first));
        TestService.Accepted(await service.BetAsync(first, 7, 1, 1, (100, 4)));
        Assert.Equal(new Balances(1000, 0, 0), await service.BalancesAsync(second));
    }

    [Fact]
    public async Task Password_change_needs_the_old_password_and_signs_out_the_other_sessions()
    {
        await using var service = await TestService.StartAsync();
        var current = await service.SignInDemoAsync();
        var elsewhere = await service.SignInDemoAsync();

        TestService.Refused(await service.FirstAsync("passwrodch.php", ("verToken", current), ("oldPass", "not-it"), ("NewPass", "fresh-pass")));
        TestService.Refused(await service.FirstAsync("passwrodch.php", ("verToken", current), ("oldPass", TestService.DemoPassword), ("NewPass", "abc")));
        TestService.Accepted(await service.FirstAsync("loginpass.php", ("tokenver", TestService.DemoMobile), ("password", TestService.DemoPassword)));

        TestService.Accepted(await service.FirstAsync("passwrodch.php", ("verToken", current),
            ("oldPass", TestService.DemoPassword), ("NewPass", "fresh-pass")));

        TestService.Accepted(await service.FirstAsync("validatetoken.php", ("token", current)));
        TestService.Refused(await service.FirstAsync("validatetoken.php", ("token", elsewhere)));
        TestService.Refused(await service.FirstAsync("loginpass.php", ("tokenver", TestService.DemoMobile), ("password", TestService.DemoPassword)));
        TestService.Accepted(await service.FirstAsync("loginpass.php", ("tokenver", TestService.DemoMobile), ("password", "fresh-pass")));
    }

    [Fact]
    public async Task A_guest_has_no_password_to_change()
    {
        await using var service = await TestService.StartAsync();
        var guest = await service.GuestAsync();

        TestService.Refused(await service.FirstAsync("passwrodch.php", ("verToken", guest), ("oldPass", ""), ("NewPass", "fresh-pass")));
    }
}
