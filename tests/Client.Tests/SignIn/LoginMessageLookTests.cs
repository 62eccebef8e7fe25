/*
 * Checks the colour and place of the message label after a refused sign-in and after an accepted
 * recovery request. Places are compared through view bounds, so the tests depend on the order of
 * the views and not on exact coordinates.
 */
using Client.Screens;
using Platform.Views;

namespace Client.Tests.SignIn;

/// <summary>The sign-in screen's messages stand in the open card under its fields: failures in the danger colour.</summary>
public sealed class LoginMessageLookTests
{
    private readonly TestApp app = new();

    public LoginMessageLookTests() => app.Advance(3.1);

    [Fact]
    public void ALoginFailureStandsUnderTheFieldsInTheDangerColour()
    {
        app.Tap("LoginWithPassword");
        app.Frame();
        // The message text has just changed, so the layout is resolved again before any bounds are
        // read.
        app.Host.ResolveLayout(force: true);

        var message = app.View<Label>("MessageText");
        Assert.Equal("Mobile Invalid", message.Text);
        Assert.Equal(Theme.Danger, message.Color);
        var password = app.View("PasswordLogin").Bounds;
        var button = app.View("LoginWithPassword").Bounds;
        // The label must fit wholly between the password field and the button, touching edges
        // allowed.
        Assert.True(message.Bounds.Y >= password.Bottom && message.Bounds.Bottom <= button.Y,
            $"message at {message.Bounds}, password at {password}, button at {button}");
    }

    [Fact]
    public void GoodNewsIsShownInTheSuccessColour()
    {
        app.Transport.Reply("forgetmobile.php", 200, "[{\"status\":1,\"TokenOpt\":\"\",\"message\":\"OTP sent\"}]");
        app.Tap("ShowRecovery");
        app.Type("Forgetmobile", "9876543210");
        app.Tap("Forgetpassword");
        app.Frame();
        app.Frame();

        var message = app.View<Label>("MessageText");
        Assert.Equal("OTP sent", message.Text);
        Assert.Equal(Theme.Success, message.Color);
        // On the recovery card the message goes below the submit button, not above it as on the
        // sign-in form.
        Assert.True(message.Bounds.Y > app.View("ForGetOpt").Bounds.Bottom);
    }
}
