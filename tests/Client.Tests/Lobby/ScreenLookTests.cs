/*
 * Checks the appearance that the screens add on top of what the controllers put into the views:
 * muted buttons, the shared scroll area, centred digits and the wording of entry hints. Each test
 * brings a screen into one state, lets frames or a layout pass settle it, and reads the views
 * back.
 */
using Client.Screens;
using Client.Tests.NumberEntry;
using Platform.Views;

namespace Client.Tests.Lobby;

/// <summary>Looks the screens derive from what the controllers show, and the layout's own promises to the player.</summary>
public sealed class ScreenLookTests
{
    /// <summary>
    /// Looking disabled is only appearance here. The tap on a closed market's button must still
    /// reach its handler, because that is what tells the player why nothing opens.
    /// </summary>
    [Fact]
    public void AClosedMarketsPlayButtonsAreMutedAndStillAnswer()
    {
        var lobby = LobbyApp.Open(t => t.Reply("market.php", 200, LobbyApp.Markets((1, "Dawn", "23:00"), (2, "Noon", "11:00"))));
        lobby.App.Frame();
        lobby.App.Frame(); // the look follows the rows a frame after they come
        var (running, closed) = (lobby.Rows("MarketContainer")[0], lobby.Rows("MarketContainer")[1]);
        Assert.Equal("Market Closed", closed.GetLabels()[1].Text);
        Assert.Equal((true, true), (closed.Find<Button>("OpenMaketOpen")!.LooksDisabled, closed.Find<Button>("OpenMaketClose")!.LooksDisabled));
        Assert.Equal(Theme.Night, closed.GetLabels()[1].Background);
        Assert.False(running.Find<Button>("OpenMaketOpen")!.LooksDisabled);

        lobby.App.Tap("MarketContainer/1/OpenMaketOpen");
        Assert.Equal("Market Closed", lobby.Text("ErrorText"));
    }

    [Fact]
    public void TheHomeScrollsAsOneBannerBalancesAndMarkets()
    {
        var lobby = LobbyApp.Open();
        var scroll = lobby.View("HomeScroll");
        Assert.All(new[] { "displayImage", "BalanceCard", "MarketContainer" }, name => Assert.NotNull(scroll.Find(name)));
    }

    [Fact]
    public void AnOtpDigitStandsInTheMiddleOfItsBox()
    {
        var app = new TestApp();
        app.Advance(3.1);
        app.Tap("ShowRegistration");
        app.View("OTPPanel").Show();
        app.Type("UserOtpReg1", "7");
        // Bounds are a result of layout, so a pass is forced before the digit and its box are
        // compared.
        app.Host.ResolveLayout(force: true);
        var digit = app.View<Label>("UserOtpReg1Digit");
        Assert.Equal("7", digit.Text);
        Assert.Equal(TextAnchor.MiddleCenter, digit.Alignment);
        // Centred text alone would not be enough: the label must also cover the same area as the
        // box for its middle to be the box's middle.
        Assert.Equal(app.View("UserOtpReg1").Bounds, digit.Bounds);
    }

    [Fact]
    public void AnEntryIndicatorSaysWhatTheFieldTakes()
    {
        // For game type 16 the main field takes a single digit, so the two typed below are one too
        // many and raise the mark.
        var panel = EntryPanel.Open(16);
        panel.Retype("inputField", "12");
        Assert.True(panel.Shown("ErrorInput2"));
        Assert.Equal("Close ank: 1 digit", panel.App.Text("ErrorInput2Text"));
        Assert.Equal("Enter points", panel.App.Text("inputFieldPointHint"));
    }
}
