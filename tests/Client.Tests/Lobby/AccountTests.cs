using Platform.Views;

namespace Client.Tests.Lobby;

public sealed class AccountTests
{
    /// <summary>
    /// The second button belongs to the profile panel that the first tap opens, so the taps must
    /// keep this order. Replies are scripted as the lobby opens, before a request can go out.
    /// </summary>
    private static LobbyApp OpenPasswordPanel(Action<Platform.Net.FakeTransport>? replies = null)
    {
        var lobby = LobbyApp.Open(replies);
        lobby.App.Tap("AccountTab/OpenPanel");
        lobby.App.Tap("ProfilePanel/ModelOpenLobby");
        return lobby;
    }

    /// <summary>
    /// Types the three entries and submits them; a valid set sends its request during the tap,
    /// without waiting for a frame.
    /// </summary>
    private static void Fill(LobbyApp lobby, string old, string fresh, string again)
    {
        lobby.App.View<InputField>("OldPasswrod").Text = old;
        lobby.App.View<InputField>("NewPasswrod").Text = fresh;
        lobby.App.View<InputField>("NewPasswrod1").Text = again;
        lobby.App.Tap("PasswrodChange");
    }

    /// <summary>
    /// Four characters are too few and five are enough, for the old password and the new one. The
    /// repeat must match exactly: "Secret" and "secret" differ, and the trailing space in "secret "
    /// is not trimmed. The old password is judged first, and the expected texts end in a space.
    /// </summary>
    [Theory]
    [InlineData("abcd", "secret1", "secret1", "Old Password invalid ")]
    [InlineData("", "secret1", "secret1", "Old Password invalid ")]
    [InlineData("abcde", "abcd", "abcd", "New Password invalid ")]
    [InlineData("abcde", "Secret", "secret", "New Password invalid ")]
    [InlineData("abcde", "secret", "secret ", "New Password invalid ")]
    public void BadEntriesShowTheirTextForTwoSecondsWithoutARequest(string old, string fresh, string again, string text)
    {
        var lobby = OpenPasswordPanel();
        Fill(lobby, old, fresh, again);
        Assert.Equal(text, lobby.Text("ErrorText"));
        // The two steps bracket the two seconds: still visible at 1.95, gone at 2.05.
        lobby.App.Advance(1.95);
        Assert.True(lobby.Visible("ErrorPanel"));
        lobby.App.Advance(0.1);
        Assert.False(lobby.Visible("ErrorPanel"));
        Assert.Empty(lobby.App.Requests("passwrodch.php"));
    }

    [Fact]
    public void AConfirmationThatDiffersSaysSoBesideTheRefusal()
    {
        var lobby = OpenPasswordPanel();
        lobby.App.View<InputField>("OldPasswrod").Text = "abcde";
        lobby.App.View<InputField>("NewPasswrod").Text = "secret";
        lobby.App.Type("NewPasswrod1", "secreT");
        lobby.App.Frame();
        Assert.True(lobby.Visible("PasswordsDiffer"));
        Assert.Equal("Passwords don't match", lobby.Text("PasswordsDiffer"));

        lobby.App.Tap("PasswrodChange");
        Assert.Equal("New Password invalid ", lobby.Text("ErrorText"));
        Assert.True(lobby.Visible("PasswordsDiffer"));

        lobby.App.View<InputField>("NewPasswrod1").Text = "secret";
        lobby.App.Frame();
        Assert.False(lobby.Visible("PasswordsDiffer"));
    }

    /// <summary>
    /// Status 1 keeps the message up for three seconds, status 0 for one.
    /// </summary>
    [Theory]
    [InlineData(1, "Password changed", 3)]
    [InlineData(0, "Old password is wrong", 1)]
    public void TheReplysMessageShowsForThreeOrOneSeconds(int status, string message, double seconds)
    {
        var lobby = OpenPasswordPanel(t => t.Reply("passwrodch.php", 200,
            $"[{{\"status\":{status},\"winamount\":0,\"message\":\"{message}\"}}]"));
        // Five characters pass, and the new password may equal the old one.
        Fill(lobby, "abcde", "abcde", "abcde");
        var request = Assert.Single(lobby.App.Requests("passwrodch.php"));
        Assert.Equal(
            [new("verToken", LobbyApp.Token), new("oldPass", "abcde"), new KeyValuePair<string, string>("NewPass", "abcde")],
            request.Fields);

        // The request is already recorded; its reply lands in this frame and brings up the
        // message.
        lobby.App.Frame();
        Assert.Equal(message, lobby.Text("ErrorText"));
        Assert.Contains($"Response: [{{\"status\":{status},\"winamount\":0,\"message\":\"{message}\"}}]", lobby.App.LogLines);
        lobby.App.Advance(seconds - 0.05);
        Assert.True(lobby.Visible("ErrorPanel"));
        lobby.App.Advance(0.1);
        Assert.False(lobby.Visible("ErrorPanel"));
        // The typed entry stays in its field after the exchange, whether it succeeded or not.
        Assert.Equal("abcde", lobby.Text("OldPasswrod"));
        // The typed password must not turn up in a log line.
        Assert.DoesNotContain(lobby.App.LogLines, l => l.Contains("abcde"));
    }

    /// <summary>
    /// A 204 counts as a failure even with a readable success record in its body, unlike in the
    /// contact panel, where a 204 is accepted.
    /// </summary>
    [Theory]
    [InlineData(500, "")]
    [InlineData(204, "[{\"status\":1,\"message\":\"x\"}]")]
    [InlineData(200, "[]")]
    public void FailedExchangesShowNothing(int status, string body)
    {
        var lobby = OpenPasswordPanel(t => t.Reply("passwrodch.php", status, body));
        // Opening the lobby writes log lines of its own, which would spoil the exact comparison
        // below.
        lobby.App.Log.Clear();
        Fill(lobby, "abcde", "fghij", "fghij");
        lobby.App.Advance(0.1);
        Assert.False(lobby.Visible("ErrorPanel"));
        // A failed exchange is not even logged; a reply without records is, as every such reply is.
        Assert.Equal(status == 200 ? ["Response: []", "Invalid response format or empty response"] : [], lobby.App.LogLines);
    }

    [Fact]
    public void LogoutForgetsTheTokenAndMobileZeroesTheLedgerAndOpensLogin()
    {
        var lobby = LobbyApp.Open();
        // Taken just before logging out, so the check below counts only the save made by the
        // logout.
        var saves = lobby.App.Settings.SaveCount;
        lobby.OpenMenu();
        lobby.App.Tap("Logout");
        Assert.Equal((0f, 0f, 0f), (Wallet.depositWallet, Wallet.winWallet, Wallet.UnclearWallet));
        Assert.False(lobby.App.Settings.HasKey("Token"));
        Assert.False(lobby.App.Settings.HasKey("mobile"));
        // Only the token and mobile are removed; the other profile values stay. The key is passed
        // as the failure message to tell which one is missing.
        Assert.All(new[] { "UserName", "upiid", "account", "whatapp" }, key => Assert.True(lobby.App.Settings.HasKey(key), key));
        Assert.Equal(saves + 1, lobby.App.Settings.SaveCount);
        // Checks the saved copy as well, since a removal that was never saved would bring the
        // token back at the next start.
        Assert.False(lobby.App.Settings.Saved.ContainsKey("Token"));
        Assert.Contains("Token removed successfully.", lobby.App.LogLines);
        // Only the lobby's own loading requests are allowed, so logging out tells the service
        // nothing.
        Assert.DoesNotContain(lobby.App.Transport.Requests,
            r => !r.Url.EndsWith("livewalletdata.php") && !r.Url.EndsWith("market.php") && !r.Url.EndsWith("getpanna.php"));

        lobby.App.Frame();
        Assert.Equal("Login", lobby.App.ScreenName);
        // The new Login screen finds no token: no validation, just the login panel.
        lobby.App.Advance(3);
        Assert.Empty(lobby.App.Requests("validatetoken.php"));
        Assert.True(lobby.App.Visible("LoginPanel"));
        // Checked again after three seconds on the login screen, so nothing has refilled the
        // balances since.
        Assert.Equal((0f, 0f, 0f), (Wallet.depositWallet, Wallet.winWallet, Wallet.UnclearWallet));
    }

    [Fact]
    public void LogoutWithoutATokenStillSavesAndOpensLogin()
    {
        // The token is deleted from the profile before the lobby opens, which leads the logout
        // into its other branch.
        var lobby = LobbyApp.Open(profile: s => s.DeleteKey("Token"));
        lobby.OpenMenu();
        lobby.App.Tap("Logout");
        lobby.App.Frame();
        Assert.Contains("No token found to remove.", lobby.App.LogLines);
        // Without a token the balances are not zeroed, yet the settings are saved and the login
        // screen still opens.
        Assert.Equal(1500f, Wallet.depositWallet);
        Assert.Equal(1, lobby.App.Settings.SaveCount);
        Assert.Equal("Login", lobby.App.ScreenName);
    }
}
