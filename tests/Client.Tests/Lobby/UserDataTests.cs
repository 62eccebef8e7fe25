/*
 * Checks how the lobby's user controller fills the balance and profile labels, and how it starts,
 * gives way and ends. Bank details are drawn when the controllers start, the balances one second
 * later or as soon as accepted wallet data arrives. Balances live in the static Wallet fields,
 * which LobbyApp.Open sets to 1500, 12.5 and 20.5 before the lobby opens. The live controller is
 * reached through the static UserDataManager.Instance, so tests about its lifetime compare that
 * reference.
 */
using Platform.Diagnostics;
using Platform.Views;

namespace Client.Tests.Lobby;

public sealed class UserDataTests
{
    // Labels of panels other lobby areas build; the redraw must fill them once they are there.
    private static readonly string[] ForeignLabels =
        ["MainWalletaddfundsPanel", "MainWalletaddfundsPanel1", "WinWalletaddfundsPanel", "TranUnclearWallet", "Total_amount2"];

    /// <summary>
    /// Replaces the controller's label fields with loose labels that sit in no view, so tests read
    /// them from the returned dictionary and not by path. It needs a live controller, because
    /// lobby.User throws without one.
    /// </summary>
    private static Dictionary<string, Label> AttachForeignLabels(LobbyApp lobby)
    {
        var labels = ForeignLabels.ToDictionary(n => n, n => new Label(n));
        var user = lobby.User;
        user.MainWalletaddfundsPanel = labels["MainWalletaddfundsPanel"];
        user.MainWalletaddfundsPanel1 = labels["MainWalletaddfundsPanel1"];
        user.WinWalletaddfundsPanel = labels["WinWalletaddfundsPanel"];
        user.TranUnclearWallet = labels["TranUnclearWallet"];
        user.Total_amount2 = labels["Total_amount2"];
        return labels;
    }

    [Fact]
    public void OneSecondAfterOpeningEveryBalanceAndProfileLabelIsRedrawn()
    {
        // With started: false the screen is open but its controllers have not started, so the
        // labels can be attached before the first drawing. The Frame below then starts them.
        var lobby = LobbyApp.Open(started: false);
        var foreign = AttachForeignLabels(lobby);
        lobby.App.Frame();

        // The bank details are drawn at once, the balances only by the delayed redraw.
        Assert.Equal("Asha", lobby.Text("User_Name"));
        Assert.Equal("…", lobby.Text("HomeMainWallet"));
        // The redraw is due one second after the start: at 0.95 s the placeholder must still
        // stand, and at 1.05 s it must be replaced.
        lobby.App.Advance(0.95);
        Assert.Equal("…", lobby.Text("Total_amount"));
        lobby.App.Advance(0.1);

        // The totals are deposit plus winnings, 1500 + 12.5 = 1512.5; the unclear 20.5 is shown
        // apart and not added.
        var expected = new Dictionary<string, string>
        {
            ["HomeMainWallet"] = "1512.5", ["Total_amount"] = "1512.5", ["Total_amount1"] = "1512.5",
            ["HomeLiveWallet"] = "12.5", ["HomeUnclearWallet"] = "20.5",
            ["SildUserName"] = "Asha", ["SildUseMobile"] = "9123456780", ["User_Name1"] = "Asha",
            ["withdrawal_rules"] = "Withdrawls time is 10 AM - 6 PM", ["whatapp"] = "9876543210",
        };
        foreach (var (name, text) in expected) Assert.True(text == lobby.Text(name), $"{name}: '{lobby.Text(name)}'");
        Assert.Equal("₹1500", foreign["MainWalletaddfundsPanel"].Text);
        Assert.Equal("12.5", foreign["MainWalletaddfundsPanel1"].Text);
        Assert.Equal("₹12.5", foreign["WinWalletaddfundsPanel"].Text);
        Assert.Equal("20.5", foreign["TranUnclearWallet"].Text);
        Assert.Equal("1512.5", foreign["Total_amount2"].Text);
    }

    /// <summary>
    /// The rule differs by key: account and upiid treat both "" and "0" as missing, bankname and
    /// ifsccode just "", while mobile and UserName are shown as stored. An account of "00" is kept,
    /// so the match is on the text and not on its numeric value.
    /// </summary>
    [Theory]
    [InlineData("account", "0", "AccountNo", "not set till")]
    [InlineData("account", "", "AccountNo", "not set till")]
    [InlineData("account", "00", "AccountNo", "00")]
    [InlineData("upiid", "0", "UPI_id", "not set till")]
    [InlineData("upiid", "", "UPI_id", "not set till")]
    [InlineData("bankname", "0", "Bank_name", "0")]
    [InlineData("bankname", "", "Bank_name", "not set till")]
    [InlineData("ifsccode", "", "IFSC_code", "not set till")]
    [InlineData("ifsccode", "0", "IFSC_code", "0")]
    [InlineData("mobile", "", "User_mobile", "")]
    [InlineData("UserName", "", "User_Name", "")]
    public void BankDetailsShowNotSetTillForMissingValues(string key, string stored, string label, string shown)
    {
        var lobby = LobbyApp.Open(profile: s => s.SetString(key, stored));
        Assert.Equal(shown, lobby.Text(label));
    }

    [Fact]
    public void AcceptedWalletDataReplacesTheBalancesAndRedrawsAtOnce()
    {
        var lobby = LobbyApp.Open(t => t.Reply("livewalletdata.php", 200, LobbyApp.WalletData(wallet: 200, win: 30.5f, unclear: 4)));
        var request = Assert.Single(lobby.App.Requests("livewalletdata.php"));
        // The stored token is the sole field sent, under the name verToken.
        Assert.Equal([new KeyValuePair<string, string>("verToken", LobbyApp.Token)], request.Fields);

        lobby.App.Frame();
        Assert.Equal((200f, 30.5f, 4f), (Wallet.depositWallet, Wallet.winWallet, Wallet.UnclearWallet));
        // 200 + 30.5 gives 230.5 after a single frame, well before the delayed redraw is due.
        Assert.Equal("230.5", lobby.Text("HomeMainWallet"));
        Assert.Equal("4", lobby.Text("HomeUnclearWallet"));
        Assert.Contains("verfiy is failed", lobby.App.LogLines);
    }

    /// <summary>
    /// The refusal is a status of 0 inside a 200 reply. It leads to the login screen, yet the
    /// stored token must survive.
    /// </summary>
    [Fact]
    public void ARefusedWalletRequestOpensTheLoginScreenAndKeepsTheToken()
    {
        var lobby = LobbyApp.Open(t => t.Reply("livewalletdata.php", 200, LobbyApp.WalletData(status: 0)));
        lobby.App.Frame();
        Assert.Equal("Login", lobby.App.ScreenName);
        Assert.Equal(LobbyApp.Token, lobby.App.Settings.GetString("Token"));
    }

    /// <summary>
    /// A 200 reply that is not a filled array logs the format error, even when it is valid JSON
    /// such as {"status":0}. With 204 or 500 that error is not logged.
    /// </summary>
    [Theory]
    [InlineData(200, "[]", true)]
    [InlineData(200, "{\"status\":0}", true)]
    [InlineData(200, "not json", true)]
    [InlineData(204, "", false)]
    [InlineData(500, "", false)]
    public void UnusableWalletRepliesChangeNothing(int status, string body, bool logsFormatError)
    {
        var lobby = LobbyApp.Open(t => t.Reply("livewalletdata.php", status, body));
        // Waiting past the delayed redraw shows that the labels are drawn from the untouched
        // balances, 1500 + 12.5.
        lobby.App.Advance(1.1);
        Assert.Equal("Lobby", lobby.App.ScreenName);
        Assert.Equal(1500f, Wallet.depositWallet);
        Assert.Equal("1512.5", lobby.Text("HomeMainWallet"));
        Assert.Equal(logsFormatError, lobby.Messages(LogLevel.Error).Contains("Invalid response format or empty response"));
    }

    [Fact]
    public void ASecondLobbyControllerRemovesItself()
    {
        var lobby = LobbyApp.Open();
        var first = lobby.User;
        var intruder = new View("Intruder");
        var second = new UserDataManager();
        intruder.AddController(second);
        lobby.View("HomePanel").Add(intruder);
        // Long enough for the second controller to start and for a delayed redraw to come due, so
        // the single wallet request below shows that it sent none of its own.
        lobby.App.Advance(1.1);

        Assert.Same(first, UserDataManager.Instance);
        Assert.Null(intruder.Parent);
        Assert.True(second.IsDestroyed);
        Assert.Single(lobby.App.Requests("livewalletdata.php"));
    }

    [Fact]
    public void AFreshLobbyAfterLoggingOutGetsAFreshController()
    {
        var lobby = LobbyApp.Open();
        var first = lobby.User;
        lobby.OpenMenu();
        lobby.App.Tap("Logout");
        lobby.App.Frame();
        // Leaving the lobby must clear the static reference; a leftover one would make the next
        // lobby's controller count as a second and remove itself.
        Assert.Null(UserDataManager.Instance);

        lobby.App.Host.Screens.Open("Lobby");
        lobby.App.Frame();
        Assert.NotSame(first, UserDataManager.Instance);
        Assert.True(UserDataManager.Instance!.IsLive);
    }
}
