/*
 * Checks the registration step after an accepted form: the one-time code is entered either in four
 * single-character boxes or in one field with a button, and goes to registerotp.php. The
 * constructor brings an app on virtual time to that step. Tests that depend on a reply script it
 * before typing, because filling the fourth box already sends the request. They then run a frame
 * so the reply lands and read labels, screen, settings, requests and log. Messages last three
 * seconds, so the tests advance 3.05 to see them gone.
 */
using Platform.Diagnostics;
using Platform.Net;
using Platform.Views;

namespace Client.Tests.SignIn;

public sealed class RegistrationOtpTests
{
    private readonly TestApp app = RegistrationFlow.OnLoginPanel();

    /// <summary>
    /// Runs once per test, since xUnit makes a new instance for each. The form's request and log
    /// lines are already recorded when a test body begins, so exact log checks must clear the log
    /// or look only at its tail.
    /// </summary>
    public RegistrationOtpTests() => app.SendAcceptedForm();

    /// <summary>
    /// Names no field, so the character lands wherever the focus is. app.Type would focus a box
    /// itself and hide a focus that failed to move.
    /// </summary>
    private void TypeKey(char c) => app.Host.Input.Character(c);

    [Fact]
    public void TypingTheBoxesInOrderMovesTheFocusAndSendsAtTheFourthCharacter()
    {
        app.Transport.Reply("registerotp.php", 200, Profiles.Accepted());
        app.Type("UserOtpReg1", "4");
        Assert.Same(app.Box(2), app.Focused());
        TypeKey('8');
        Assert.Same(app.Box(3), app.Focused());
        TypeKey('2');
        Assert.Same(app.Box(4), app.Focused());
        Assert.Empty(app.Requests("registerotp.php"));

        // This character completes 4821. The request goes out during the key press, before any
        // frame runs; only the reply waits for the frame below.
        TypeKey('1');
        var request = Assert.Single(app.Requests("registerotp.php"));
        // The order of the fields is checked too: handle first, code second. The single field
        // sends the same two the other way round.
        Assert.Equal([new("tokenver", RegistrationFlow.Handle), new KeyValuePair<string, string>("otpver", RegistrationFlow.Otp)],
            request.Fields);
        // Matches a whole log line, so it would not be satisfied by a line with the code after the
        // colon.
        Assert.Contains("OTP Entered: ", app.LogLines);

        app.Frame();
        Assert.Equal("Lobby", app.ScreenName);
        Assert.Equal(Profiles.Token, app.Settings.GetString("Token"));
        Assert.Equal(1500f, Wallet.depositWallet);
        Assert.Contains("Load Lobby Scene", app.LogLines);
        app.AssertNoSecretsLogged();
    }

    /// <summary>
    /// The trigger is a change of box 4, not the moment all four are full. With 1 in box 4 first,
    /// adding 4, 8 and 2 completes 4821 yet sends nothing; setting box 4 to 9 then sends 4829.
    /// </summary>
    [Fact]
    public void FillingBoxFourFirstSendsNothingUntilItChangesAgain()
    {
        app.Type("UserOtpReg4", "1");
        app.Type("UserOtpReg1", "4");
        TypeKey('8');
        TypeKey('2');
        Assert.Empty(app.Requests("registerotp.php"));

        app.Box(4).Text = "9";
        var request = Assert.Single(app.Requests("registerotp.php"));
        Assert.Equal("4829", request.Fields[1].Value);
    }

    /// <summary>
    /// Starts with 5 in box 2 and the focus on the empty box 3. The first backspace only steps back
    /// to box 2, the second removes the 5, the third steps to box 1 and the fourth stays there.
    /// </summary>
    [Fact]
    public void BackspaceInAnEmptyBoxGoesBackButNotInAFilledOne()
    {
        app.Type("UserOtpReg2", "5");
        Assert.Same(app.Box(3), app.Focused());
        app.Host.Input.KeyDown(Platform.Input.Key.Backspace);
        Assert.Same(app.Box(2), app.Focused());

        // The filled box loses its character and keeps the focus.
        app.Host.Input.KeyDown(Platform.Input.Key.Backspace);
        Assert.Same(app.Box(2), app.Focused());
        Assert.Equal("", app.Box(2).Text);
        app.Host.Input.KeyDown(Platform.Input.Key.Backspace);
        Assert.Same(app.Box(1), app.Focused());
        // Box 1 has no box before it.
        app.Host.Input.KeyDown(Platform.Input.Key.Backspace);
        Assert.Same(app.Box(1), app.Focused());
    }

    [Fact]
    public void ARefusedCodeShowsTheMessageKeepsTheBoxesAndSendsAgainWhenBoxFourChanges()
    {
        app.Transport.Reply("registerotp.php", 200, Profiles.Refused("Wrong OTP"));
        app.Type("UserOtpReg1", RegistrationFlow.Otp);
        app.Frame();

        Assert.Equal("Wrong OTP", app.Text("MessageText"));
        Assert.Equal("Login", app.ScreenName);
        Assert.Equal(RegistrationFlow.Otp, app.GetOtpFromBoxes());
        Assert.Contains("Invalid response format or empty response", app.Log.Messages(LogLevel.Error));
        app.Advance(3.05);
        Assert.Equal("", app.Text("MessageText"));

        // Box 4 held 1, so 7 counts as a change and sends again. Boxes 1 to 3 need no retyping
        // because the refusal left them filled.
        app.Box(4).Text = "7";
        Assert.Equal(2, app.Requests("registerotp.php").Count);
    }

    [Theory]
    [InlineData(500, "", "Network error. Please try again later.")]
    [InlineData(204, "", "Invalid username or password")]
    [InlineData(200, "[]", "Invalid response format")]
    public void FailuresShowTheirTextForThreeSeconds(int status, string body, string text)
    {
        app.Transport.Reply("registerotp.php", status, body);
        app.Type("UserOtpReg1", RegistrationFlow.Otp);
        app.Frame();
        Assert.Equal(text, app.Text("MessageText"));
        app.Advance(3.05);
        Assert.Equal("", app.Text("MessageText"));
    }

    /// <summary>
    /// Carries the level in front, as app.Logged() returns its lines.
    /// </summary>
    private const string Entered = "Info: OTP Entered: ";

    /// <summary>
    /// Expected after a well-formed refusal as well: there it follows the vertoken line, while []
    /// and {} lead to it without one.
    /// </summary>
    private const string Unreadable = "Error: Invalid response format or empty response";

    // Bodies are logged with the session token blanked; the handle and the code never appear.
    public static TheoryData<int, string, string[]> LoggedOutcomes => new()
    {
        { 500, "", [Entered, "Error: Network error: " + HttpStatusText.StatusLine(500)] },
        { 204, Profiles.Accepted(), [Entered, "Info: Login failed: " + Profiles.Accepted(token: "")] },
        { 200, Profiles.Accepted(), [Entered, "Info: Response: " + Profiles.Accepted(token: ""), "Info: vertoken", "Info: Load Lobby Scene"] },
        { 200, Profiles.Refused("Wrong OTP"), [Entered, "Info: Response: " + Profiles.Refused("Wrong OTP"), "Info: vertoken", Unreadable] },
        { 200, "[]", [Entered, "Info: Response: []", Unreadable] },
        { 200, "{}", [Entered, "Info: Response: {}", Unreadable] },
    };

    [Theory]
    [MemberData(nameof(LoggedOutcomes))]
    public void EachOutcomeOfTheBoxesLogsItsOwnLinesAndNeverTheSecrets(int status, string body, string[] lines)
    {
        app.Transport.Reply("registerotp.php", status, body);
        // Drops the lines logged while the form was sent; the comparison below is exact, so
        // leftovers would fail it.
        app.Log.Clear();
        app.Type("UserOtpReg1", RegistrationFlow.Otp);
        app.Frame();
        Assert.Equal(lines, app.Logged());
        app.AssertNoSecretsLogged();
    }

    [Theory]
    [InlineData(200, "[]", "Invalid response format")]
    [InlineData(204, "", "Invalid username or password")]
    public void TheSingleFieldReportsFailuresLikeTheBoxes(int status, string body, string text)
    {
        // Starts well after the form's reply, unlike the next test, which types while that reply's
        // SuccessText is still on the label.
        app.Advance(3.05);
        app.Transport.Reply("registerotp.php", status, body);
        app.Type("UserOtpReg", RegistrationFlow.Otp);
        app.Tap("RegisterOtpLockBtn");
        app.Frame();
        Assert.Equal(text, app.Text("MessageText"));
        app.Advance(3.05);
        Assert.Equal("", app.Text("MessageText"));
    }

    [Fact]
    public void TheSingleFieldSendsTheCodeFirstAndARefusalShowsTheServicesMessageInPlaceOfTheSentLine()
    {
        Assert.Equal(app.View<Platform.Views.Label>("MessageText").Text, app.Host.Screens.Current!.Find<Login>()!.SuccessText);
        app.Transport.Reply("registerotp.php", 200, Profiles.Refused("Wrong OTP"));
        app.Type("UserOtpReg", "12");
        app.Tap("RegisterOtpLockBtn");

        var request = Assert.Single(app.Requests("registerotp.php"));
        // Two characters are sent as they are: this path does not wait for a four-character code
        // as the boxes do.
        Assert.Equal([new("otpver", "12"), new KeyValuePair<string, string>("tokenver", RegistrationFlow.Handle)], request.Fields);
        app.Frame();
        Assert.Equal("Wrong OTP", app.Text("MessageText"));
        // The refusal changes the label only; SuccessText must not take over the service's
        // message.
        Assert.NotEqual("Wrong OTP", app.Host.Screens.Current!.Find<Login>()!.SuccessText);
        Assert.Equal(["Info: Response: " + Profiles.Refused("Wrong OTP"), "Info: vertoken", Unreadable], app.Logged()[^3..]);
        Assert.Equal("Login", app.ScreenName);
        app.Advance(3.05);
        Assert.Equal("", app.Text("MessageText"));
    }

    [Fact]
    public void TheSingleFieldSignsInWithAnAcceptedCode()
    {
        app.Transport.Reply("registerotp.php", 200, Profiles.Accepted());
        app.Type("UserOtpReg", RegistrationFlow.Otp);
        // Enter stands in for the button tap, so sending from the keyboard is covered here.
        app.Host.Input.KeyDown(Platform.Input.Key.Enter);
        app.Frame();
        Assert.Equal("Lobby", app.ScreenName);
        app.AssertNoSecretsLogged();
    }

    /// <summary>
    /// A second accepted form, 30 virtual seconds later, replaces the handle with H2. Fields[0] is
    /// tokenver because the boxes send the handle first.
    /// </summary>
    [Fact]
    public void TheHandleOfTheLatestAcceptedFormIsSent()
    {
        app.Advance(30);
        app.Transport.Reply("register.php", 200, RegistrationFlow.Sent(handle: "H2"));
        app.Tap("RegisterOtpLock");
        app.Frame();
        app.Type("UserOtpReg1", RegistrationFlow.Otp);
        Assert.Equal("H2", app.Requests("registerotp.php").Single().Fields[0].Value);
    }
}

internal static class OtpBoxReading
{
    public static string GetOtpFromBoxes(this TestApp app) =>
        string.Concat(Enumerable.Range(1, 4).Select(i => app.Box(i).Text));
}
