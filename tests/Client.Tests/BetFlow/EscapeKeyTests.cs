/*
 * Sends Escape and Back through the app's key input and reads which panels are still visible and
 * whether quitting was requested. Each Escape takes away one layer, so the tests press it
 * repeatedly and check the layer beneath after each press.
 */
using Platform.Input;

namespace Client.Tests.BetFlow;

/// <summary>Escape closes the betting popups one at a time, topmost first, and never quits the app.</summary>
public sealed class EscapeKeyTests
{
    private static void Escape(BetLobby lobby) => lobby.App.PressKey(Key.Escape);

    [Fact]
    public void EscapeClosesTheGridThenTheGameTypesThenNothing()
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(1);
        lobby.PickGame(1);
        // An amount is waiting in a box, so the grid must close on Escape even when it is partly
        // filled in.
        lobby.SetAmount("3", "10");

        Escape(lobby);
        Assert.False(lobby.App.Visible("BettingNumberPanel"));
        Assert.True(lobby.App.Visible("SelectMakretType"));
        Escape(lobby);
        Assert.False(lobby.App.Visible("SelectMakretType"));
        // With no popup left, this press must leave the home panel up and must not turn into a
        // request to quit.
        Escape(lobby);
        Assert.True(lobby.App.Visible("HomePanel"));
        Assert.False(lobby.App.Host.QuitRequested);
    }

    /// <summary>
    /// Back is a separate key with a separate rule: it asks to quit at once, even though the game
    /// types are open.
    /// </summary>
    [Fact]
    public void TheBackKeyStillQuitsWithAPopupOpen()
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(1);
        lobby.App.PressKey(Key.Back);
        Assert.True(lobby.App.Host.QuitRequested);
    }

    [Fact]
    public void EscapeClosesTheChartAndItsError()
    {
        var lobby = BetLobby.Open();
        // An answer without weeks makes the chart show its error, giving Escape both a panel and a
        // message to clear.
        lobby.App.Transport.Reply("calendar.php", 200, "{\"data\":[]}");
        lobby.App.Tap("ChartsTab/OpenPanel");
        lobby.Controller<Calendar>().getCalendarId(1);
        lobby.App.Advance(0.2);
        Assert.Equal(Calendar.NoDataText, lobby.App.Text("ShowError"));

        Escape(lobby);
        Assert.False(lobby.App.Visible("ChartPanel"));
        Assert.Equal("", lobby.App.Text("ShowError"));
        Assert.True(lobby.App.Visible("ChartListPanel"));
        Assert.False(lobby.App.Host.QuitRequested);
    }
}
