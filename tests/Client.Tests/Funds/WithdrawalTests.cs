/*
 * Exercises the withdrawal panel: choosing UPI or bank, checking the amount, sending the request
 * and applying its reply. Withdrawal stores the payout details and a winnings balance of 800
 * before the panel is used; a test then taps a toggle, sets the amount and submits GenrateRequest.
 * Submitting checks the choice first, then the minimum of 500, then the winnings, and posts to
 * withrequest.php only when all three pass. The winnings change only when an accepted reply brings
 * a new figure. That balance is static state, so each test sets it again through the helper.
 */
using Client.Tests.SignIn;
using Platform.Diagnostics;
using Platform.Net;
using Platform.Views;
using static Client.Tests.Funds.FundsLobby;

namespace Client.Tests.Funds;

public sealed class WithdrawalTests
{
    private const string PendingUpi = "Your Upi Kyc is Pending";
    private const string PendingBank = "Your Bank Kyc is Pending";
    /// <summary>
    /// This text goes to the log as a warning; the player sees PendingUpi in ErrorShow instead.
    /// </summary>
    private const string ShortUpiWarning = "UPI ID too short or not set.";

    /// <summary>The withdrawal panel with 800 in winnings and the given payout details stored.</summary>
    private static FundsLobby Withdrawal(string upiId = "asha@upi", string account = "1234567890") =>
        Open("WithdrawalPanel", app =>
        {
            // Both details are given usable defaults, so a test that spoils one of them knows
            // which toggle is affected.
            app.Settings.SetString("upiid", upiId);
            app.Settings.SetString("account", account);
            Wallet.winWallet = 800;
        });

    /// <summary>
    /// Reads both states as one pair, UPI first, so a test also notices a change in the toggle it
    /// did not tap.
    /// </summary>
    private static (bool Upi, bool Bank) Toggles(FundsLobby lobby) =>
        (lobby.View<Toggle>("myToggleUPI").IsOn, lobby.View<Toggle>("myToggleBank").IsOn);

    [Fact]
    public void BothTogglesStartOffAndAStoredDetailCanBeChosen()
    {
        var lobby = Withdrawal();
        Assert.Equal((false, false), Toggles(lobby));

        lobby.Tap("myToggleUPI");
        Assert.Equal((true, false), Toggles(lobby));
        Assert.Equal("asha@upi", lobby.Text("ErrorShow"));

        // Tapping the chosen toggle again turns it off; its handler still shows the detail.
        lobby.Tap("myToggleUPI");
        Assert.Equal((false, false), Toggles(lobby));
        Assert.Equal("asha@upi", lobby.Text("ErrorShow"));
        // Turning the toggle off with a valid ID must not run into the too-short branch.
        Assert.DoesNotContain(ShortUpiWarning, lobby.Logged(LogLevel.Warning));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("")]
    [InlineData("a@b")]
    public void AMissingUpiIdSwitchesTheToggleBackAndSaysSo(string upiId)
    {
        var lobby = Withdrawal(upiId: upiId);
        lobby.Tap("myToggleUPI");
        Assert.Equal((false, false), Toggles(lobby));
        Assert.Equal(PendingUpi, lobby.Text("ErrorShow"));
        // Once for the tap, once for the nested run that switching it back off causes.
        Assert.Equal(2, lobby.Logged(LogLevel.Warning).Count(m => m == ShortUpiWarning));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("123")]
    public void AMissingAccountSwitchesTheBankToggleBack(string account)
    {
        var lobby = Withdrawal(account: account);
        lobby.Tap("myToggleBank");
        Assert.Equal((false, false), Toggles(lobby));
        Assert.Equal(PendingBank, lobby.Text("ErrorShow"));
    }

    [Fact]
    public void SwitchingFromOneChosenToggleToTheOtherTakesTwoTaps()
    {
        var lobby = Withdrawal();
        lobby.Tap("myToggleUPI");
        lobby.Tap("myToggleBank");
        // Tapping one toggle while the other is on leaves both off, yet the label already shows
        // the detail of the one just tapped. The second tap starts from both off and therefore
        // holds.
        Assert.Equal((false, false), Toggles(lobby));
        Assert.Equal("1234567890", lobby.Text("ErrorShow"));
        lobby.Tap("myToggleBank");
        Assert.Equal((false, true), Toggles(lobby));
        Assert.Equal("1234567890", lobby.Text("ErrorShow"));

        // The same two-tap rule holds in the other direction, from bank back to UPI.
        lobby.Tap("myToggleUPI");
        Assert.Equal((false, false), Toggles(lobby));
        Assert.Equal("asha@upi", lobby.Text("ErrorShow"));
        lobby.Tap("myToggleUPI");
        Assert.Equal((true, false), Toggles(lobby));
    }

    [Theory]
    [InlineData("", "500", "Please select UPI ya Bank option")]
    [InlineData("upi", "499.9", "Withdrawla Limit500")]
    [InlineData("upi", "800.5", "Your Wallet is empty")]
    [InlineData("bank", "abc", null)]
    [InlineData("bank", "", null)]
    public void TheChoiceAndTheAmountAreCheckedInOrder(string choice, string amount, string? message)
    {
        var lobby = Withdrawal();
        if (choice == "upi") lobby.Tap("myToggleUPI");
        if (choice == "bank") lobby.Tap("myToggleBank");
        lobby.Set("WithdrawalAmount", amount);
        lobby.Submit("GenrateRequest");

        Assert.Empty(lobby.Requests("withrequest.php"));
        if (message is null) lobby.ExpectNoMessage();
        else lobby.ExpectMessage(message, 2);
    }

    [Fact]
    public void TheLimitIsCheckedBeforeTheBalance()
    {
        var lobby = Withdrawal();
        // With winnings of 300, an amount of 400 breaks both rules, being under 500 and over the
        // balance. The message shown therefore tells which check ran first.
        Wallet.winWallet = 300;
        lobby.Tap("myToggleUPI");
        lobby.Set("WithdrawalAmount", "400");
        lobby.Submit("GenrateRequest");
        Assert.Empty(lobby.Requests("withrequest.php"));
        lobby.ExpectMessage("Withdrawla Limit500", 2);
    }

    [Theory]
    [InlineData("upi", "500", "500", "1")]          // the minimum itself passes
    [InlineData("bank", "800", "800", "2")]         // so does the whole winnings balance
    [InlineData("bank", " 612.5 ", "612.5", "2")]
    public void ARequestCarriesTheAmountAndThePayoutKind(string choice, string typed, string amount, string type)
    {
        var lobby = Withdrawal();
        lobby.Tap(choice == "upi" ? "myToggleUPI" : "myToggleBank");
        lobby.Set("WithdrawalAmount", typed);
        lobby.Submit("GenrateRequest");

        var request = Assert.Single(lobby.Requests("withrequest.php"));
        Assert.Equal(TestApp.SiteRoot + "api/withrequest.php", request.Url);
        // Compares the whole field list, so an added or missing field fails too. The type is "1"
        // for UPI and "2" for bank.
        Assert.Equal(Form(("verToken", Profiles.Token), ("WithAMount", amount), ("type", type)), request.Fields);
    }

    [Fact]
    public void AnAcceptedRequestTakesTheWinningsFromTheReply()
    {
        var lobby = Withdrawal();
        var body = Reply(1, "Withdrawal requested", ",\"winamount\":77");
        lobby.App.Transport.Reply("withrequest.php", 200, body);
        lobby.Tap("myToggleBank");
        lobby.Set("WithdrawalAmount", "500");
        lobby.Submit("GenrateRequest");

        // Not 800 - 500: the service's figure, whatever it is.
        Assert.Equal((1500f, 77f, 20.5f), (Wallet.depositWallet, Wallet.winWallet, Wallet.UnclearWallet));
        Assert.Contains("Response: " + body, lobby.Logged(LogLevel.Info));
        // Success does not reset the form: the chosen toggle and the typed amount both stay.
        Assert.Equal((false, true), Toggles(lobby));
        Assert.Equal("500", lobby.Text("WithdrawalAmount"));
        lobby.ExpectMessage("Withdrawal requested", 3);
    }

    [Theory]
    [InlineData(200, "[{\"status\":0,\"winamount\":5,\"message\":\"Outside withdrawal hours\"}]", "Outside withdrawal hours")]
    [InlineData(500, "[{\"status\":1,\"winamount\":5,\"message\":\"ok\"}]", null)]
    [InlineData(200, "[]", null)]
    [InlineData(200, "[{\"status\":1,\"winamount\":\"lots\",\"message\":\"ok\"}]", null)]
    public void ARefusedFailedOrUnreadableReplyKeepsTheBalance(int status, string body, string? message)
    {
        var lobby = Withdrawal();
        lobby.App.Transport.Reply("withrequest.php", status, body);
        lobby.Tap("myToggleUPI");
        lobby.Set("WithdrawalAmount", "600");
        lobby.Submit("GenrateRequest");

        Assert.Single(lobby.Requests("withrequest.php"));
        Assert.Equal(800f, Wallet.winWallet);
        if (message is null) lobby.ExpectNoMessage();
        else lobby.ExpectMessage(message, 1);
    }

    [Fact]
    public void NoNetworkLogsNothing()
    {
        var lobby = Withdrawal();
        lobby.App.Transport.Fail("withrequest.php", HttpResult.ConnectionError, "Cannot connect to destination host");
        lobby.Tap("myToggleUPI");
        lobby.Set("WithdrawalAmount", "600");
        // Counted after the tap and the typing, so that only lines written by the submit can
        // change it.
        var before = lobby.App.LogLines.Count;
        lobby.Submit("GenrateRequest");
        Assert.Equal(before, lobby.App.LogLines.Count);
        Assert.Equal(800f, Wallet.winWallet);
    }
}
