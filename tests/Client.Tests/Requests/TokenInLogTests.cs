/*
 * Feeds the app replies that repeat a session token in unexpected fields, then searches the log
 * for it. Each test first checks that the reply was logged, since an empty log would also lack the
 * token.
 */
using Client.Tests.Lobby;
using Client.Tests.SignIn;
using Platform.Views;

namespace Client.Tests.Requests;

/// <summary>Replies that carry the session token where nobody expects it still leave it out of the log.</summary>
public sealed class TokenInLogTests
{
    [Theory]
    [InlineData("message")]
    [InlineData("token")]
    [InlineData("Token")]
    public void TheStoredTokenUnderAnyKeyOfALobbyReplyStaysOutOfTheLog(string key)
    {
        var body = $"[{{\"status\":1,\"verfiy\":1,\"wallet\":200,\"WinAmount\":30,\"UnclearWallet\":4,\"{key}\":\"{LobbyApp.Token}\"}}]";
        var lobby = LobbyApp.Open(t => t.Reply("livewalletdata.php", 200, body));
        lobby.App.Frame();

        Assert.Contains(lobby.App.LogLines, line => line.Contains("\"status\":1", StringComparison.Ordinal));
        Assert.False(lobby.App.Log.Mentions(LobbyApp.Token));
        // The balance still comes through: wallet 200 plus WinAmount 30 gives 230, with the
        // UnclearWallet 4 left out.
        Assert.Equal("230", lobby.Text("HomeMainWallet"));
    }

    [Fact]
    public void ASignInReplyThatRepeatsItsNewTokenInTheMessageLeavesItOutOfTheLog()
    {
        var app = new TestApp();
        app.Advance(3);
        app.Transport.Reply("loginpass.php", 200, Profiles.Accepted(message: "session " + Profiles.Token));
        app.View<InputField>("UsermobileLogin").Text = "9876543210";
        app.View<InputField>("PasswordLogin").Text = "demo1234";

        app.Tap("LoginWithPassword");
        app.Frame();

        Assert.Contains(app.LogLines, line => line.StartsWith("Response: ", StringComparison.Ordinal));
        Assert.False(app.Log.Mentions(Profiles.Token));
        // The token is kept out of the log but must still reach the settings unchanged.
        Assert.Equal(Profiles.Token, app.Settings.GetString("Token"));
    }
}
