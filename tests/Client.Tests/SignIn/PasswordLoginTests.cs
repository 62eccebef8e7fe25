/*
 * Drives the password and guest sign-in buttons against a scripted transport and checks the
 * request, the message label, the log and the screen that follows. A reply has to be scripted
 * before the tap, and a frame has to run after it before the result can be read. Time moves only
 * through Advance, which lets the tests measure how long a message stays. Both classes build a
 * fresh TestApp for each test and move it past the loading panel first.
 */
using Platform.Net;

namespace Client.Tests.SignIn;

public sealed class PasswordLoginTests
{
    private readonly TestApp app = new();

    public PasswordLoginTests() => app.Advance(3);

    private void Submit(string mobile, string password)
    {
        // The field stops at ten digits; the check must not rely on that.
        var field = app.View<Platform.Views.InputField>("UsermobileLogin");
        // With the limit at zero, the eleven-digit case reaches the length check whole instead of
        // being cut to a valid ten.
        field.CharacterLimit = 0;
        field.Text = mobile;
        app.View<Platform.Views.InputField>("PasswordLogin").Text = password;
        app.Tap("LoginWithPassword");
    }

    /// <summary>
    /// Nine and eleven digits sit on either side of the accepted length. In the last case both
    /// entries are bad, and the mobile text shows that the number is checked first.
    /// </summary>
    [Theory]
    [InlineData("912345678", "secret", "Mobile Invalid")]
    [InlineData("91234567890", "secret", "Mobile Invalid")]
    [InlineData("9123456780", "ab", "Password Invalid")]
    [InlineData("123", "", "Mobile Invalid")]
    public void BadEntriesAreRefusedForThreeSecondsWithoutARequest(string mobile, string password, string text)
    {
        Submit(mobile, password);
        Assert.Equal(text, app.Text("MessageText"));
        // 2.9 seconds and then 0.2 more put the two readings on either side of the three-second
        // mark.
        app.Advance(2.9);
        Assert.Equal(text, app.Text("MessageText"));
        app.Advance(0.2);
        Assert.Equal("", app.Text("MessageText"));
        Assert.Empty(app.Transport.Requests);
    }

    [Fact]
    public void TheNumberAndPasswordAreSentAsTypedInOrder()
    {
        app.Transport.Reply("loginpass.php", 200, Profiles.Refused("Wrong password"));
        // The number has ten characters but only seven are digits, so it passes on length alone
        // and must reach the service with its spaces and letter intact.
        Submit("98 76a 432", "abc");
        var request = Assert.Single(app.Requests("loginpass.php"));
        Assert.Equal("https://svc.test/api/loginpass.php", request.Url);
        Assert.Equal([new("tokenver", "98 76a 432"), new KeyValuePair<string, string>("password", "abc")], request.Fields);
    }

    [Fact]
    public void ARefusalShowsTheServiceMessageForThreeSeconds()
    {
        app.Transport.Reply("loginpass.php", 200, Profiles.Refused("Wrong password"));
        Submit("9876543210", "abc");
        app.Frame();
        Assert.Equal("Wrong password", app.Text("MessageText"));
        app.Advance(3);
        Assert.Equal("", app.Text("MessageText"));
        Assert.Equal("Login", app.ScreenName);
    }

    [Fact]
    public void AnAcceptedLoginSaysSoThenOpensTheLobby()
    {
        app.Transport.Reply("loginpass.php", 200, Profiles.Accepted());
        // The label is held from before the login because the lobby replaces the screen it belongs
        // to, and a later lookup by name would search the new screen.
        var message = app.View<Platform.Views.Label>("MessageText");
        app.Log.Clear();
        Submit("9876543210", "abc");
        app.Frame();
        // The reply is handled within the frame; the screen switches at its end.
        Assert.Equal("Lobby", app.ScreenName);
        Assert.Equal("Auto-login successful", message.Text);
        // The body is logged with its token blanked, which is why the expected text is built with
        // an empty token. Only the first two lines are compared, as opening the lobby may log
        // more.
        Assert.Equal(["Response: " + Profiles.Accepted(token: ""), "vertoken"], app.LogLines.Take(2));
        Assert.DoesNotContain(app.LogLines, m => m.Contains(Profiles.Token) || m.Contains("abc\""));
        Assert.Equal(Profiles.Token, app.Settings.GetString("Token"));
    }

    /// <summary>
    /// A 500 leaves its text on the label, while the 204 and the empty array clear theirs after
    /// three seconds.
    /// </summary>
    [Theory]
    [InlineData(500, "Network error. Please try again later.", false)]
    [InlineData(204, "Invalid username or password", true)]
    [InlineData(200, "Invalid response format", true)]
    public void FailuresShowTheirTexts(int status, string text, bool hides)
    {
        app.Transport.Reply("loginpass.php", status, status == 200 ? "[]" : "");
        app.Log.Clear();
        Submit("9876543210", "abc");
        app.Frame();
        Assert.Equal(text, app.Text("MessageText"));
        Assert.Equal(status switch
            {
                500 => ["Network error: HTTP/1.1 500 Internal Server Error"],
                204 => ["Login failed: "],
                _ => ["Response: []", "Invalid response format or empty response"],
            },
            app.LogLines);
        app.Advance(3.1);
        Assert.Equal(hides ? "" : text, app.Text("MessageText"));
    }

    [Fact]
    public void HideTimersAreIndependent()
    {
        // The first refusal starts at 0 and is due to clear at 3 seconds, the second starts at 2
        // and is due at 5. The reading at 3.01 already finds the label empty.
        Submit("1", "abc");
        app.Advance(2);
        Submit("9876543210", "x");
        Assert.Equal("Password Invalid", app.Text("MessageText"));
        app.Advance(1.01);
        // The first timer clears the second message early.
        Assert.Equal("", app.Text("MessageText"));
    }

    [Fact]
    public void EnterInTheFormPressesLogin()
    {
        // The mobile field is left empty, so the mobile refusal proves that Enter submitted the
        // form.
        app.Type("PasswordLogin", "x");
        app.Host.Input.KeyDown(Platform.Input.Key.Enter);
        Assert.Equal("Mobile Invalid", app.Text("MessageText"));
    }
}

/// <summary>
/// Guest sign-in sends a GET without fields and reports failures on LoginError instead of
/// MessageText.
/// </summary>
public sealed class GuestLoginTests
{
    private readonly TestApp app = new();

    public GuestLoginTests() => app.Advance(3);

    [Fact]
    public void AnAcceptedGuestOpensTheLobbyWithoutAMessage()
    {
        app.Transport.Reply("playasguestlogin.php", 200, Profiles.Accepted("hello guest"));
        var error = app.View<Platform.Views.Label>("LoginError");
        var message = app.View<Platform.Views.Label>("MessageText");
        app.Log.Clear();
        app.Tap("PlayAsGuest");
        var request = Assert.Single(app.Requests("playasguestlogin.php"));
        Assert.Equal(HttpMethodKind.Get, request.Method);
        Assert.Empty(request.Fields);
        app.Frame();
        Assert.Equal("Lobby", app.ScreenName);
        Assert.Equal(("", ""), (error.Text, message.Text));
        Assert.Equal(["Response: " + Profiles.Accepted("hello guest", token: ""), "playasguest1"], app.LogLines.Take(2));
        Assert.Equal(Profiles.Token, app.Settings.GetString("Token"));
    }

    [Fact]
    public void ARefusedGuestShowsNothing()
    {
        app.Transport.Reply("playasguestlogin.php", 200, Profiles.Refused("no guests"));
        app.Tap("PlayAsGuest");
        app.Frame();
        // The service's "no guests" text is not shown to the player, so the log line is what tells
        // this refusal from a tap that did nothing.
        Assert.Equal("", app.Text("LoginError"));
        Assert.Contains("playasguest0", app.LogLines);
        Assert.Equal("Login", app.ScreenName);
    }

    /// <summary>
    /// Unlike the password login, a 500 here clears after three seconds just as the 204 does.
    /// </summary>
    [Theory]
    [InlineData(500, "Network error. Please try again later.")]
    [InlineData(204, "Invalid username or password")]
    public void FailuresShowOnTheErrorLabelForThreeSeconds(int status, string text)
    {
        app.Transport.Reply("playasguestlogin.php", status, "");
        app.Tap("PlayAsGuest");
        app.Frame();
        Assert.Equal(text, app.Text("LoginError"));
        app.Advance(3);
        Assert.Equal("", app.Text("LoginError"));
    }
}
