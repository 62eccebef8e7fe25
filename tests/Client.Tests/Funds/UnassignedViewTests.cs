/*
 * Opens the deposit, withdrawal and UPI panels with one controller property set to null and checks
 * how each one carries on. The null is set in the callback handed to FundsLobby.Open, because the
 * panel's start-up must already find the view missing. The tests then tap and submit as a player
 * would, and read the outcome from logged lines, requests sent and messages shown.
 */
using Platform.Diagnostics;
using Platform.Views;

namespace Client.Tests.Funds;

/// <summary>A panel whose layout left one of its views unset logs it and goes on without it, never crashing.</summary>
public sealed class UnassignedViewTests
{
    private static T Controller<T>(TestApp app) where T : Platform.Screens.Controller => app.Host.Screens.Current!.Find<T>()!;

    [Fact]
    public void WithoutTheOnlineAmountFieldAPresetIsLoggedAndTheOnlinePathAsksForAnAmount()
    {
        var lobby = FundsLobby.Open("DepositPanel", app => Controller<Depostie>(app).AmountInputonline = null);

        lobby.Tap("Preset500");
        Assert.Contains("AmountInputonline is NULL!", lobby.Logged(LogLevel.Error));
        // This info line is written when a preset reaches the field, so its absence shows that the
        // preset stopped at the logged error.
        Assert.DoesNotContain(lobby.Logged(LogLevel.Info), m => m.StartsWith("Setting input to: ", StringComparison.Ordinal));

        lobby.Tap("OnlineDeposit");
        Assert.Empty(lobby.App.Urls.Requested);
        lobby.ExpectMessage("Please enter a valid amount. Minimum Amount is 100.5", 3);
    }

    [Fact]
    public void WithoutOneToggleTheOtherIsNeitherResetNorBound()
    {
        var lobby = FundsLobby.Open("WithdrawalPanel", app =>
        {
            var withdrawal = Controller<WithDrawalsData>(app);
            withdrawal.myToggleUPI = null;
            // Switched on beforehand because start-up normally turns both toggles off; if it still
            // reset this one, the check below would find it off.
            withdrawal.myToggleBank!.IsOn = true;
        });

        Assert.Equal(["One or both toggles are not assigned!"], lobby.Logged(LogLevel.Error));
        Assert.True(lobby.View<Toggle>("myToggleBank").IsOn);
        var label = lobby.Text("ErrorShow");
        // A bound handler rewrites ErrorShow even when its toggle goes off, so an unchanged label
        // shows that no handler was attached.
        lobby.Tap("myToggleBank");
        Assert.False(lobby.View<Toggle>("myToggleBank").IsOn);
        Assert.Equal(label, lobby.Text("ErrorShow"));

        // Both choices are now off or missing, so the submit ends at the choice check, which comes
        // before the check of the amount.
        lobby.Set("WithdrawalAmount", "600");
        lobby.Submit("GenrateRequest");
        Assert.Empty(lobby.Requests("withrequest.php"));
        lobby.ExpectMessage("Please select UPI ya Bank option", 2);
    }

    [Fact]
    public void WithoutTheIdLabelTheQrStillLoadsAndCopyLeavesTheClipboardAlone()
    {
        var lobby = FundsLobby.Open("UpiPanel", app =>
        {
            Controller<GetUpiQr>(app).upicopy = null;
            app.Transport.Reply("GetUpi.php", 200, "[{\"name\":\"a@upi\",\"image\":\"qr/a.png\"}]");
            // A known text on the clipboard makes any write by the copy button visible, even a
            // write of an empty string.
            app.Clipboard.SetText("before");
        });
        lobby.App.Advance(0.1);

        Assert.Single(lobby.Requests("qr/a.png"));
        lobby.Tap("CopyText");
        Assert.Equal("before", lobby.App.Clipboard.GetText());
        Assert.Single(lobby.Logged(LogLevel.Warning));
        Assert.DoesNotContain(lobby.Logged(LogLevel.Info), m => m.StartsWith("Text copied to clipboard: ", StringComparison.Ordinal));
    }
}
