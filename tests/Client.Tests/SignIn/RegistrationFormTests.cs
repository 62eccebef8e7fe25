/*
 * Drives the registration form on the login screen through TestApp and checks its validation, the
 * request it posts to register.php, and the panels, messages and log lines that follow the reply.
 * A test that needs a certain outcome scripts the reply on the fake transport first, then fills
 * the form and taps the send button, then steps a frame so the reply lands. Messages are timed on
 * the virtual clock. xUnit creates a new instance for each test case, so every case starts with
 * its own app on the login panel.
 */
using Platform.Diagnostics;
using Platform.Net;
using Platform.Views;

namespace Client.Tests.SignIn;

public sealed class RegistrationFormTests
{
    private readonly TestApp app = RegistrationFlow.OnLoginPanel();

    [Fact]
    public void TheScreenStartsCleanlyWithTheRegistrationReachableFromTheLoginPanel()
    {
        Assert.Empty(app.Log.Messages(LogLevel.Error));
        Assert.False(app.View<Button>("RegisterOtpLock").Interactable);
        Assert.False(app.Visible("RegistrationPanel"));

        app.Tap("ShowRegistration");
        Assert.True(app.Visible("UsermobileReg"));
        Assert.False(app.Visible("OTPPanel"));
        app.Tap("RegisterBack");
        Assert.False(app.Visible("RegistrationPanel"));
        Assert.True(app.Visible("LoginWithPassword"));
    }

    /// <summary>
    /// The rows pin the order of the checks: mobile, then password, then name. With everything
    /// empty only the mobile message shows, and with both password and name empty the password is
    /// reported first. Nine and eleven digits bracket the accepted length of ten.
    /// </summary>
    [Theory]
    [InlineData("912345678", "Asha", "pw", "Mobile Number is invalid")]
    [InlineData("91234567801", "Asha", "pw", "Mobile Number is invalid")]
    [InlineData("", "", "", "Mobile Number is invalid")]
    [InlineData("9123456780", "", "", "Password is invalid")]
    [InlineData("9123456780", "", "pw", "Name cannot be empty")]
    public void TheFormIsCheckedInOrderAndNothingIsSent(string mobile, string name, string password, string text)
    {
        app.FillForm(mobile, name, password);
        app.Tap("RegsiterOtpSend");
        Assert.Equal(text, app.Text("MessageText"));
        // Slightly more than the three seconds a message stays up, so the clearing has run by the
        // last frame.
        app.Advance(3.05);
        Assert.Equal("", app.Text("MessageText"));
        Assert.Empty(app.Transport.Requests);
    }

    /// <summary>
    /// The leading space makes " 912345678" ten characters long, so it passes the length check
    /// although only nine digits are sent. In the same way a name of three spaces counts as filled
    /// in but goes out as an empty string.
    /// </summary>
    [Fact]
    public void ChecksRunUntrimmedAndTheFieldsAreSentTrimmedInOrder()
    {
        app.Transport.Reply("register.php", 200, RegistrationFlow.Refused("no"));
        app.FillForm(" 912345678", "   ", "x");
        app.Tap("RegsiterOtpSend");

        var request = Assert.Single(app.Requests("register.php"));
        Assert.Equal("https://svc.test/api/register.php", request.Url);
        // The comparison is by position, so the order of the form fields is part of what is
        // checked. The e-mail is not typed by the player; it is the PlaceholderEmail that TestApp
        // sets in its options.
        Assert.Equal(
            [new("usermobile", "912345678"), new("UserName", ""), new("useremail", "player@example.com"),
             new KeyValuePair<string, string>("password", "x")],
            request.Fields);
    }

    [Fact]
    public void AnAcceptedFormOpensTheOtpPanelWithTheResendButtonLockedAndCounting()
    {
        app.SendAcceptedForm("We sent you a code");

        Assert.True(app.Visible("OTPPanel"));
        Assert.True(app.Visible("RegisterOtpLock"));
        Assert.True(app.Visible("RegisterOtpLockBtn"));
        // The resend button is visible but cannot be tapped while the countdown runs, which is
        // what keeps a second code from being requested at once.
        Assert.False(app.View<Button>("RegisterOtpLock").Interactable);
        Assert.Equal("Resend OTP (30)", app.Text("RegisterOtpLockText"));
        Assert.Equal("We sent you a code", app.Text("MessageText"));
        // An accepted form does not sign the player in; the screen changes only after the code has
        // been accepted too.
        Assert.Equal("Login", app.ScreenName);
        Assert.Contains("Login TokenOpt", app.LogLines);
        app.AssertNoSecretsLogged();

        app.Advance(3.05);
        Assert.Equal("", app.Text("MessageText"));
    }

    [Fact]
    public void ARefusedFormShowsTheServiceMessageWithoutPanelOrCountdown()
    {
        app.Transport.Reply("register.php", 200, RegistrationFlow.Refused("Already registered"));
        app.FillForm("9123456780", "Asha", "pw");
        app.Tap("RegsiterOtpSend");
        app.Frame();

        Assert.Equal("Already registered", app.Text("MessageText"));
        Assert.False(app.Visible("OTPPanel"));
        // The label without a number shows that no countdown was started.
        Assert.Equal("Resend OTP", app.Text("RegisterOtpLockText"));
        app.Advance(3.05);
        Assert.Equal("", app.Text("MessageText"));
    }

    /// <summary>
    /// A 204 counts as a failed login and not as a network error, so the two statuses lead to
    /// different texts even though both bodies are empty.
    /// </summary>
    [Theory]
    [InlineData(500, "", "Network error. Please try again later.")]
    [InlineData(204, "", "Invalid username or password")]
    public void FailuresShowTheirTextForThreeSeconds(int status, string body, string text)
    {
        app.Transport.Reply("register.php", status, body);
        app.FillForm("9123456780", "Asha", "pw");
        app.Tap("RegsiterOtpSend");
        app.Frame();
        Assert.Equal(text, app.Text("MessageText"));
        app.Advance(3.05);
        Assert.Equal("", app.Text("MessageText"));
        Assert.False(app.Visible("OTPPanel"));
    }

    /// <summary>
    /// An empty array, an object in place of the array, and an array holding only null all end the
    /// same way: one error in the log, no message and no OTP panel.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("{\"status\":1}")]
    [InlineData("[null]")]
    public void AReplyWithoutRecordsEndsQuietly(string body)
    {
        app.Transport.Reply("register.php", 200, body);
        app.FillForm("9123456780", "Asha", "pw");
        app.Tap("RegsiterOtpSend");
        app.Frame();
        Assert.Equal("", app.Text("MessageText"));
        Assert.False(app.Visible("OTPPanel"));
        Assert.Contains("Invalid response format or empty response", app.Log.Messages(LogLevel.Error));
    }

    // Bodies are logged with the pending registration's handle blanked.
    public static TheoryData<int, string, string[]> LoggedOutcomes => new()
    {
        { 500, "", ["Error: Network error: " + HttpStatusText.StatusLine(500)] },
        { 204, RegistrationFlow.Sent(), ["Info: Login failed: " + RegistrationFlow.Sent(handle: "")] },
        { 200, RegistrationFlow.Sent(), ["Info: " + RegistrationFlow.Sent(handle: ""), "Info: Login TokenOpt"] },
        { 200, RegistrationFlow.Refused("Already registered"), ["Info: " + RegistrationFlow.Refused("Already registered")] },
        { 200, "[]", ["Info: []", "Error: Invalid response format or empty response"] },
    };

    [Theory]
    [MemberData(nameof(LoggedOutcomes))]
    public void EachOutcomeLogsItsOwnLinesAndNeverTheSecrets(int status, string body, string[] lines)
    {
        app.Transport.Reply("register.php", status, body);
        app.FillForm("9123456780", "Asha", RegistrationFlow.Password);
        // Drops what startup and filling the form have logged, because the lines are compared as a
        // complete list from the tap onwards.
        app.Log.Clear();
        app.Tap("RegsiterOtpSend");
        app.Frame();
        Assert.Equal(lines, app.Logged());
        app.AssertNoSecretsLogged();
    }

    [Theory]
    [InlineData("\"\\u0054okenOpt\":\"" + RegistrationFlow.Handle + "\"")]
    [InlineData("\"Token\\u004fpt\" : \"" + RegistrationFlow.Handle + "\"")]
    [InlineData("\"TokenOpt\":\"" + RegistrationFlow.Handle + "\\\"x\"")]
    public void AHandleTheReaderTakesNeverReachesTheLog(string handleMember)
    {
        app.Transport.Reply("register.php", 200, "[{\"status\":1," + handleMember + ",\"message\":\"m\"}]");
        app.FillForm("9123456780", "Asha", "pw");
        app.Tap("RegsiterOtpSend");
        app.Frame();
        // The open panel proves that the reply was accepted, so the log check is not passing
        // merely because the body was rejected.
        Assert.True(app.Visible("OTPPanel"));
        app.AssertNoSecretsLogged();
    }

    [Fact]
    public void EnterInTheFormSendsIt()
    {
        // The one-digit mobile number makes the form stop at its first check, so the message alone
        // proves that Enter started the send, with no reply to script.
        app.FillForm("1", "Asha", "pw");
        app.View<InputField>("UserPasswordReg").ActivateInputField();
        app.Host.Input.KeyDown(Platform.Input.Key.Enter);
        Assert.Equal("Mobile Number is invalid", app.Text("MessageText"));
    }
}
