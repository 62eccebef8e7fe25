/*
 * Follows the 30-second resend countdown that starts when a registration form is accepted: its
 * caption, the lock on the button and the clearing of the message at its end.
 */
using Platform.Views;

namespace Client.Tests.SignIn;

public sealed class RegistrationCountdownTests
{
    private readonly TestApp app = RegistrationFlow.OnLoginPanel();

    private string Caption => app.Text("RegisterOtpLockText");

    private bool ResendEnabled => app.View<Button>("RegisterOtpLock").Interactable;

    [Fact]
    public void TheCaptionCountsDownEachSecondThenTheButtonFreesAndTheMessageClears()
    {
        app.SendAcceptedForm();
        // Half a second in, each check falls midway between two ticks, so small timing differences
        // cannot change the number read.
        app.Advance(0.5);
        for (var n = 30; n >= 1; n--)
        {
            Assert.Equal($"Resend OTP ({n})", Caption);
            Assert.False(ResendEnabled);
            app.Advance(1);
        }
        Assert.Equal("Resend OTP", Caption);
        Assert.True(ResendEnabled);
    }

    [Fact]
    public void TheEndOfTheCountdownClearsWhateverMessageShows()
    {
        app.SendAcceptedForm();
        // The refusal below appears at about 28.5 s, still shows at 29.5 s and is gone at 30.1 s.
        // Its own three-second timer would have kept it until 31.5 s, so the countdown's end
        // cleared it.
        app.Advance(28.5);
        app.View<InputField>("UsermobileReg").Text = "1";
        app.Tap("OtpChangeDetails"); // back to the form under the code panel
        app.Tap("RegsiterOtpSend");
        Assert.Equal("Mobile Number is invalid", app.Text("MessageText"));
        app.Advance(1);
        Assert.Equal("Mobile Number is invalid", app.Text("MessageText"));
        app.Advance(0.6);
        Assert.Equal("", app.Text("MessageText"));
    }

    [Fact]
    public void TheFreedResendButtonSendsTheFormAgainAndLocksAnew()
    {
        app.SendAcceptedForm();
        app.Advance(30.1);
        app.Transport.Reply("register.php", 200, RegistrationFlow.Sent());
        // The fields are not filled in again: resending relies on the form keeping its entries
        // under the code panel.
        app.Tap("RegisterOtpLock");
        app.Frame();
        Assert.Equal(2, app.Requests("register.php").Count);
        Assert.False(ResendEnabled);
        Assert.Equal("Resend OTP (30)", Caption);
    }
}
