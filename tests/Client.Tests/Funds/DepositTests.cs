/*
 * These tests drive the deposit panel along its two separate paths. The manual path checks the
 * amount and transaction id, posts them to the service and shows its answer. The online path
 * parses an amount, typed or filled in by a preset button, and opens a payment page whose address
 * carries the amount and the stored token. Each test opens the panel through FundsLobby, fills its
 * fields, presses a button, then reads the recorded requests or opened addresses, the log and the
 * lobby message.
 */
using Client.Tests.SignIn;
using Platform.Diagnostics;
using Platform.Net;
using Platform.Views;
using static Client.Tests.Funds.FundsLobby;

namespace Client.Tests.Funds;

public sealed class DepositTests
{
    /// <summary>
    /// The arrange step runs after sign-in but before the panel opens, so a changed setting or a
    /// prepared failure is in place when the panel's controller starts.
    /// </summary>
    private static FundsLobby Deposit(Action<TestApp>? arrange = null) => Open("DepositPanel", arrange);

    /// <summary>
    /// The refusal column has three cases: null means the request is sent, an empty string means
    /// nothing is sent and nothing is said, and any other text is the message shown for two
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData("100.5", "123456789", null)]               // the minimum itself and 9 characters pass
    [InlineData("100.4", "123456789", "Depostie Limit 100.5")]
    [InlineData("500", "12345678", "invalid transaction id")]
    [InlineData("5", "short", "Depostie Limit 100.5")]     // the amount is checked first
    [InlineData("abc", "123456789", "")]                   // not a number: nothing at all
    [InlineData("1,000", "123456789", "")]
    public void TheManualEntryIsCheckedBeforeAnythingIsSent(string amount, string transactionId, string? refusal)
    {
        var lobby = Deposit();
        lobby.Set("AmountInput", amount);
        lobby.Set("TranstionInput", transactionId);
        lobby.Submit("RequestDeposite");

        var sent = lobby.Requests("depostierequest.php");
        if (refusal is null)
        {
            Assert.Single(sent);
            return;
        }
        Assert.Empty(sent);
        if (refusal == "") lobby.ExpectNoMessage();
        else lobby.ExpectMessage(refusal, 2);
    }

    /// <summary>
    /// The look is refreshed per frame, hence the Frame call after each change. It depends only on
    /// both fields being filled, not on their being valid: "5" is under the minimum, yet the button
    /// stops looking disabled once an id is present.
    /// </summary>
    [Fact]
    public void TheRequestLooksDisabledUntilBothFieldsHoldSomethingAndAPressStillGetsItsAnswer()
    {
        var lobby = Deposit();
        lobby.App.Frame();
        var submit = lobby.View<Button>("RequestDeposite");
        Assert.True(submit.LooksDisabled);

        lobby.Set("AmountInput", "5");
        lobby.App.Frame();
        Assert.True(submit.LooksDisabled);
        // The disabled look does not block the press; it still runs the checks and explains the
        // refusal.
        lobby.Submit("RequestDeposite");
        lobby.ExpectMessage("Depostie Limit 100.5", 2);

        lobby.Set("TranstionInput", "123456789");
        lobby.App.Frame();
        Assert.False(submit.LooksDisabled);
    }

    [Fact]
    public void TheRequestCarriesTheTokenTheAmountAndTheTransactionIdAsTyped()
    {
        var lobby = Deposit();
        // The amount is parsed and written back as a plain number: 12.5e1 is 12.5 × 10, sent as
        // "125". The transaction id keeps its spaces and, at 10 characters, passes the length
        // check.
        lobby.Set("AmountInput", " 12.5e1 ");
        lobby.Set("TranstionInput", " UTR 1234 ");
        lobby.Submit("RequestDeposite");

        var request = Assert.Single(lobby.Requests("depostierequest.php"));
        Assert.Equal(HttpMethodKind.PostForm, request.Method);
        Assert.Equal(TestApp.SiteRoot + "api/depostierequest.php", request.Url);
        Assert.Equal(Form(("verToken", Profiles.Token), ("amount", "125"), ("Trastiposn", " UTR 1234 ")), request.Fields);
    }

    [Fact]
    public void WithoutAStoredMinimumAnyNonNegativeAmountPasses()
    {
        // With the key gone the minimum falls back to 0, so -1 is refused with a limit of 0, while
        // 0 itself passes because the minimum is inclusive.
        var lobby = Deposit(app => app.Settings.DeleteKey("Depostielimit"));
        lobby.Set("TranstionInput", "123456789");
        lobby.Set("AmountInput", "-1");
        lobby.Submit("RequestDeposite");
        Assert.Empty(lobby.Requests("depostierequest.php"));
        lobby.ExpectMessage("Depostie Limit 0", 2);

        lobby.Set("AmountInput", "0");
        lobby.Submit("RequestDeposite");
        Assert.Equal("0", Assert.Single(lobby.Requests("depostierequest.php")).Field("amount"));
    }

    /// <summary>
    /// The reply's status picks how long its message stays: three seconds for 1, one second for 0.
    /// </summary>
    [Theory]
    [InlineData(1, "Deposit request received", 3)]
    [InlineData(0, "Transaction id already used", 1)]
    public void TheServiceAnswerIsShownAndNoBalanceChanges(int status, string message, int seconds)
    {
        var lobby = Deposit();
        // The reply carries a winamount that differs from the wallet's, so a handler that copied
        // it would break the balance check below.
        var body = Reply(status, message, ",\"winamount\":9999");
        lobby.App.Transport.Reply("depostierequest.php", 200, body);
        lobby.Set("AmountInput", "500");
        lobby.Set("TranstionInput", "123456789");
        lobby.Submit("RequestDeposite");

        Assert.Contains("Response: " + body, lobby.Logged(LogLevel.Info));
        Assert.Equal((1500f, 12.5f, 20.5f), (Wallet.depositWallet, Wallet.winWallet, Wallet.UnclearWallet));
        Assert.Equal(("500", "123456789"), (lobby.Text("AmountInput"), lobby.Text("TranstionInput")));
        lobby.ExpectMessage(message, seconds);
    }

    /// <summary>
    /// Only a 200 reply gets as far as being logged and parsed. It must be a non-empty array: the
    /// bare object in the last row is rejected although its fields are right. Other statuses leave
    /// no trace in the log.
    /// </summary>
    [Theory]
    [InlineData(500, "[{\"status\":1,\"message\":\"ok\"}]", false)]
    [InlineData(204, "", false)]
    [InlineData(200, "[]", true)]
    [InlineData(200, "<html>busy</html>", true)]
    [InlineData(200, "{\"status\":1,\"message\":\"ok\"}", true)]
    public void AFailedOrUnreadableReplyShowsNothing(int status, string body, bool logged)
    {
        var lobby = Deposit();
        lobby.App.Transport.Reply("depostierequest.php", status, body);
        lobby.Set("AmountInput", "500");
        lobby.Set("TranstionInput", "123456789");
        lobby.Submit("RequestDeposite");

        // Proves that the input passed the checks, so the silence comes from the reply and not
        // from a refusal.
        Assert.Single(lobby.Requests("depostierequest.php"));
        Assert.Equal(logged, lobby.Logged(LogLevel.Info).Contains("Response: " + body));
        Assert.Equal(logged, lobby.Logged(LogLevel.Error).Contains("Invalid response format or empty response"));
        lobby.ExpectNoMessage();
    }

    [Fact]
    public void NoNetworkShowsAndLogsNothing()
    {
        var lobby = Deposit();
        lobby.App.Transport.Fail("depostierequest.php", HttpResult.ConnectionError, "Cannot resolve host");
        lobby.Set("AmountInput", "500");
        lobby.Set("TranstionInput", "123456789");
        // Counted just before the press, so a new line of any level makes the test fail.
        var before = lobby.App.LogLines.Count;
        lobby.Submit("RequestDeposite");
        Assert.Equal(before, lobby.App.LogLines.Count);
        lobby.ExpectNoMessage();
    }

    [Theory]
    [InlineData("250", "250")]
    [InlineData("12.5", "12.5")]
    [InlineData("50", "50")]        // below the minimum: the online path does not compare
    [InlineData(" 1e3 ", "1000")]
    public void AnOnlineAmountOpensThePaymentPageWithTheEscapedToken(string typed, string sent)
    {
        // The token is swapped after sign-in, so the page address must use the stored value as it
        // is now. Escaping turns the space into %20, & into %26, = into %3D, / into %2F and é into
        // its two UTF-8 bytes, %C3%A9; unescaped, the & would end the token parameter early.
        var lobby = Deposit(app => app.Settings.SetString("Token", "a b&c=d/é"));
        lobby.Set("AmountInputonline", typed);
        lobby.Tap("OnlineDeposit");

        var url = Assert.Single(lobby.App.Urls.Requested);
        Assert.Equal(TestApp.SiteRoot + "api/getway/index.php?amount=" + sent + "&token=a%20b%26c%3Dd%2F%C3%A9", url);
        // The page is handed to the URL opener and never fetched through the app's own transport.
        Assert.DoesNotContain(lobby.App.Transport.Requests, r => r.Url.Contains("getway", StringComparison.Ordinal));
        // The raw token must not reach the log, although the address that contains it is built
        // here.
        Assert.False(lobby.App.Log.Mentions("a b&c"));
        lobby.ExpectNoMessage();
    }

    [Fact]
    public void APaymentPageThatCannotBeOpenedSaysSo()
    {
        var lobby = Deposit(app => app.Urls.Fails = true);
        lobby.Set("AmountInputonline", "250");
        lobby.Tap("OnlineDeposit");

        // The attempt is recorded even when opening fails, which shows that the message comes from
        // the opener and not from the amount check.
        Assert.Single(lobby.App.Urls.Requested);
        lobby.ExpectMessage("The page could not be opened", 2);
    }

    /// <summary>
    /// An empty field and an unreadable one get different messages, and only the first quotes the
    /// stored minimum. A thousands separator counts as unreadable.
    /// </summary>
    [Theory]
    [InlineData("", "Please enter a valid amount. Minimum Amount is 100.5")]
    [InlineData("abc", "Invalid amount entered.")]
    [InlineData("1,000", "Invalid amount entered.")]
    public void AnEmptyOrUnreadableOnlineAmountOpensNothing(string typed, string message)
    {
        var lobby = Deposit();
        lobby.Set("AmountInputonline", typed);
        lobby.Tap("OnlineDeposit");
        Assert.Empty(lobby.App.Urls.Requested);
        lobby.ExpectMessage(message, 3);
    }

    [Fact]
    public void APresetFillsTheOnlineAmountAndIsTheOnlyInvertedButton()
    {
        var lobby = Deposit();
        // The expected colours are read from the controller, so the test checks the swap of face
        // and caption and not particular shades.
        var depostie = lobby.App.Host.Screens.Current!.Find<Depostie>()!;
        (Color Face, Color Caption) Colours(string amount)
        {
            var button = lobby.View<Button>("Preset" + amount);
            return (button.Color, button.GetLabels()[0].Color);
        }

        lobby.Tap("Preset500");
        Assert.Equal("500", lobby.Text("AmountInputonline"));
        Assert.Contains("Setting input to: 500", lobby.Logged(LogLevel.Info));
        Assert.Equal((depostie.black, depostie.white), Colours("500"));

        // Choosing a second preset must also restore the first; otherwise two buttons would look
        // chosen.
        lobby.Tap("Preset1000");
        Assert.Equal("1000", lobby.Text("AmountInputonline"));
        Assert.Equal((depostie.white, depostie.black), Colours("500"));
        Assert.Equal((depostie.black, depostie.white), Colours("1000"));
        Assert.All(depostie.Btns.Where(b => b.Name != "Preset1000"), b => Assert.Equal(depostie.white, b.Color));

        // A preset only fills the field, so its amount takes the same route to the payment page as
        // a typed one.
        lobby.Tap("OnlineDeposit");
        Assert.EndsWith("?amount=1000&token=" + Profiles.Token, Assert.Single(lobby.App.Urls.Requested));
    }
}
