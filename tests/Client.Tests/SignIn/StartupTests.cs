/*
 * Checks what the app does in its first seconds, with and without a stored session token. Two
 * seconds in, the login panel appears and a stored token is posted to validatetoken.php; at three
 * seconds the loading panel goes away. An accepted token opens the Lobby, and the other replies
 * leave the player on the Login screen with a text or just a log line. Each test fills the
 * settings, builds the app, scripts the reply before the two-second mark and then advances the
 * virtual clock, so the exact amounts advanced matter.
 */
using Platform.Net;
using Platform.Storage;

namespace Client.Tests.SignIn;

public sealed class StartupTests
{
    /// <summary>
    /// The store is filled before the app is built, so the token is there from the first moment, as
    /// for a returning player.
    /// </summary>
    private static TestApp WithToken(string token, string? mobile = null)
    {
        var settings = new MemorySettingsStore();
        settings.SetString("Token", token);
        if (mobile is not null) settings.SetString("mobile", mobile);
        return new TestApp(settings);
    }

    /// <summary>
    /// "refused" is a marker swapped for a real refusal body below, because attribute arguments
    /// must be constants and cannot call Profiles.Refused.
    /// </summary>
    [Theory]
    [InlineData(200, "refused")]
    [InlineData(500, "oops")]
    [InlineData(200, "[]")]
    public void AfterAFailedTokenCheckTheSignInFormStartsFromTheStoredMobile(int status, string body)
    {
        var app = WithToken("old", mobile: "9123456780");
        app.Transport.Reply("validatetoken.php", status, body == "refused" ? Profiles.Refused("expired") : body);
        app.Advance(3.1);
        Assert.Equal("9123456780", app.Text("UsermobileLogin"));
        Assert.Equal("", app.Text("PasswordLogin"));
    }

    /// <summary>
    /// Stops at 1.99, 2.01 and 3.01 seconds, just around the two switches. Between them both panels
    /// are visible.
    /// </summary>
    [Fact]
    public void WithoutAStoredTokenNothingIsSentAndThePanelsSwitchAtTwoAndThreeSeconds()
    {
        var app = new TestApp();
        Assert.True(app.Visible("LondingPanel"));
        Assert.False(app.Visible("LoginPanel"));

        app.Advance(1.99);
        Assert.False(app.Visible("LoginPanel"));
        app.Advance(0.02);
        Assert.True(app.Visible("LoginPanel"));
        Assert.True(app.Visible("LondingPanel"));
        app.Advance(1);
        Assert.False(app.Visible("LondingPanel"));

        Assert.Empty(app.Transport.Requests);
        Assert.Single(app.LogLines, m => m == "Using stored token: ");
    }

    [Fact]
    public void AnAcceptedTokenStoresTheProfileAndOpensTheLobby()
    {
        var app = WithToken("t");
        app.Transport.Reply("validatetoken.php", 200, Profiles.Accepted());
        // Exactly two seconds sends the request but leaves its reply pending, so the Login screen
        // can still be inspected before the Lobby replaces it.
        app.Advance(2);

        var request = Assert.Single(app.Requests("validatetoken.php"));
        Assert.Equal(2, app.LogLines.Count(m => m == "Using stored token: "));
        Assert.Equal(HttpMethodKind.PostForm, request.Method);
        Assert.Equal([new KeyValuePair<string, string>("token", "t")], request.Fields);

        // Fetched now because app.View searches only the current screen; once the Lobby is open
        // this label could no longer be found by name.
        var error = app.View<Platform.Views.Label>("LoginError");
        app.Advance(0.1);
        Assert.Equal("Lobby", app.ScreenName);
        Assert.Equal("Watting For Login", error.Text);
        Assert.Equal(
            ["Using stored token: ", "Using stored token: ", "Token validation response: " + Profiles.Accepted(token: "")],
            app.LogLines.Take(3));
        Assert.Equal(Profiles.Token, app.Settings.GetString("Token"));
        Assert.Equal(1500f, Wallet.depositWallet);
        // The Login screen's pending loading timer went with it.
        app.Advance(2);
        Assert.Equal("Lobby", app.ScreenName);
        Assert.DoesNotContain(app.LogLines, m => m.Contains(Profiles.Token));
    }

    /// <summary>
    /// The text appears just after 2 seconds and lasts until about 5: it is still there at 4.95 and
    /// gone at 5.05. The refusal does not erase the stored token.
    /// </summary>
    [Fact]
    public void ARefusedTokenShowsItsTextForThreeSecondsAndStaysStored()
    {
        var app = WithToken("old");
        app.Transport.Reply("validatetoken.php", 200, Profiles.Refused("expired"));
        app.Advance(2.05);

        Assert.Equal("Token is invalid. Please log in again.", app.Text("LoginError"));
        app.Advance(2.9);
        Assert.Equal("Token is invalid. Please log in again.", app.Text("LoginError"));
        app.Advance(0.1);
        Assert.Equal("", app.Text("LoginError"));
        Assert.Equal("old", app.Settings.GetString("Token"));
        Assert.Equal("Login", app.ScreenName);
        Assert.Equal("Token is invalid. Please log in again.", app.LogLines[^1]);
    }

    /// <summary>
    /// These errors go to MessageText instead of LoginError and have no timer, so the text is still
    /// there at 12.05 seconds.
    /// </summary>
    [Theory]
    [InlineData(500, "oops")]
    [InlineData(404, "")]
    public void AnHttpErrorIsANetworkErrorThatStays(int status, string body)
    {
        var app = WithToken("t");
        app.Transport.Reply("validatetoken.php", status, body);
        app.Advance(2.05);
        Assert.Equal("Network error. Please try again later.", app.Text("MessageText"));
        Assert.Equal("", app.Text("LoginError"));
        app.Advance(10);
        Assert.Equal("Network error. Please try again later.", app.Text("MessageText"));
        Assert.True(app.Visible("LoginPanel"));
    }

    /// <summary>
    /// The failed connection must not hold up the panels: at three seconds the loading panel is
    /// gone and the form is usable beside the error.
    /// </summary>
    [Fact]
    public void NoNetworkShowsTheNetworkErrorAndTheLoginPanelAtThreeSeconds()
    {
        var app = WithToken("t");
        app.Transport.Fail("validatetoken.php", HttpResult.ConnectionError, "Cannot connect to destination host");
        app.Advance(3);
        Assert.Equal("Network error. Please try again later.", app.Text("MessageText"));
        Assert.True(app.Visible("LoginPanel"));
        Assert.False(app.Visible("LondingPanel"));
        Assert.Contains("Network error: Cannot connect to destination host", app.LogLines);
    }

    [Theory]
    [InlineData(204, "[]", "Token validation failed")]
    [InlineData(200, "[]", "Invalid response format")]
    public void OddRepliesShowTheirTextForThreeSeconds(int status, string body, string text)
    {
        var app = WithToken("t");
        app.Transport.Reply("validatetoken.php", status, body);
        app.Advance(2.05);
        Assert.Equal(text, app.Text("LoginError"));
        // Skips the two "Using stored token: " lines that a start with a token logs first.
        Assert.Equal(status == 200
                ? ["Token validation response: []", "Invalid response format or empty response"]
                : ["Token validation failed: []"],
            app.LogLines.Skip(2));
        app.Advance(3);
        Assert.Equal("", app.Text("LoginError"));
    }

    /// <summary>
    /// Only the log tells of these bodies. The third is not JSON by itself, but pasted after a key
    /// inside a wrapping object it would parse and carry an entry with status 1, so it must not
    /// sign the player in.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":1}")]
    [InlineData("not json")]
    [InlineData("[], \"Items\": [{\"status\":1,\"vertoken\":\"x\"}]")]
    public void ARepliesThatIsNotAnArrayEndsQuietly(string body)
    {
        var app = WithToken("t");
        app.Transport.Reply("validatetoken.php", 200, body);
        // A three-second text shown at about 2 seconds would still be visible now, so the empty
        // label proves that none appeared.
        app.Advance(3);
        Assert.Equal("Login", app.ScreenName);
        Assert.Equal("", app.Text("LoginError"));
        Assert.Contains("Invalid response format or empty response", app.LogLines);
    }
}
