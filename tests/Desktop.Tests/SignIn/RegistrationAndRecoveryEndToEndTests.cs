using System.Numerics;
using Client;
using Desktop.Tests.EndToEnd;
using Platform.Storage;

namespace Desktop.Tests.SignIn;

/// <summary>
/// A new player against the local service over real HTTP: registers with the one-time password the service prints,
/// reaches the lobby, signs out from the side menu, resets the password the same way and signs in with the new one.
/// </summary>
public sealed class RegistrationAndRecoveryEndToEndTests : IAsyncLifetime
{
    private const string Mobile = "9812345670";
    private const string FirstPassword = "first-pass";
    private const string NewPassword = "second-pass";

    private LocalService service = null!;

    public async Task InitializeAsync() => service = await LocalService.StartAsync(demoPlayerPassword: null);

    public async Task DisposeAsync() => await service.DisposeAsync();

    [Fact]
    public void ANewPlayerRegistersSignsOutRecoversThePasswordAndSignsInWithIt()
    {
        var settings = new MemorySettingsStore();

        using var first = new LiveClient(service, settings);
        first.PastLoadingPanel();
        first.Tap("ShowRegistration");
        first.Type("UsermobileReg", Mobile);
        first.Type("UserNameI", "Asha Test");
        first.Type("UserPasswordReg", FirstPassword);
        first.Tap("RegsiterOtpSend");
        first.RunUntil(() => first.Visible("OTPPanel"));

        // The boxes move the focus on by themselves; the fourth sends the code.
        first.Type("UserOtpReg1", service.PrintedOtp("registration"));
        first.RunUntil(() => first.ScreenName == "Lobby");
        Assert.NotEqual("", settings.GetString("Token"));
        Assert.Equal(Mobile, settings.GetString("mobile"));
        first.AssertNothingSecretLogged(FirstPassword);

        // Signing out from the side menu leaves no token behind, so the next start stays on the login panel.
        first.Tap("MovePanel");
        first.RunUntil(() => first.Controller<MovePanelWithAnimation>().panel.AnchoredPosition == Vector2.Zero);
        first.Tap("MenuLogout/Logout");
        first.RunUntil(() => first.ScreenName == "Login");
        Assert.False(settings.HasKey("Token"));
        Assert.False(settings.HasKey("mobile"));
        Assert.Equal(0f, Wallet.depositWallet + Wallet.winWallet + Wallet.UnclearWallet);
        using var second = new LiveClient(service, settings.Reopen());
        second.PastLoadingPanel();
        Assert.Equal("Login", second.ScreenName);

        second.Tap("ShowRecovery");
        second.Type("Forgetmobile", Mobile);
        second.Tap("Forgetpassword");
        second.RunUntil(() => second.Visible("ForSubmitBtn"));
        second.Type("ForgetOtp", service.PrintedOtp("password reset"));
        second.Type("ForgetPassword", NewPassword);
        second.Tap("ForGetOpt");
        second.RunUntil(() => !second.Visible("ForgetPacel"));

        second.Type("UsermobileLogin", Mobile);
        second.Type("PasswordLogin", FirstPassword);
        second.Tap("LoginWithPassword");
        second.RunUntil(() => second.Logged("vertoken") == 1);
        Assert.Equal("Login", second.ScreenName);

        second.Type("PasswordLogin", new string('\b', FirstPassword.Length) + NewPassword);
        second.Tap("LoginWithPassword");
        second.RunUntil(() => second.ScreenName == "Lobby");
        second.AssertNothingSecretLogged(NewPassword);
    }
}
