/*
 * Checks how the player moves between the lobby's panels by tapping links and pressing keys, then
 * reading which views are shown. Opened panels form a stack with the home panel at the bottom: the
 * Back key takes one off and quits when only home is left, while Escape also closes popups and
 * never quits. Popups are shown outside that stack. The side menu is a separate sliding view, so
 * its tests step the driver in frames of 0.125 s and compare exact positions, -750 being closed
 * and 0 open.
 */
using System.Numerics;
using Platform.Input;
using Platform.Views;

namespace Client.Tests.Lobby;

public sealed class NavigationTests
{
    private static void Back(LobbyApp lobby) => lobby.App.PressKey(Key.Back);

    /// <summary>
    /// Home is the bottom of the stack, so a single Back on a fresh lobby finds nothing to return
    /// to and asks the host to quit.
    /// </summary>
    [Fact]
    public void TheBackKeyOnTheHomePanelQuits()
    {
        var lobby = LobbyApp.Open();
        Back(lobby);
        Assert.True(lobby.App.Host.QuitRequested);
        Assert.Contains("No more panels to go back to, quitting application.", lobby.App.LogLines);
    }

    /// <summary>
    /// The last two values name the balance label inside the panel and its expected text. They are
    /// null for the bank panel, where no balance is checked.
    /// </summary>
    [Theory]
    [InlineData("LinkDeposit", "DepositPanel", "MainWalletaddfundsPanel", "₹1500")]
    [InlineData("LinkWithdraw", "WithdrawalPanel", "MainWalletaddfundsPanel1", "12.5")]
    [InlineData("LinkTransfer", "TransferPanel", "TranUnclearWallet", "20.5")]
    [InlineData("LinkBank", "BankPanel", null, null)]
    public void AccountLinksOpenTheMoneyPanelsWithTheirBalancesAndTheirBackControlReturns(
        string link, string panel, string? balance, string? expected)
    {
        var lobby = LobbyApp.Open();
        lobby.App.Advance(1.1); // the lobby's first redraw
        lobby.App.Tap("AccountTab/OpenPanel");
        lobby.App.Tap(link + "/OpenPanel");
        Assert.True(lobby.App.Visible(panel));
        Assert.False(lobby.App.Visible("ProfilePanel"));
        if (balance is not null) Assert.Equal(expected, lobby.Text(panel + "/" + balance));

        // The back control is named after its panel, for example DepositPanel/DepositPanelBack. It
        // must lead to the profile panel the link was tapped on, not to home.
        lobby.App.Tap(panel + "/" + panel + "Back");
        Assert.False(lobby.App.Visible(panel));
        Assert.True(lobby.App.Visible("ProfilePanel"));
        Assert.False(lobby.App.Host.QuitRequested);
    }

    [Theory]
    [InlineData("LinkDepositHistory", "DepositeHistoryPanel", "depostiehis.php")]
    [InlineData("LinkWithdrawalHistory", "WithdrawlarecordsPanel", "withdrawlhis.php")]
    [InlineData("LinkBidHistory", "MyBirdsHistoryPanel", "mybirds.php")]
    public void HistoryLinksLoadTheirListOnceEachTimeTheyOpenIt(string link, string panel, string endpoint)
    {
        var lobby = LobbyApp.Open();
        lobby.App.Tap("AccountTab/OpenPanel");
        lobby.App.Tap(link + "/OpenPanel");
        lobby.App.Advance(0.1);
        Assert.True(lobby.App.Visible(panel));
        // Exactly one request: opening the panel must not load its list twice.
        Assert.Single(lobby.App.Requests(endpoint));

        lobby.App.Tap(panel + "/BackButton");
        Assert.True(lobby.App.Visible("ProfilePanel"));

        // A request made meanwhile (a withdrawal, a bid) shows when the list is opened again.
        lobby.App.Tap(link + "/OpenPanel");
        lobby.App.Advance(0.1);
        Assert.Equal(2, lobby.App.Requests(endpoint).Count);
    }

    /// <summary>
    /// The two taps make the stack home, charts, profile. Two Backs walk down it to home without
    /// quitting, and only the third, with nothing left below, quits.
    /// </summary>
    [Fact]
    public void TheBackKeyUnwindsOpenedPanels()
    {
        var lobby = LobbyApp.Open();
        lobby.App.Tap("ChartsTab/OpenPanel");
        lobby.App.Tap("AccountTab/OpenPanel");
        Assert.Equal([false, false, true], Shown(lobby));

        Back(lobby);
        Assert.Equal([false, true, false], Shown(lobby));
        Back(lobby);
        Assert.Equal([true, false, false], Shown(lobby));
        Assert.False(lobby.App.Host.QuitRequested);
        Back(lobby);
        Assert.True(lobby.App.Host.QuitRequested);
    }

    private static void Escape(LobbyApp lobby) => lobby.App.PressKey(Key.Escape);

    [Fact]
    public void EscapeGoesBackAlongTheStackButNeverQuits()
    {
        var lobby = LobbyApp.Open();
        lobby.App.Tap("ChartsTab/OpenPanel");
        Escape(lobby);
        Assert.Equal([true, false, false], Shown(lobby));
        Escape(lobby);
        // This second Escape on the home panel shows that repeating it does nothing, where a
        // single Back would already quit.
        Escape(lobby);
        Assert.Equal([true, false, false], Shown(lobby));
        Assert.False(lobby.App.Host.QuitRequested);
    }

    /// <summary>
    /// Each entry holds the taps that lead to a view, separated by semicolons and done in order,
    /// then the view that must be on top afterwards. Both kinds are covered: popups, and panels
    /// that lie on the stack.
    /// </summary>
    public static TheoryData<string, string> Popups => new()
    {
        { "ContactTab/ModelOpenLobby", "ContactPanel" },
        { "AccountTab/OpenPanel;ProfilePanel/ModelOpenLobby", "ChangePasswordPanel" },
        { "AccountTab/OpenPanel;LinkDeposit/OpenPanel", "DepositPanel" },
        { "AccountTab/OpenPanel;LinkBidHistory/OpenPanel", "MyBirdsHistoryPanel" },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void EscapeClosesTheTopmostPopupOrPanelWhereTheBackKeyWouldQuitOrUnwind(string taps, string popup)
    {
        var lobby = LobbyApp.Open();
        // Order matters here: the later taps aim at controls inside the panel that the first tap
        // opens.
        foreach (var tap in taps.Split(';')) lobby.App.Tap(tap);
        Assert.True(lobby.Visible(popup));

        Escape(lobby);
        Assert.False(lobby.Visible(popup));
        Assert.False(lobby.App.Host.QuitRequested);
        // A second Escape may step back once more or do nothing, depending on how deep the case
        // began. Either way home or profile must remain on show and the host must not be asked to
        // quit.
        Escape(lobby);
        Assert.True(lobby.Visible("HomePanel") || lobby.Visible("ProfilePanel"));
        Assert.False(lobby.App.Host.QuitRequested);
    }

    [Fact]
    public void EscapeSlidesAnOpenSideMenuBack()
    {
        var lobby = LobbyApp.Open();
        lobby.OpenMenu();
        Escape(lobby);
        // A slide takes half a second of delay and half a second of movement, so 1.2 s leaves room
        // for it to end at -750.
        lobby.App.Driver.Advance(1.2, 0.125f);
        Assert.Equal(-750, lobby.View("panel").Rect.AnchoredPosition.X);
        Assert.False(lobby.App.Host.QuitRequested);
    }

    /// <summary>
    /// Opening the panel already on top adds a second entry: home, charts, charts. The first Back
    /// removes the duplicate, so charts still shows, and it takes another to reach home.
    /// </summary>
    [Fact]
    public void OpeningThePanelOnTopPushesItAgain()
    {
        var lobby = LobbyApp.Open();
        lobby.App.Tap("ChartsTab/OpenPanel");
        lobby.App.Tap("ChartsTab/OpenPanel");
        Back(lobby);
        Assert.Equal([false, true, false], Shown(lobby));
        Back(lobby);
        Assert.Equal([true, false, false], Shown(lobby));
    }

    /// <summary>
    /// Back ignores the popup and takes the charts panel from under it: the popup stays visible
    /// while home returns behind it. Escape is the key that closes popups.
    /// </summary>
    [Fact]
    public void PopupsAreNotOnTheStack()
    {
        var lobby = LobbyApp.Open();
        lobby.App.Tap("ChartsTab/OpenPanel");
        lobby.App.Tap("ContactTab/ModelOpenLobby");
        Back(lobby);
        Assert.True(lobby.Visible("ContactPanel"));
        Assert.Equal([true, false, false], Shown(lobby));
    }

    /// <summary>
    /// The highlight follows the panel on show, not the last tab tapped, so it must return to home
    /// when Back does.
    /// </summary>
    [Fact]
    public void TheTabOfThePanelOnShowIsHighlighted()
    {
        var lobby = LobbyApp.Open();
        lobby.App.Tap("AccountTab/OpenPanel");
        Assert.True(lobby.Visible("AccountTabPill"));
        Assert.False(lobby.Visible("HomeTabPill"));
        Back(lobby);
        Assert.True(lobby.Visible("HomeTabPill"));
        Assert.False(lobby.Visible("AccountTabPill"));
    }

    [Fact]
    public void TheSideMenuSlidesInAfterItsDelayAndBackAgain()
    {
        var lobby = LobbyApp.Open();
        var panel = lobby.View("panel").Rect;
        var positions = new List<float>();
        lobby.App.Tap("MovePanel");
        for (var i = 0; i < 10; i++)
        {
            lobby.App.Driver.Step(0.125f);
            positions.Add(panel.AnchoredPosition.X);
        }
        // Half a second of delay (the slide reads its start in the fourth frame), half a second of slide, then the
        // target exactly.
        Assert.Equal([-750, -750, -750, -750, -562.5f, -375, -187.5f, 0, 0, 0], positions);
        Assert.Equal(0, panel.AnchoredPosition.Y);

        lobby.App.Tap("MovePanelBack");
        // One second is eight frames, just enough for the delay and the slide; the menu must stand
        // exactly at its closed position after the last of them.
        lobby.App.Driver.Advance(1, 0.125f);
        Assert.Equal(new Vector2(-750, 0), panel.AnchoredPosition);
    }

    /// <summary>
    /// With a duration of zero the delay still applies but there are no positions in between: three
    /// frames, 0.375 s, leave the menu closed and the fourth puts it fully open.
    /// </summary>
    [Fact]
    public void ASlideWithoutDurationJumpsAfterTheDelay()
    {
        var lobby = LobbyApp.Open();
        lobby.App.Host.Screens.Current!.Find<MovePanelWithAnimation>()!.animationDuration = 0;
        lobby.App.Tap("MovePanel");
        lobby.App.Driver.Advance(0.375, 0.125f);
        Assert.Equal(-750, lobby.View("panel").Rect.AnchoredPosition.X);
        lobby.App.Driver.Step(0.125f);
        Assert.Equal(0, lobby.View("panel").Rect.AnchoredPosition.X);
    }

    [Fact]
    public void AMenuEntryForAPopupShowsItAtOnceWhileTheMenuSlidesAway()
    {
        var lobby = LobbyApp.Open();
        lobby.App.Tap("MovePanel");
        lobby.App.Driver.Advance(1, 0.125f);
        lobby.App.Tap("MenuContact/ModelOpenSilder");
        Assert.True(lobby.Visible("ContactPanel"));
        // No time has passed since the tap, so the popup is up while the menu still stands fully
        // open; the popup does not wait for the slide.
        Assert.Equal(0, lobby.View("panel").Rect.AnchoredPosition.X);
        lobby.App.Driver.Advance(0.75, 0.125f);
        // The range asks only that the menu has left its open position by now; the exact end is
        // checked half a second later.
        Assert.InRange(lobby.View("panel").Rect.AnchoredPosition.X, -750, -1);
        lobby.App.Driver.Advance(0.5, 0.125f);
        Assert.Equal(-750, lobby.View("panel").Rect.AnchoredPosition.X);
    }

    /// <summary>
    /// Unlike a popup entry, this one pushes a panel, so Back returns from it to home.
    /// </summary>
    [Fact]
    public void AMenuEntryForAPanelOpensItOnTheStack()
    {
        var lobby = LobbyApp.Open();
        lobby.OpenMenu();
        lobby.App.Tap("MenuCharts/OpenPanel");
        Assert.Equal([false, true, false], Shown(lobby));
        Back(lobby);
        Assert.Equal([true, false, false], Shown(lobby));
    }

    /// <summary>
    /// Reads the three main panels in a fixed order: home, chart list, profile. So [false, true,
    /// false] means that of these only the chart list is shown; popups and other panels do not
    /// appear in the result.
    /// </summary>
    private static bool[] Shown(LobbyApp lobby) =>
        [lobby.View("HomePanel").IsShown, lobby.View("ChartListPanel").IsShown, lobby.View("ProfilePanel").IsShown];
}
