/*
 * Checks the notification feed from request to display: polling notifications.php, the unread
 * count on the bell, the toast, the desktop notice and the panel. Each test scripts feed replies
 * through AddonLobby, moves time or window focus, then reads the views and the fields that were
 * sent. The first reply sets the starting point, and the highest id seen goes back as "after" in
 * the next request. Items that arrive later are announced by toast or on the desktop, depending on
 * whether the window has focus.
 */
namespace Client.Tests.Addons;

public sealed class NotificationTests
{
    /// <summary>
    /// A field that was not sent reads as an empty string, so a comparison fails plainly instead of
    /// throwing.
    /// </summary>
    private static string Field(Platform.Net.HttpRequest request, string name) =>
        request.Fields.FirstOrDefault(f => f.Key == name).Value ?? "";

    [Fact]
    public void TheLobbyAsksForTheFeedWithTheTokenAndTheBellCountsWhatIsUnread()
    {
        var lobby = new AddonLobby(replies: t => t.Reply("notifications.php", 200,
            AddonLobby.FeedReply(2, 0, AddonLobby.Item(7, "Kalyan open: 123-6"), AddonLobby.Item(6, "Deposit of ₹500 approved", "deposit"))));
        lobby.App.Frame();

        var request = Assert.Single(lobby.App.Requests("notifications.php"));
        Assert.Equal(["verToken", "after"], request.Fields.Select(f => f.Key));
        // Nothing has been seen yet, so the first request asks for everything after id 0.
        Assert.Equal("0", Field(request, "after"));
        Assert.True(lobby.App.Visible("NotificationBell"));
        Assert.Equal("2", lobby.App.Text("BellCount"));
        // What was there when the lobby opened is the bell's news alone.
        Assert.False(lobby.App.Visible("NotificationToast"));
    }

    /// <summary>
    /// Losing focus sends nothing; regaining it asks at once, without waiting for the rest of the
    /// thirty seconds.
    /// </summary>
    [Fact]
    public void TheFeedIsAskedEveryThirtySecondsAndWhenTheWindowGetsTheFocusBack()
    {
        var lobby = new AddonLobby(replies: t => t.ReplyAlways("notifications.php", 200, AddonLobby.EmptyFeed()));
        lobby.App.Advance(29);
        Assert.Single(lobby.App.Requests("notifications.php"));
        lobby.App.Advance(1.5);
        Assert.Equal(2, lobby.App.Requests("notifications.php").Count);

        lobby.App.Host.ReportWindowFocus(false);
        lobby.App.Frame();
        Assert.Equal(2, lobby.App.Requests("notifications.php").Count);
        lobby.App.Host.ReportWindowFocus(true);
        lobby.App.Frame();
        Assert.Equal(3, lobby.App.Requests("notifications.php").Count);
    }

    /// <summary>
    /// Three polls bring ids 3, 4 and 5. Id 3 was there at the start and is not announced, id 4
    /// arrives with the window in front and shows as a toast only, and id 5 arrives with the window
    /// behind and goes to the desktop.
    /// </summary>
    [Fact]
    public void ANewOneWhileTheAppIsOpenShowsAsAToastAndOnTheDesktopOnlyWhileTheWindowIsBehind()
    {
        var lobby = new AddonLobby(replies: t => t
            .Reply("notifications.php", 200, AddonLobby.FeedReply(1, 0, AddonLobby.Item(3, "Old news")))
            .Reply("notifications.php", 200, AddonLobby.FeedReply(2, 0, AddonLobby.Item(4, "You won ₹950 on Kalyan", "win")))
            .Reply("notifications.php", 200, AddonLobby.FeedReply(3, 0, AddonLobby.Item(5, "Withdrawal of ₹500 paid", "withdrawal"))));
        lobby.App.Advance(30.5);

        Assert.Equal("3", Field(lobby.App.Requests("notifications.php")[1], "after"));
        Assert.True(lobby.App.Visible("NotificationToast"));
        Assert.Equal("You won ₹950 on Kalyan", lobby.App.Text("NotificationToastText"));
        Assert.Equal("2", lobby.App.Text("BellCount"));
        Assert.Empty(lobby.Desktop.Shown);
        lobby.App.Advance(NotificationFeed.ToastSeconds);
        Assert.False(lobby.App.Visible("NotificationToast"));

        lobby.App.Host.ReportWindowFocus(false);
        lobby.App.Advance(30);
        // Single also proves that neither earlier item reached the desktop.
        Assert.Equal(("Matka", "Withdrawal of ₹500 paid"), Assert.Single(lobby.Desktop.Shown));
    }

    /// <summary>
    /// The reply lists id 6 before id 9, so the panel has to do the ordering itself. The later
    /// replies are empty, and the rows must survive them.
    /// </summary>
    [Fact]
    public void OpeningThePanelListsThemNewestFirstAndMarksThemReadOnTheService()
    {
        var lobby = new AddonLobby(replies: t => t
            .Reply("notifications.php", 200, AddonLobby.FeedReply(2, 0,
                AddonLobby.Item(6, "Older", time: "2026-12-22 18:05:00"), AddonLobby.Item(9, "Newest", read: 0)))
            .ReplyAlways("notifications.php", 200, AddonLobby.EmptyFeed()));
        lobby.App.Frame();
        lobby.App.Tap("NotificationBell");
        lobby.App.Frame();

        Assert.True(lobby.App.Visible("NotificationsPanel"));
        var rows = lobby.App.View("NotificationContainer").Children.Where(r => !r.IsDestroyPending).ToList();
        Assert.Equal([["Today 11:30", "Newest"], ["Yesterday 18:05", "Older"]],
            rows.Select(r => r.GetLabels().Select(l => l.Text).ToArray()));
        // One request marks the whole list read by sending the highest id, 9.
        Assert.Equal("9", Field(lobby.App.Requests("notifications.php").Last(), "read"));
        Assert.False(lobby.App.Visible("BellCount"));
        Assert.False(lobby.App.Visible("NotificationEmpty"));

        lobby.App.Host.Input.KeyDown(Platform.Input.Key.Back);
        lobby.App.Frame();
        Assert.False(lobby.App.Visible("NotificationsPanel"));
    }

    /// <summary>
    /// The cases are a server error, a body that is not JSON, and a well-formed refusal. Even
    /// "Token expired" must leave the player in the lobby.
    /// </summary>
    [Theory]
    [InlineData(500, "")]
    [InlineData(200, "not json")]
    [InlineData(200, "{\"status\":0,\"message\":\"Token expired\"}")]
    public void AFeedThatFailsChangesNothing(int status, string body)
    {
        var lobby = new AddonLobby(replies: t => t.ReplyAlways("notifications.php", status, body));
        // Covers the opening request and the first repeat at thirty seconds.
        lobby.App.Advance(31);
        Assert.True(lobby.App.Visible("NotificationBell"));
        Assert.False(lobby.App.Visible("BellCount"));
        Assert.False(lobby.App.Visible("NotificationToast"));
        Assert.Equal("Lobby", lobby.App.ScreenName);
    }

    [Fact]
    public void TheServicesWordsAreShownAsWordsNotAsMarkup()
    {
        var lobby = new AddonLobby(replies: t => t.Reply("notifications.php", 200,
            AddonLobby.FeedReply(1, 0, AddonLobby.Item(1, "Rejected: <color=red>bad</color> id"))));
        lobby.App.Frame();
        lobby.App.Tap("NotificationBell");
        lobby.App.Frame();
        var text = lobby.App.View("NotificationContainer").Children.Last().Find<Platform.Views.Label>("NotificationText")!;
        // The tags must still be in the plain text; had they been taken as markup, they would be
        // missing from it.
        Assert.Equal("Rejected: <color=red>bad</color> id", Assert.Single(text.SourceLines).PlainText);
    }
}
