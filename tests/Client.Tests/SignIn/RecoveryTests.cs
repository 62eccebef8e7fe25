/*
 * Walks through password recovery in its two steps: forgetmobile.php asks for a code, then
 * forgetotp.php sends the code with a new password. Each test scripts a reply, taps the step's
 * button and runs a frame for the reply to land. The resend countdown and the message label are
 * shared with registration, so several tests send a registration form afterwards to see what
 * recovery left behind. Waits are chosen around two times, three seconds for a message and thirty
 * for the countdown.
 */
using Platform.Diagnostics;
using Platform.Net;
using Platform.Views;

namespace Client.Tests.SignIn;

public sealed class RecoveryTests
{
    private const string Mobile = "9123456780";

    private readonly TestApp app = RegistrationFlow.OnLoginPanel();

    private string Caption => app.Text("RegisterOtpLockText");

    private bool ResendEnabled => app.View<Button>("RegisterOtpLock").Interactable;

    /// <summary>
    /// Opens the card only when it is hidden, so a test can ask again from a card that is already
    /// open. No frame is run, which leaves the reply for the caller to land.
    /// </summary>
    private void AskForOtp(string mobile)
    {
        if (!app.Visible("ForgetPacel")) app.Tap("ShowRecovery");
        // The field stops at ten digits; the check must not rely on that.
        var field = app.View<InputField>("Forgetmobile");
        field.CharacterLimit = 0;
        field.Text = mobile;
        app.Tap("Forgetpassword");
    }

    /// <summary>
    /// Leaves the second step showing and a fresh countdown at 30, with the message still on the
    /// label.
    /// </summary>
    private void FirstStepAccepted(string message = "OTP sent")
    {
        app.Transport.Reply("forgetmobile.php", 200, RegistrationFlow.Sent(message, handle: ""));
        AskForOtp(Mobile);
        app.Frame();
    }

    /// <summary>
    /// The request goes out on the tap, so its fields can be read at once, but its reply needs a
    /// frame.
    /// </summary>
    private void SubmitSecondStep(string otp, string password)
    {
        app.View<InputField>("ForgetOtp").Text = otp;
        app.View<InputField>("ForgetPassword").Text = password;
        app.Tap("ForGetOpt");
    }

    private static string Changed(string message = "Password changed") => RegistrationFlow.Sent(message, handle: "");

    [Theory]
    [InlineData("912345678")]
    [InlineData("91234567801")]
    public void AMobileNumberOfTheWrongLengthIsRefusedWithoutARequest(string mobile)
    {
        AskForOtp(mobile);
        Assert.Equal("mobile number not fill", app.Text("MessageText"));
        app.Advance(3.05);
        Assert.Equal("", app.Text("MessageText"));
        Assert.Empty(app.Transport.Requests);
    }

    [Fact]
    public void AnAcceptedFirstStepShowsTheSecondStepAndStartsTheCountdown()
    {
        Assert.False(app.Visible("ForgetPacel"));
        FirstStepAccepted("Code is on its way");

        Assert.Equal([new KeyValuePair<string, string>("Forgetmobile", Mobile)], app.Requests("forgetmobile.php").Single().Fields);
        Assert.Equal("Code is on its way", app.Text("MessageText"));
        Assert.True(app.Visible("ForgetOtp"));
        Assert.True(app.Visible("ForSendBtn"));
        // No time has been advanced since the reply landed, so the caption still shows the full
        // thirty seconds.
        Assert.Equal("Resend OTP (30)", Caption);
        Assert.False(ResendEnabled);
        app.Advance(3.05);
        Assert.Equal("", app.Text("MessageText"));
    }

    [Fact]
    public void ARefusedFirstStepShowsTheMessageAndKeepsTheSecondStepHidden()
    {
        app.Transport.Reply("forgetmobile.php", 200, RegistrationFlow.Refused("Unknown number"));
        AskForOtp(Mobile);
        app.Frame();
        Assert.Equal("Unknown number", app.Text("MessageText"));
        Assert.False(app.Visible("ForSubmitBtn"));
        // A caption without a number shows that the refusal started no countdown.
        Assert.Equal("Resend OTP", Caption);
        app.Advance(3.05);
        Assert.Equal("", app.Text("MessageText"));
    }

    /// <summary>
    /// Three and five characters surround the required code length of four. The last case has a
    /// good code, so only its two-character password can cause the refusal.
    /// </summary>
    [Theory]
    [InlineData("123", "newpw")]
    [InlineData("12345", "newpw")]
    [InlineData("1234", "ab")]
    public void TheSecondStepNeedsAFourCharacterCodeAndAPasswordOfThree(string otp, string password)
    {
        FirstStepAccepted();
        app.Advance(3.05);
        SubmitSecondStep(otp, password);
        Assert.Equal("Please input New Password & OTP", app.Text("MessageText"));
        Assert.Empty(app.Requests("forgetotp.php"));
    }

    [Fact]
    public void TheSecondStepSendsTheFirstStepsNumberEvenAfterTheFieldChanged()
    {
        FirstStepAccepted();
        // The second step must send the number the code was issued for, not whatever the field
        // holds by then.
        app.View<InputField>("Forgetmobile").Text = "9000000000";
        app.Transport.Reply("forgetotp.php", 200, RegistrationFlow.Refused("Wrong OTP"));
        SubmitSecondStep("1234", "abc");

        Assert.Equal(
            [new("Forgetmobile", Mobile), new("Forgetotp", "1234"), new KeyValuePair<string, string>("newpassword", "abc")],
            app.Requests("forgetotp.php").Single().Fields);
        app.Frame();
        Assert.Equal("Wrong OTP", app.Text("MessageText"));
        Assert.True(app.Visible("ForgetPacel"));
    }

    [Fact]
    public void OnceTheCodeIsSentResettingIsTheCardsOnlyMainButton()
    {
        app.Tap("ShowRecovery");
        Assert.Equal(Client.Screens.Theme.Primary, app.View<Button>("Forgetpassword").Color);
        FirstStepAccepted();
        app.Frame();
        // The two buttons swap emphasis: asking again drops to the card colour once the reset
        // button carries the primary one.
        Assert.Equal(Client.Screens.Theme.Card, app.View<Button>("Forgetpassword").Color);
        Assert.Equal(Client.Screens.Theme.Primary, app.View<Button>("ForGetOpt").Color);
    }

    [Fact]
    public void AnAcceptedSecondStepMidCountdownClosesThePanelAndStopsTheCountdownWithinASecond()
    {
        FirstStepAccepted();
        // Twenty seconds of the countdown remain, so it is still running when the password is
        // accepted.
        app.Advance(10);
        app.Transport.Reply("forgetotp.php", 200, Changed("Password changed"));
        SubmitSecondStep("1234", "newpw");
        app.Frame();

        Assert.Equal("Password changed", app.Text("MessageText"));
        Assert.False(app.Visible("ForgetPacel"));
        Assert.True(app.Visible("LoginWithPassword"));
        Assert.Equal(Mobile, app.Text("UsermobileLogin"));

        // The countdown notices the stop request on its next tick and clears the message along
        // with itself, well before the usual three seconds.
        app.Advance(1);
        Assert.Equal("Resend OTP", Caption);
        Assert.True(ResendEnabled);
        Assert.Equal("", app.Text("MessageText"));
        // The stopped countdown cleared the stop request, so the next one runs its full course.
        app.SendAcceptedForm();
        // One whole tick has passed after 1.5 seconds, taking the caption from 30 to 29. A stop
        // request left behind would have ended this countdown instead.
        app.Advance(1.5);
        Assert.Equal("Resend OTP (29)", Caption);
    }

    [Fact]
    public void AnAcceptedSecondStepWithNoCountdownLeavesTheStopRequestForTheNextOne()
    {
        FirstStepAccepted();
        // The thirty-second countdown is over by now, so nothing is running that could take the
        // stop request and lower it.
        app.Advance(31);
        app.Transport.Reply("forgetotp.php", 200, Changed());
        SubmitSecondStep("1234", "newpw");
        app.Frame();
        // activeMessage is the stop request itself: raised by the accepted reset, and lowered only
        // when a countdown consumes it.
        Assert.True(app.Host.Screens.Current!.Find<Login>()!.activeMessage);

        // The next countdown, a registration's, ends at once and takes the form's message with it.
        app.SendAcceptedForm();
        Assert.Equal("Resend OTP", Caption);
        Assert.True(ResendEnabled);
        Assert.Equal("", app.Text("MessageText"));
        Assert.False(app.Host.Screens.Current!.Find<Login>()!.activeMessage);
    }

    [Theory]
    [InlineData("forgetmobile.php")]
    [InlineData("forgetotp.php")]
    public void ATransportFailureStaysOnTheLabel(string endpoint)
    {
        FirstStepAccepted();
        // Lets the first step's message and countdown run out, so neither can clear the failure
        // text being tested.
        app.Advance(31);
        app.Transport.Fail(endpoint, HttpResult.ConnectionError, "no route");
        if (endpoint == "forgetmobile.php") AskForOtp(Mobile);
        else SubmitSecondStep("1234", "newpw");
        app.Frame();

        Assert.Equal("Network error. Please try again later.", app.Text("MessageText"));
        Assert.Contains("Network error: no route", app.Log.Messages(LogLevel.Error));
        // Five seconds is well past the three after which other messages clear, so this text is
        // shown to have no timer.
        app.Advance(5);
        Assert.Equal("Network error. Please try again later.", app.Text("MessageText"));
        Assert.True(app.Visible("ForgetPacel"));
    }

    [Theory]
    [InlineData("forgetmobile.php")]
    [InlineData("forgetotp.php")]
    public void AStatusOtherThan200EndsWithoutAnyTraceOrText(string endpoint)
    {
        FirstStepAccepted();
        // The "OTP sent" text has to be gone first, or an empty label later would not prove that
        // the reply wrote nothing.
        app.Advance(3.05);
        var logged = app.LogLines.Count;
        // The body would count as accepted with a 200, so the status alone must be what stops it.
        app.Transport.Reply(endpoint, 204, "[{\"status\":1,\"message\":\"x\"}]");
        if (endpoint == "forgetmobile.php") AskForOtp(Mobile);
        else SubmitSecondStep("1234", "newpw");
        app.Frame();

        Assert.Equal("", app.Text("MessageText"));
        Assert.Equal(logged, app.LogLines.Count);
        Assert.True(app.Visible("ForgetPacel"));
    }

    [Theory]
    [InlineData("forgetmobile.php", 1)]
    [InlineData("forgetmobile.php", 0)]
    [InlineData("forgetotp.php", 1)]
    [InlineData("forgetotp.php", 0)]
    public void EitherStepLogsTheBodyAlone(string endpoint, int status)
    {
        FirstStepAccepted();
        app.Advance(31);
        var body = status == 1 ? Changed("Done") : RegistrationFlow.Refused("No");
        app.Transport.Reply(endpoint, 200, body);
        // Drops the first step's lines, so the comparison covers only the step under test.
        app.Log.Clear();
        if (endpoint == "forgetmobile.php") AskForOtp(Mobile);
        else SubmitSecondStep("1234", "newpw");
        app.Frame();
        Assert.Equal(["Info: " + body], app.Logged());
    }

    [Fact]
    public void AStepAnsweredWithoutRecordsEndsWithTheLogLineAlone()
    {
        app.Transport.Reply("forgetmobile.php", 200, "[]");
        AskForOtp(Mobile);
        // Clearing between the tap and the frame leaves only what handling the reply logs.
        app.Log.Clear();
        app.Frame();
        Assert.Equal(["Info: []", "Error: Invalid response format or empty response"], app.Logged());
        Assert.Equal("", app.Text("MessageText"));
        Assert.False(app.Visible("ForSubmitBtn"));
    }

    [Fact]
    public void TheNewPasswordAndCodeAreNotLoggedAndNothingIsStored()
    {
        FirstStepAccepted();
        app.Transport.Reply("forgetotp.php", 200, Changed());
        // These are the same constants AssertNoSecretsLogged searches for; other values would let
        // a leak pass unseen.
        SubmitSecondStep(RegistrationFlow.Otp, RegistrationFlow.Password);
        app.Frame();
        app.AssertNoSecretsLogged();
        Assert.Empty(app.Settings.Saved);
        // The saved values could be empty even after a save, so the count also rules out a write
        // with nothing in it.
        Assert.Equal(0, app.Settings.SaveCount);
    }
}
