/*
 * Drives the bank and UPI forms of the bank panel through a signed-in lobby with a scripted
 * transport. A typical test fills the fields, taps a save button, lets one frame deliver the
 * reply, then looks at the request, the settings store and the lobby message. Together the tests
 * hold the forms to three stages: local checks that can stop the request, the exact fields sent,
 * and a store that changes only after an accepted reply. Some tests go on to read the saved
 * details from the withdrawal and profile panels.
 */
using Client.Tests.SignIn;
using Platform.Diagnostics;
using Platform.Net;
using static Client.Tests.Funds.FundsLobby;

namespace Client.Tests.Funds;

public sealed class BankDetailsTests
{
    private static readonly string[] BankFields = ["BankHolderInput", "AccountNumberInput", "IFSCCodeInput", "BankNameInput"];
    private static readonly string[] UpiFields = ["UPIHolderNameInput", "UPIIdInput"];

    /// <summary>
    /// The arrange callback runs after sign-in but before the panel opens, so values it stores are
    /// the ones the forms start from.
    /// </summary>
    private static FundsLobby Bank(Action<TestApp>? arrange = null) => Open("BankPanel", arrange);

    private static List<string> Texts(FundsLobby lobby, string[] fields) => fields.Select(lobby.Text).ToList();

    private static void FillBank(FundsLobby lobby, string account, string ifsc, string holder, string name)
    {
        lobby.Set("AccountNumberInput", account);
        lobby.Set("IFSCCodeInput", ifsc);
        lobby.Set("BankHolderInput", holder);
        lobby.Set("BankNameInput", name);
    }

    [Fact]
    public void TheStoredDetailsFillTheFormsOnce()
    {
        var lobby = Bank();
        Assert.Equal(["Asha K", "1234567890", "BANK0001", "Bank"], Texts(lobby, BankFields));
        Assert.Equal(["Asha", "asha@upi"], Texts(lobby, UpiFields));

        // The store changes behind a form that is already filled. Hiding and reopening the panel
        // must still show the old number, because the fields are filled only the first time and
        // not on each opening.
        lobby.Settings.SetString("account", "5555555555");
        lobby.App.View("BankPanel").Hide();
        lobby.App.Frame();
        lobby.Show("BankPanel");
        Assert.Equal("1234567890", lobby.Text("AccountNumberInput"));
    }

    /// <summary>
    /// Both "0" and an empty string count as not given. Only the account and the UPI id are
    /// overwritten here, while the profile's holder, IFSC code and bank name stay stored, so these
    /// two values alone decide whether their whole group of fields is filled.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("", "")]
    public void DetailsNeverGivenLeaveTheFormsEmpty(string account, string upiId)
    {
        var lobby = Bank(app =>
        {
            app.Settings.SetString("account", account);
            app.Settings.SetString("upiid", upiId);
        });
        Assert.All(Texts(lobby, BankFields), text => Assert.Equal("", text));
        Assert.All(Texts(lobby, UpiFields), text => Assert.Equal("", text));
    }

    /// <summary>
    /// The checks run in the order account, IFSC code, holder, bank name, with shortest accepted
    /// lengths of 10, 5, 3 and 3. Each refused row is one character short at the step it names:
    /// "123456789" has 9 characters, "BANK" 4, "As" 2 and "Bk" 2. The messages say "Empty" even for
    /// a text that is merely too short.
    /// </summary>
    [Theory]
    [InlineData("123456789", "BANK0", "Asha", "Bank", "Account Number Empty !")]
    [InlineData("1234567890", "BANK", "", "", "IFSC Code Empty !")]          // first failing step only
    [InlineData("1234567890", "BANK0", "As", "Bank", "Bank Holder Name Empty !")]
    [InlineData("1234567890", "BANK0", "Ash", "Bk", "Bank Name Empty !")]
    [InlineData("1234567890", "BANK0", "Ash", "SBI", null)]                  // each field at its shortest
    public void TheBankFormIsCheckedFieldByField(string account, string ifsc, string holder, string name, string? message)
    {
        var lobby = Bank();
        FillBank(lobby, account, ifsc, holder, name);
        lobby.Submit("UpdateBank");
        if (message is null)
        {
            Assert.Single(lobby.Requests("changebank.php"));
            lobby.ExpectNoMessage();
            return;
        }
        Assert.Empty(lobby.Requests("changebank.php"));
        lobby.ExpectMessage(message, 2);
    }

    [Fact]
    public void AnAcceptedBankSaveStoresTheSentDetailsWithoutFlushing()
    {
        var lobby = Bank();
        var body = Reply(1, "Bank details updated");
        lobby.App.Transport.Reply("changebank.php", 200, body);
        // The leading blank is deliberate input: it must reach the request, the store and the form
        // untrimmed.
        FillBank(lobby, " 9876543210", "HDFC0", "Ravi", "New Bank");
        // Counted just before the tap, so saves made during sign-in do not matter. The values must
        // be readable from the store afterwards while this count stays the same.
        var saves = lobby.Settings.SaveCount;
        lobby.Submit("UpdateBank");

        var request = Assert.Single(lobby.Requests("changebank.php"));
        Assert.Equal(TestApp.SiteRoot + "api/changebank.php", request.Url);
        Assert.Equal(Form(("verToken", Profiles.Token), ("AccountNumber", " 9876543210"), ("IFSCCode", "HDFC0"),
            ("BankHolder", "Ravi"), ("BankName", "New Bank")), request.Fields);

        // What is stored comes from the sent form, as the reply carries only a status and a
        // message.
        Assert.Equal([" 9876543210", "Ravi", "HDFC0", "New Bank"],
            new[] { "account", "holderbank", "ifsccode", "bankname" }.Select(lobby.Settings.GetString));
        Assert.Equal(saves, lobby.Settings.SaveCount);
        Assert.Equal(["Ravi", " 9876543210", "HDFC0", "New Bank"], Texts(lobby, BankFields));
        Assert.Contains("Response: " + body, lobby.Logged(LogLevel.Info));
        lobby.ExpectMessage("Bank details updated", 3);
    }

    [Fact]
    public void ASavedAccountIsWhatTheWithdrawalPanelOffersNext()
    {
        var lobby = Bank();
        lobby.App.Transport.Reply("changebank.php", 200, Reply(1, "ok"));
        FillBank(lobby, "1111222233", "HDFC0", "Ravi", "New Bank");
        lobby.Submit("UpdateBank");

        // The withdrawal panel is opened only after the save, and tapping its bank toggle must
        // show the new account in ErrorShow, not the profile's "1234567890".
        lobby.Show("WithdrawalPanel");
        lobby.App.Tap("WithdrawalPanel/myToggleBank");
        Assert.Equal("1111222233", lobby.App.Text("WithdrawalPanel/ErrorShow"));
    }

    [Fact]
    public void AcceptedSavesRedrawTheAccountPanelsDetails()
    {
        var lobby = Bank();
        lobby.App.Transport.Reply("changebank.php", 200, Reply(1, "ok"));
        FillBank(lobby, "1111222233", "HDFC0", "Ravi", "New Bank");
        lobby.Submit("UpdateBank");
        lobby.App.Transport.Reply("changeupid.php", 200, Reply(1, "ok"));
        lobby.Set("UPIHolderNameInput", "Ravi Kumar");
        lobby.Set("UPIIdInput", "ravi@okbank");
        lobby.Submit("UpdateUpi");

        // The profile panel is never opened here, so its labels have to be redrawn by the saves
        // themselves. The first three values come from the bank save and the last from the UPI
        // save.
        Assert.Equal(["1111222233", "New Bank", "HDFC0", "ravi@okbank"],
            new[] { "AccountNo", "Bank_name", "IFSC_code", "UPI_id" }.Select(label => lobby.App.Text("ProfilePanel/" + label)));
    }

    /// <summary>
    /// The form is sent when the holder has at least 5 characters or the id at least 6. "Asha" with
    /// "a@upi" gives 4 and 5, so both fall short; "as@upi" has 6 and passes despite the short
    /// holder. Blanks count towards the length.
    /// </summary>
    [Theory]
    [InlineData("Asha", "a@upi", false)]            // both short: refused
    [InlineData("Ravi5", "a@upi", true)]            // a holder of five characters is long enough
    [InlineData("Asha K", "", true)]                // a long enough holder lets an empty id through
    [InlineData("", "      ", true)]                // and six blanks are an id long enough
    [InlineData("Asha", "as@upi", true)]
    public void TheUpiFormIsRefusedOnlyWhenBothTextsAreShort(string holder, string upiId, bool sent)
    {
        var lobby = Bank();
        lobby.Set("UPIHolderNameInput", holder);
        lobby.Set("UPIIdInput", upiId);
        lobby.Submit("UpdateUpi");

        var requests = lobby.Requests("changeupid.php");
        if (!sent)
        {
            Assert.Empty(requests);
            lobby.ExpectMessage("UPI / holder Empty", 2);
            return;
        }
        // Field names are compared letter by letter in their wire spelling, "Upiholeder" and
        // "UPiId", and in this order.
        Assert.Equal(Form(("verToken", Profiles.Token), ("Upiholeder", holder), ("UPiId", upiId)), Assert.Single(requests).Fields);
    }

    [Fact]
    public void AnAcceptedUpiSaveStoresTheSentTexts()
    {
        var lobby = Bank();
        lobby.App.Transport.Reply("changeupid.php", 200, Reply(1, "UPI updated"));
        lobby.Set("UPIHolderNameInput", "Ravi Kumar");
        lobby.Set("UPIIdInput", "ravi@okbank");
        lobby.Submit("UpdateUpi");

        Assert.Equal(("Ravi Kumar", "ravi@okbank"), (lobby.Settings.GetString("holderupi"), lobby.Settings.GetString("upiid")));
        // A UPI save must leave the bank details alone; this is still the profile's account.
        Assert.Equal("1234567890", lobby.Settings.GetString("account"));
        lobby.ExpectMessage("UPI updated", 3);
    }

    /// <summary>
    /// Storing needs HTTP 200, a JSON array with an entry, and status 1 in it. Status 0 and 2 are
    /// both refusals whose message is shown for one second. A 500 stores nothing even though its
    /// body says status 1, and a bare object without the array counts as unreadable.
    /// </summary>
    [Theory]
    [InlineData("changeupid.php", 200, "[{\"status\":0,\"message\":\"UPI id in use\"}]", "UPI id in use")]
    [InlineData("changebank.php", 200, "[{\"status\":2,\"message\":\"Invalid IFSC\"}]", "Invalid IFSC")]
    [InlineData("changeupid.php", 500, "[{\"status\":1,\"message\":\"ok\"}]", null)]
    [InlineData("changebank.php", 204, "", null)]
    [InlineData("changebank.php", 200, "[]", null)]
    [InlineData("changeupid.php", 200, "{\"status\":1,\"message\":\"ok\"}", null)]
    public void ARefusedFailedOrUnreadableSaveStoresNothing(string endpoint, int status, string body, string? message)
    {
        var lobby = Bank();
        // ToDictionary takes a copy, so a write made during the save would show up as a difference
        // below.
        var stored = lobby.Settings.Values.ToDictionary();
        lobby.App.Transport.Reply(endpoint, status, body);
        // Both forms hold new, valid texts, so a wrong write by either save would be noticed
        // whichever button the row taps.
        FillBank(lobby, "1111222233", "HDFC0", "Ravi", "New Bank");
        lobby.Set("UPIHolderNameInput", "Ravi Kumar");
        lobby.Set("UPIIdInput", "ravi@okbank");
        lobby.Submit(endpoint == "changebank.php" ? "UpdateBank" : "UpdateUpi");

        Assert.Single(lobby.Requests(endpoint));
        Assert.Equal(stored, lobby.Settings.Values.ToDictionary());
        // Compares in both directions: a 200 body must be logged even if it is unreadable, and a
        // body with another status must not be.
        Assert.Equal(status == 200, lobby.Logged(LogLevel.Info).Contains("Response: " + body));
        if (message is null) lobby.ExpectNoMessage();
        else lobby.ExpectMessage(message, 1);
    }

    [Fact]
    public void NoNetworkLogsNothing()
    {
        var lobby = Bank();
        lobby.App.Transport.Fail("changebank.php", HttpResult.ConnectionError, "Cannot resolve host");
        var before = lobby.App.LogLines.Count;
        // Nothing is typed first: the stored details already in the form pass the checks, so the
        // request does go out and then fails.
        lobby.Submit("UpdateBank");
        Assert.Single(lobby.Requests("changebank.php"));
        Assert.Equal(before, lobby.App.LogLines.Count);
    }
}
