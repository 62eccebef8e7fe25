/*
 * Drives the keyboard while a card covers the sign-in form and after the code panel closes,
 * checking both the focus and the requests sent.
 */
using Platform.Input;

namespace Client.Tests.SignIn;

/// <summary>Keys act only where a finger could: never on a field under a card, nor on one whose panel has closed.</summary>
public sealed class KeysReachOnlyWhatIsSeenTests
{
    private readonly TestApp app = RegistrationFlow.OnLoginPanel();

    [Fact]
    public void TabStaysOnTheRegistrationCardAndEnterThereSendsNoSignIn()
    {
        app.Tap("ShowRegistration");
        app.Frame();
        string[] card = ["UsermobileReg", "UserNameI", "UserPasswordReg"];

        // Six presses are twice the number of fields, so a focus that slips off either end of the
        // card is caught.
        for (var i = 0; i < 6; i++)
        {
            app.Host.Input.KeyDown(Key.Tab);
            Assert.Contains(app.Focused()?.Name, card);
        }
        app.Host.Input.KeyDown(Key.Enter);

        Assert.Empty(app.Requests("loginpass.php"));
        Assert.Equal("Login", app.ScreenName);
    }

    [Fact]
    public void ABoxOfAClosedCodePanelTakesNoKeysAndSendsNoCode()
    {
        app.SendAcceptedForm();
        // Each digit moves the focus on: 4, 8 and 2 fill three boxes and leave the empty fourth
        // focused, one digit short of a full code.
        app.Type("UserOtpReg1", "4");
        app.Host.Input.Character('8');
        app.Host.Input.Character('2');
        Assert.Same(app.Box(4), app.Focused());

        app.Tap("OtpChangeDetails");
        app.Clipboard.SetText("1");
        app.Host.Input.KeyDown(Key.Paste);
        app.Host.Input.Character('1');

        Assert.Empty(app.Box(4).Text);
        Assert.Empty(app.Requests("registerotp.php"));
        Assert.Null(app.Focused());
    }
}
