/*
 * Covers moving money out of the unclear balance. Each test sets that balance, types an amount and
 * submits; the panel compares the amount with the balance and then with a minimum of 50 before
 * posting it. An accepted reply supplies new win and unclear balances, while a refused, failed or
 * unreadable one must leave the static Wallet values as they were.
 */
using Client.Tests.SignIn;
using Platform.Diagnostics;
using Platform.Net;
using static Client.Tests.Funds.FundsLobby;

namespace Client.Tests.Funds;

public sealed class TransferTests
{
    /// <summary>
    /// Set after sign-in, because the profile brings its own unclear balance that would otherwise
    /// replace this one.
    /// </summary>
    private static FundsLobby Transfer(float unclear) => Open("TransferPanel", _ => Wallet.UnclearWallet = unclear);

    /// <summary>
    /// With 30 typed and 20 available, both rules are broken and the balance message wins. -5 is
    /// not above a balance of 0, so it gets as far as the minimum. Text that does not parse as a
    /// whole number ends silently.
    /// </summary>
    [Theory]
    [InlineData("30", 20f, "your wallet not enough")]              // the balance is checked first
    [InlineData("30", 100f, "you can transfer minimum ₹ 50")]
    [InlineData("0", 100f, "you can transfer minimum ₹ 50")]
    [InlineData("-5", 0f, "you can transfer minimum ₹ 50")]
    [InlineData("50.5", 100f, null)]                              // not whole numbers: nothing at all
    [InlineData("1,000", 5000f, null)]
    [InlineData("", 100f, null)]
    public void TheAmountIsCheckedBeforeAnythingIsSent(string typed, float unclear, string? message)
    {
        var lobby = Transfer(unclear);
        lobby.Set("TranstionInput", typed);
        lobby.Submit("RequestTransfer");

        Assert.Empty(lobby.Requests("transferequest.php"));
        if (message is null) lobby.ExpectNoMessage();
        else lobby.ExpectMessage(message, 2);
    }

    /// <summary>
    /// Both limits are inclusive: 50 passes with a balance of exactly 50. The parsed number is
    /// sent, so blanks and a plus sign disappear.
    /// </summary>
    [Theory]
    [InlineData("50", 50f, "50")]
    [InlineData(" 75 ", 100f, "75")]
    [InlineData("+60", 60f, "60")]
    public void AnAmountWithinTheBalanceAndTheMinimumIsSent(string typed, float unclear, string sent)
    {
        var lobby = Transfer(unclear);
        lobby.Set("TranstionInput", typed);
        lobby.Submit("RequestTransfer");

        var request = Assert.Single(lobby.Requests("transferequest.php"));
        Assert.Equal(TestApp.SiteRoot + "api/transferequest.php", request.Url);
        Assert.Equal(Form(("verToken", Profiles.Token), ("amount", sent)), request.Fields);
    }

    [Fact]
    public void AnAcceptedTransferTakesBothBalancesFromTheReplyAndKeepsTheTokenOutOfTheLog()
    {
        var lobby = Transfer(100);
        lobby.App.Transport.Reply("transferequest.php", 200,
            "[{\"vertoken\":\"SECRET-IN-REPLY\",\"status\":1,\"wallet\":1,\"UnclearWallet\":7.5,\"winamoiunt\":99,\"message\":\"Transferred\"}]");
        lobby.Set("TranstionInput", "60");
        lobby.Submit("RequestTransfer");

        // The reply's "wallet" of 1 is ignored and the deposit balance stays 1500. The other two
        // are taken as given, not worked out: 100 - 60 would be 40, yet the reply's 7.5 counts.
        Assert.Equal((1500f, 99f, 7.5f), (Wallet.depositWallet, Wallet.winWallet, Wallet.UnclearWallet));
        // The body is logged with the token's value blanked but its key kept.
        Assert.Contains(lobby.Logged(LogLevel.Info), m => m.StartsWith("Response: [{\"vertoken\":\"\",\"status\":1", StringComparison.Ordinal));
        Assert.False(lobby.App.Log.Mentions("SECRET-IN-REPLY"));
        Assert.Equal("", lobby.Settings.GetString("SECRET-IN-REPLY"));
        Assert.Equal(Profiles.Token, lobby.Settings.GetString("Token"));
        Assert.Equal("60", lobby.Text("TranstionInput"));
        lobby.ExpectMessage("Transferred", 3);
    }

    /// <summary>
    /// The refusal carries zero balances, which would wipe the wallet if they were copied before
    /// the status is checked. "[null]" has an entry but nothing in it, and must be handled like an
    /// empty array.
    /// </summary>
    [Theory]
    [InlineData(200, "[{\"status\":0,\"UnclearWallet\":0,\"winamoiunt\":0,\"message\":\"Try later\"}]", "Try later")]
    [InlineData(404, "", null)]
    [InlineData(204, "", null)]
    [InlineData(200, "[]", null)]
    [InlineData(200, "[null]", null)]
    public void ARefusedFailedOrUnreadableReplyKeepsTheBalances(int status, string body, string? message)
    {
        var lobby = Transfer(100);
        lobby.App.Transport.Reply("transferequest.php", status, body);
        lobby.Set("TranstionInput", "60");
        lobby.Submit("RequestTransfer");

        Assert.Single(lobby.Requests("transferequest.php"));
        Assert.Equal((1500f, 12.5f, 100f), (Wallet.depositWallet, Wallet.winWallet, Wallet.UnclearWallet));
        if (message is null) lobby.ExpectNoMessage();
        else lobby.ExpectMessage(message, 1);
    }

    [Fact]
    public void NoNetworkLogsNothing()
    {
        var lobby = Transfer(100);
        lobby.App.Transport.Fail("transferequest.php", HttpResult.ConnectionError, "Cannot connect to destination host");
        lobby.Set("TranstionInput", "60");
        var before = lobby.App.LogLines.Count;
        lobby.Submit("RequestTransfer");
        Assert.Equal(before, lobby.App.LogLines.Count);
        // The amount is not deducted ahead of the reply, so a lost connection leaves nothing to
        // undo.
        Assert.Equal(100f, Wallet.UnclearWallet);
    }
}
