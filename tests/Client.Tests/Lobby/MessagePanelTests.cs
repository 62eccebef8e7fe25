/*
 * Checks how long a lobby message stays and what closes it. ErrorView shows the panel at once and
 * starts a timer for its delay; when a timer runs out, or the close control is tapped, the panel
 * hides and its text is cleared. Times are tested just before and just after the limit, such as
 * 2.95 and 3.05 seconds for a delay of 3.
 */
namespace Client.Tests.Lobby;

public sealed class MessagePanelTests
{
    [Fact]
    public void AMessageShowsForItsDelayThenThePanelClosesAndClears()
    {
        var lobby = LobbyApp.Open();
        UserDataManager.ErrorView("Bet placed", 3);
        Assert.True(lobby.Visible("ErrorPanel"));
        Assert.Equal("Bet placed", lobby.Text("ErrorText"));

        lobby.App.Advance(2.95);
        Assert.True(lobby.Visible("ErrorPanel"));
        lobby.App.Advance(0.1);
        Assert.False(lobby.Visible("ErrorPanel"));
        Assert.Equal("", lobby.Text("ErrorText"));
    }

    /// <summary>
    /// The first timer ends at 3 s and the second at 4 s. At 3.05 s the first one closes the panel,
    /// although "second" has been on show for just 2.05 s.
    /// </summary>
    [Fact]
    public void OverlappingMessagesAreNotQueuedTheFirstTimerClosesThePanel()
    {
        var lobby = LobbyApp.Open();
        UserDataManager.ErrorView("first", 3);
        lobby.App.Advance(1);
        UserDataManager.ErrorView("second", 3);
        Assert.Equal("second", lobby.Text("ErrorText"));

        lobby.App.Advance(2.05);
        Assert.False(lobby.Visible("ErrorPanel"));
        Assert.Equal("", lobby.Text("ErrorText"));

        // The second timer still runs out later, on a panel that is already closed.
        lobby.App.Advance(1);
        Assert.False(lobby.Visible("ErrorPanel"));
    }

    [Fact]
    public void TheCloseControlHidesAtOnce()
    {
        var lobby = LobbyApp.Open();
        UserDataManager.ErrorView("Refused", 1);
        lobby.App.Tap("errorHide");
        Assert.False(lobby.Visible("ErrorPanel"));
        Assert.Equal("", lobby.Text("ErrorText"));
    }

    [Fact]
    public void WithoutALobbyAMessageGoesNowhere()
    {
        // With no lobby open the static call must neither throw nor change the screen.
        var app = new TestApp();
        UserDataManager.ErrorView("nobody sees this", 1);
        app.Advance(1);
        Assert.Equal("Login", app.ScreenName);
    }
}
