/*
 * Checks deposits, withdrawals, transfers, payout details and paged histories by driving the
 * client's own panels, then asking the service directly for the same data. A test signs in through
 * SignedInApp, opens a panel with OpenFromAccount and wraps an action in ExpectMessage when a
 * message should answer it. The direct reads go through ServiceReads, mostly with the token that
 * sign-in leaves in the settings store shared with the client, so signing in has to come first.
 * Client time moves only as frames are run, so whatever depends on a reply is awaited with
 * RunUntil before labels and rows are read.
 */
using System.Globalization;
using System.Text.Json;
using Client;
using Platform.Storage;
using Platform.Text;
using Platform.Views;
using static Desktop.Tests.EndToEnd.DemoLobby;

namespace Desktop.Tests.EndToEnd;

/// <summary>
/// The demo player's money panels and histories against the local service over real HTTP: every request goes
/// through the panel a player would use, and what the panel shows is checked against what the service holds.
/// </summary>
public sealed class MoneyAndHistoryEndToEndTests : IAsyncLifetime
{
    private LocalService service = null!;
    /// <summary>
    /// One store serves both sides of a test: the client writes the sign-in's token and profile
    /// into it, and the test reads them back. xUnit builds a new instance of the class for each
    /// test, so no token or profile carries over.
    /// </summary>
    private readonly MemorySettingsStore settings = new();

    /// <summary>
    /// Runs before each test, so a test gets its own service and data folder and may change
    /// balances freely. Passing the password is what makes the service create the demo player and
    /// the history these tests count on.
    /// </summary>
    public async Task InitializeAsync() => service = await LocalService.StartAsync(LocalService.DemoPassword);

    /// <summary>
    /// xUnit calls this after the test method has ended, by which time the test's using declaration
    /// has already taken the client down, so the client never outlives its service.
    /// </summary>
    public async Task DisposeAsync() => await service.DisposeAsync();

    /// <summary>
    /// Read from the store at each use instead of being cached, because the value is only there
    /// once SignedInApp has run.
    /// </summary>
    private string Token => settings.GetString("Token");

    [Fact]
    public async Task AManualDepositIsAnsweredByTheServiceAndHeadsTheDepositHistory()
    {
        using var app = SignedInApp();
        // Copied before anything is sent, as Wallet follows the client's current balances and
        // could not serve as the starting point later.
        var (deposit, winnings) = (Wallet.depositWallet, Wallet.winWallet);
        OpenFromAccount(app, "LinkDeposit", "DepositPanel");
        Assert.Equal("₹" + Numbers.Format(deposit), app.Label("MainWalletaddfundsPanel"));

        app.Type("DepositPanel/AmountInput", "750");
        app.Type("DepositPanel/TranstionInput", "UTR123456789");
        ExpectMessage(app, () => app.Tap("RequestDeposite"),
            "Deposit request of ₹750 received. It will be added once the payment is verified.");
        // The request waits for the operator; no balance moves yet, on either side.
        Assert.Equal((deposit, winnings), (Wallet.depositWallet, Wallet.winWallet));
        // The reply is an array whose first element is the wallet record. Reading it separately
        // from the client shows that the service moved nothing either, not just that the client's
        // figures stayed put.
        var wallet = (await ServiceReads.PostAsync(service, "livewalletdata.php", ("verToken", Token)))[0];
        Assert.Equal(deposit, wallet.GetProperty("wallet").GetSingle());

        // The same transaction id twice is refused with the service's reason.
        ExpectMessage(app, () => app.Tap("RequestDeposite"), "This transaction id has already been submitted.");

        app.Tap("DepositPanel/DepositPanelBack");
        OpenFromAccount(app, "LinkDepositHistory", "DepositeHistoryPanel");
        // Asked after the deposit was made, so the total already counts the new request and
        // matches what the panel loads.
        var pages = await PageCountAsync("depostiehis.php", "Depositehistory");
        app.RunUntil(() => app.Label("DepositeHistoryPanel/ShowPage") == $"1/{pages}");
        var rows = Rows(app, "DespositeConatiner");
        Assert.Equal(10, rows.Count);
        // The newest request comes first. The exact time can be compared because the service's
        // clock is frozen at LocalService.Now; a running clock would make this line fail at
        // random. Take(4) leaves any further texts in the row unchecked.
        Assert.Equal(["Manual UPI", "750", "Pending", Stamp(LocalService.Now)], Texts(rows[0]).Take(4));
        Assert.False(app.Visible("DepositeHistoryPanel/SHowErrorImage"));
        app.AssertNothingSecretLogged(LocalService.DemoPassword);
    }

    [Fact]
    public async Task TheUpiPanelShowsTheServicesQrPictureAndCopiesItsId()
    {
        using var app = SignedInApp();
        OpenFromAccount(app, "LinkDeposit", "DepositPanel");
        app.Tap("OpenUpiPanel");
        Assert.True(app.Visible("UpiPanel"));

        var listed = await ServiceReads.PostAsync(service, "GetUpi.php");
        var first = listed[0];
        var banner = (ImageView)app.View("UpiPanel/Banner");
        // The picture and the id are awaited together, since either may arrive first. The pattern
        // is simply false while Picture is null, so the wait goes on instead of throwing.
        app.RunUntil(() => banner.Picture is { Format: "png" } && app.Label("upicopy") == first.GetProperty("name").GetString());
        var served = await ServiceReads.FileAsync(service, first.GetProperty("image").GetString()!);
        // Compares the encoded bytes with the file fetched straight from the service, so a
        // different or altered picture fails even if it has the same size.
        Assert.Equal(served, banner.Picture!.Encoded);
        Assert.True(banner.Picture.Width >= 100 && banner.Picture.Width == banner.Picture.Height, "a QR code is a square picture");

        var chips = Rows(app, "UpiPanel/container");
        // Chips are labelled by position and not by the listed name: two listed ids give "UPI 1"
        // and "UPI 2". The comparison also fixes their number and order.
        Assert.Equal(Enumerable.Range(1, listed.GetArrayLength()).Select(n => $"UPI {n}"), chips.Select(chip => Texts(chip)[0]));

        app.Tap("UpiPanel/CopyText");
        Assert.Equal(first.GetProperty("name").GetString(), app.ClipboardText);
    }

    [Fact]
    public async Task NewPayoutDetailsAreOfferedForAWithdrawalThatTheServiceTakesFromTheWinnings()
    {
        using var app = SignedInApp();
        var (deposit, winnings) = (Wallet.depositWallet, Wallet.winWallet);
        Assert.True(winnings >= 1000, $"the demo player starts with {winnings} in winnings");

        OpenFromAccount(app, "LinkBank", "BankPanel");
        // The panel fills itself from the profile the sign-in stored.
        Assert.Equal("123456789012", settings.GetString("account"));
        Assert.Equal("123456789012", ((InputField)app.View("AccountNumberInput")).Text);
        app.Retype("BankHolderInput", "Asha Verma");
        app.Retype("AccountNumberInput", "987654321098");
        app.Retype("IFSCCodeInput", "HDFC0");
        app.Retype("BankNameInput", "Sample Bank");
        // Long enough for the panel's own check, but the service wants a whole IFSC code: nothing is kept.
        ExpectMessage(app, () => app.Tap("UpdateBank"), "Enter a valid 11-character IFSC code, like ABCD0123456.");
        // Both settings still hold the old profile, which shows that the client stores new details
        // only after the service has accepted them.
        Assert.Equal(("123456789012", "DEMO0001234"), (settings.GetString("account"), settings.GetString("ifsccode")));
        app.Retype("IFSCCodeInput", "HDFC0004321");
        ExpectMessage(app, () => app.Tap("UpdateBank"), "Bank details saved.");
        app.Retype("UPIHolderNameInput", "Asha Verma");
        app.Retype("UPIIdInput", "asha.verma@okbank");
        ExpectMessage(app, () => app.Tap("UpdateUpi"), "UPI details saved.");
        Assert.Equal(("987654321098", "asha.verma@okbank"), (settings.GetString("account"), settings.GetString("upiid")));

        // A fresh sign-in's profile carries what the service saved, key for key.
        var profile = (await ServiceReads.PostAsync(service, "loginpass.php",
            ("tokenver", LocalService.DemoMobile), ("password", LocalService.DemoPassword)))[0];
        // The expected values stand in the same order as the keys below them, so a new key needs
        // its value at the same position.
        Assert.Equal(
            ["987654321098", "HDFC0004321", "Asha Verma", "Sample Bank", "asha.verma@okbank", "Asha Verma"],
            new[] { "account", "ifsccode", "holderbank", "bankname", "upiid", "holderupi" }
                .Select(key => profile.GetProperty(key).GetString()));
        app.Tap("BankPanel/BankPanelBack");

        OpenFromAccount(app, "LinkWithdraw", "WithdrawalPanel");
        Assert.Equal(Numbers.Format(winnings), app.Label("MainWalletaddfundsPanel1"));
        app.Tap("myToggleUPI");
        Assert.Equal("asha.verma@okbank", app.Label("ErrorShow"));
        // Switching the UPI choice off runs its handler, which switches the bank choice back off: a second tap takes.
        app.Tap("myToggleBank");
        app.Tap("myToggleBank");
        Assert.Equal((false, true), (((Toggle)app.View("myToggleUPI")).IsOn, ((Toggle)app.View("myToggleBank")).IsOn));
        Assert.Equal("987654321098", app.Label("ErrorShow"));

        app.Type("WithdrawalAmount", "400");
        // The limit comes from the stored profile, while the wording has to match the client's
        // message letter for letter, spelling included. 400 falls below the limit; the 500
        // requested further down is accepted.
        ExpectMessage(app, () => app.Tap("GenrateRequest"), "Withdrawla Limit" + settings.GetInt("withlimit"));
        // One more than the winnings, so the amount passes the minimum and only the balance check
        // can refuse it.
        app.Retype("WithdrawalAmount", Numbers.Format(winnings + 1));
        ExpectMessage(app, () => app.Tap("GenrateRequest"), "Your Wallet is empty");
        app.Retype("WithdrawalAmount", "600");
        ExpectMessage(app, () => app.Tap("GenrateRequest"), "Withdrawal request of ₹600 received. It will be paid soon.");
        // The local figure is lowered by hand to serve as the expected value: a withdrawal comes
        // out of the winnings alone and leaves the deposit balance as it was.
        winnings -= 600;
        Assert.Equal((deposit, winnings), (Wallet.depositWallet, Wallet.winWallet));
        Assert.Equal(Numbers.Format(winnings), app.Label("MainWalletaddfundsPanel1"));
        // The total is deposit plus winnings; the unclear balance is not part of it.
        Assert.Equal(Numbers.Format(deposit + winnings), app.Label("Total_amount"));
        var wallet = (await ServiceReads.PostAsync(service, "livewalletdata.php", ("verToken", Token)))[0];
        Assert.Equal(winnings, wallet.GetProperty("WinAmount").GetSingle());

        // Back to UPI: the same nesting in the other direction, then the minimum itself is enough.
        app.Tap("myToggleUPI");
        app.Tap("myToggleUPI");
        Assert.Equal((true, false), (((Toggle)app.View("myToggleUPI")).IsOn, ((Toggle)app.View("myToggleBank")).IsOn));
        app.Retype("WithdrawalAmount", "500");
        ExpectMessage(app, () => app.Tap("GenrateRequest"), "Withdrawal request of ₹500 received. It will be paid soon.");
        winnings -= 500;
        Assert.Equal(winnings, Wallet.winWallet);

        app.Tap("WithdrawalPanel/WithdrawalPanelBack");
        OpenFromAccount(app, "LinkWithdrawalHistory", "WithdrawlarecordsPanel");
        var pages = await PageCountAsync("withdrawlhis.php", "Depositehistory");
        // The page label alone does not prove that the rows have been built, so at least one row
        // is awaited as well before they are read.
        app.RunUntil(() => app.Label("WithdrawlarecordsPanel/ShowPage") == $"1/{pages}" && Rows(app, "WithdrawlsConatiner").Count > 0);
        var rows = Rows(app, "WithdrawlsConatiner");
        // The later request stands first. Both rows carry the same frozen time, so the time text
        // cannot tell them apart; method and amount do.
        Assert.Equal(["UPI", "500", "0", "0", "Pending", Stamp(LocalService.Now)], Texts(rows[0]).Take(6));
        Assert.Equal(["Bank", "600", "0", "0", "Pending", Stamp(LocalService.Now)], Texts(rows[1]).Take(6));
        app.AssertNothingSecretLogged(LocalService.DemoPassword);
    }

    [Fact]
    public async Task ATransferMovesPartOfTheUnclearBalanceIntoTheWinningsAsTheServiceSays()
    {
        using var app = SignedInApp();
        var (deposit, winnings, unclear) = (Wallet.depositWallet, Wallet.winWallet, Wallet.UnclearWallet);
        // Leaves room for the transfer of 50 and makes sure that unclear + 1 is above the minimum,
        // so the second refusal below is about the balance and not the minimum.
        Assert.True(unclear >= 100, $"the demo player starts with {unclear} unclear");
        OpenFromAccount(app, "LinkTransfer", "TransferPanel");
        Assert.Equal(Numbers.Format(unclear), app.Label("TranUnclearWallet"));

        app.Type("TransferPanel/TranstionInput", "30");
        ExpectMessage(app, () => app.Tap("RequestTransfer"), "you can transfer minimum ₹ 50");
        app.Retype("TransferPanel/TranstionInput", Numbers.Format(unclear + 1));
        ExpectMessage(app, () => app.Tap("RequestTransfer"), "your wallet not enough");

        app.Retype("TransferPanel/TranstionInput", "50");
        ExpectMessage(app, () => app.Tap("RequestTransfer"), "₹50 moved to your winnings balance.");
        (winnings, unclear) = (winnings + 50, unclear - 50);
        // The 50 leaves one balance and enters the other, with the deposit untouched. As the total
        // leaves out the unclear balance, Total_amount rises by 50.
        Assert.Equal((deposit, winnings, unclear), (Wallet.depositWallet, Wallet.winWallet, Wallet.UnclearWallet));
        Assert.Equal(Numbers.Format(unclear), app.Label("TranUnclearWallet"));
        Assert.Equal(Numbers.Format(unclear), app.Label("HomeUnclearWallet"));
        Assert.Equal(Numbers.Format(winnings), app.Label("HomeLiveWallet"));
        Assert.Equal(Numbers.Format(deposit + winnings), app.Label("Total_amount"));

        var wallet = (await ServiceReads.PostAsync(service, "livewalletdata.php", ("verToken", Token)))[0];
        Assert.Equal((deposit, winnings, unclear),
            (wallet.GetProperty("wallet").GetSingle(), wallet.GetProperty("WinAmount").GetSingle(), wallet.GetProperty("UnclearWallet").GetSingle()));
        app.AssertNothingSecretLogged(LocalService.DemoPassword);
    }

    [Fact]
    public async Task TheBidHistoryPagesForwardAndBackAndAMarketRowOpensItsUnclearBids()
    {
        using var app = SignedInApp();
        var names = await GameNamesAsync();
        var pages = await PageCountAsync("mybirds.php", "MarketdataHistroy");
        // With three pages or more, page 2 cannot be the last one and so must be full;
        // ExpectBidPageAsync insists on ten bids for the pages it checks.
        Assert.True(pages >= 3, $"the demo player's bids fill {pages} page(s)");

        OpenFromAccount(app, "LinkBidHistory", "MyBirdsHistoryPanel");
        await ExpectBidPageAsync(app, 1, pages, names);
        app.Tap("MyBirdsHistoryPanel/NextPage");
        await ExpectBidPageAsync(app, 2, pages, names);
        app.Tap("MyBirdsHistoryPanel/BackPage");
        await ExpectBidPageAsync(app, 1, pages, names);
        // Going back from the first page must leave the panel on page 1 instead of asking for a
        // page 0.
        app.Tap("MyBirdsHistoryPanel/BackPage");
        Assert.Equal($"1/{pages}", app.Label("MyBirdsHistoryPanel/ShowPage"));
        app.Tap("MyBirdsHistoryPanel/BackButton");
        app.Tap("HomeTab/OpenPanel");

        var (withEntries, without) = await MarketsByUnclearEntriesAsync();
        var entries = (await UnclearListAsync(withEntries)).EnumerateArray().ToList();
        OpenUnclearList(app, withEntries);
        app.RunUntil(() => Rows(app, "UnclearHistroyConatiner").Count == entries.Count);
        // Compares amount, session and number in the service's order; the row's second text, t[1],
        // is left out. An opneclose of 1 reads "Open" and any other value "Close".
        Assert.Equal(
            entries.Select(e => new[]
            {
                Money(e, "amount"), e.GetProperty("opneclose").GetInt32() == 1 ? "Open" : "Close",
                e.GetProperty("number").GetInt64().ToString(CultureInfo.InvariantCulture),
            }),
            Rows(app, "UnclearHistroyConatiner").Select(row => { var t = Texts(row); return new[] { t[0], t[2], t[3] }; }));
        Assert.Equal("", app.Label("PanelOn/SHowError"));
        app.Tap("PopupHide");
        Assert.False(app.Visible("PanelOn"));

        // Runs only if some market has no unclear bids; otherwise this half of the test is skipped
        // without failing.
        if (without is { } empty)
        {
            var refusal = (await UnclearListAsync(empty))[0].GetProperty("message").GetString()!;
            OpenUnclearList(app, empty);
            app.RunUntil(() => app.Label("PanelOn/SHowError") == refusal);
            Assert.Empty(Rows(app, "UnclearHistroyConatiner"));
        }
    }

    /// <summary>
    /// The caller owns the returned client and must dispose it, which the tests do with a using
    /// declaration.
    /// </summary>
    private LiveClient SignedInApp()
    {
        var app = new LiveClient(service, settings);
        DemoLobby.SignIn(app);
        return app;
    }

    /// <summary>
    /// Opens the account tab and taps one of its links; the panel it names must come up. A panel sets itself up on
    /// the first frame it shows, before any tap of the player's can reach it.
    /// </summary>
    private static void OpenFromAccount(LiveClient app, string link, string panel)
    {
        app.Tap("AccountTab/OpenPanel");
        app.Tap($"{link}/OpenPanel");
        Assert.True(app.Visible(panel), $"{link} did not open {panel}");
        app.NextFrame();
    }

    /// <summary>
    /// Waits for the message panel to clear, acts, and checks the message that comes up, whether the client's own
    /// check shows it at once or the service's answer shows it later.
    /// </summary>
    private static void ExpectMessage(LiveClient app, Action act, string expected)
    {
        // Without this wait, a message left from the previous step would satisfy the second wait
        // at once, and its old text would be compared with the new expectation.
        app.RunUntil(() => !app.Visible("ErrorPanel"));
        act();
        app.RunUntil(() => app.Visible("ErrorPanel"));
        Assert.Equal(expected, app.Label("ErrorText"));
    }

    private async Task ExpectBidPageAsync(LiveClient app, int page, int pages, IReadOnlyDictionary<int, string> names)
    {
        var reply = await ServiceReads.PostAsync(service, "mybirds.php", ("verToken", Token), ("page", page.ToString(CultureInfo.InvariantCulture)));
        var expected = reply.GetProperty("MarketdataHistroy").EnumerateArray().Select(bid =>
        {
            // A bid with a nonzero winning shows the win with a plus, such as "+95"; otherwise the
            // stake is shown with a minus, such as "-10".
            var won = bid.GetProperty("winning").GetDouble() != 0;
            return new[]
            {
                bid.GetProperty("numberstring").GetString()!,
                bid.GetProperty("marketname").GetString() + " <br> (" + (bid.GetProperty("opneclose").GetInt32() == 1 ? "Open" : "Close") + ")",
                bid.GetProperty("time").GetString()!,
                names[bid.GetProperty("panna").GetInt32()],
                won ? "+" + Money(bid, "winning") : "-" + Money(bid, "amount"),
            };
        }).ToList();
        Assert.Equal(10, expected.Count);
        // Page 1 and page 2 both have ten rows, so the count cannot tell old rows from new ones.
        // Comparing the first row's texts as well keeps the wait going until the requested page is
        // really in place.
        app.RunUntil(() => app.Label("MyBirdsHistoryPanel/ShowPage") == $"{page}/{pages}" &&
                           Rows(app, "MyBirdConatiner").Count == expected.Count &&
                           Texts(Rows(app, "MyBirdConatiner")[0]).Take(5).SequenceEqual(expected[0]));
        Assert.Equal(expected, Rows(app, "MyBirdConatiner").Select(row => Texts(row).Take(5).ToArray()));
    }

    /// <summary>Game-type names as the service lists them; the bid history names every code the same way.</summary>
    private async Task<IReadOnlyDictionary<int, string>> GameNamesAsync()
    {
        var types = await ServiceReads.PostAsync(service, "getpanna.php", ("Token", Token));
        return types.EnumerateArray().ToDictionary(t => t.GetProperty("id").GetInt32(), t => t.GetProperty("pannaname").GetString()!);
    }

    private async Task<int> PageCountAsync(string endpoint, string rowsKey)
    {
        // Also checks that the first page is full, which lets callers expect ten rows in the
        // panel.
        var reply = await ServiceReads.PostAsync(service, endpoint, ("verToken", Token), ("page", "1"));
        Assert.Equal(10, reply.GetProperty(rowsKey).GetArrayLength());
        return reply.GetProperty("pagination").GetProperty("total_pages").GetInt32();
    }

    private Task<JsonElement> UnclearListAsync(int market) =>
        ServiceReads.PostAsync(service, "UnclearHistroy.php", ("verToken", Token), ("market", market.ToString(CultureInfo.InvariantCulture)));

    /// <summary>A market where the demo player has unclear bids, and one where there are none (if any).</summary>
    private async Task<(int With, int? Without)> MarketsByUnclearEntriesAsync()
    {
        // Takes the market list the client has already loaded, so this works only after sign-in.
        // The ids leave as plain integers, so nothing refers to the document once it is disposed.
        using var list = JsonDocument.Parse(MarketGet.MarketsData);
        int? with = null, without = null;
        foreach (var id in list.RootElement.EnumerateArray().Select(m => m.GetProperty("id").GetInt32()))
        {
            var status = (await UnclearListAsync(id))[0].GetProperty("status").GetInt32();
            // The ??= keeps the first market of each kind; later ones change nothing.
            if (status == 1) with ??= id;
            else without ??= id;
        }
        Assert.True(with.HasValue, "the demo player has no unclear bids on any market");
        return (with.Value, without);
    }

    /// <summary>Taps the unclear-bids button on the market's own row, found by the row's id label.</summary>
    private static void OpenUnclearList(LiveClient app, int market)
    {
        var rows = app.View("MarketContainer").Children.ToList();
        // Rows waiting to be destroyed are still among the children and could carry the same id,
        // which would make Single throw. The ?. passes over children without a MarketId label.
        var row = rows.Single(r => !r.IsDestroyPending && r.Find<Label>("MarketId")?.Text == market.ToString(CultureInfo.InvariantCulture));
        // The index is taken from the full child list, including rows about to be destroyed,
        // because the path counts child positions.
        app.Tap($"MarketContainer/{rows.IndexOf(row)}/marketHistroy");
        Assert.True(app.Visible("PanelOn"));
    }

    /// <summary>
    /// Uses the client's own number formatting, so the service's figures can be compared with label
    /// texts as strings.
    /// </summary>
    private static string Money(JsonElement record, string key) => Numbers.Format(record.GetProperty(key).GetSingle());

    private static string Stamp(DateTime local) => local.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
