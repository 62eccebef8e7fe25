using Platform.Input;

namespace Client.Tests.SignIn;

/// <summary>On the "Login" screen the back key and Escape leave the registration, code and recovery panels for sign-in, as their back buttons do.</summary>
public sealed class BackKeyTests
{
    private readonly TestApp app = new();

    public BackKeyTests() => app.Advance(3.1);

    [Theory]
    [InlineData("ShowRegistration", "RegistrationPanel", Key.Back)]
    [InlineData("ShowRecovery", "ForgetPacel", Key.Back)]
    [InlineData("ShowRegistration", "RegistrationPanel", Key.Escape)]
    [InlineData("ShowRecovery", "ForgetPacel", Key.Escape)]
    public void The_back_key_closes_the_open_card_onto_the_sign_in_form(string open, string card, Key key)
    {
        app.Tap(open);
        Assert.True(app.Visible(card));

        Back(key);

        Assert.False(app.Visible(card));
        app.Tap("LoginWithPassword"); // the form under it takes taps again
        Assert.Equal("Mobile Invalid", app.Text("MessageText"));
    }

    [Fact]
    public void From_the_code_panel_the_back_key_goes_back_to_sign_in_and_then_does_nothing_more()
    {
        app.Tap("ShowRegistration");
        app.View("OTPPanel").Show();

        Back();
        Assert.False(app.Visible("RegistrationPanel"));
        Assert.True(app.Visible("LoginPanel"));

        Back();
        Assert.Equal("Login", app.ScreenName);
        Assert.False(app.Host.QuitRequested);
    }

    private void Back(Key key = Key.Back) => app.PressKey(key);
}
