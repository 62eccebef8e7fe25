/*
 * Checks when the lobby asks market.php again on its own and how it marks a market whose result
 * changed. The triggers are a passing session time, a result notification, and a changed results
 * count in the notification feed. Tests script a sequence of replies, advance the app's clock and
 * count the requests, so the number and order of the replies must match the expected reloads.
 */
using Client.Tests.Lobby;

namespace Client.Tests.Addons;

public sealed class LiveResultsTests
{
    /// <summary>
    /// Only the first market's result varies, so a reload can change one row and leave the other as
    /// a control. Its 12:10 close is the session time the tests cross, 600 seconds after the 12:00
    /// start; the next one is at 13:00.
    /// </summary>
    private static string Markets(string result1) =>
        "[{\"id\":1,\"marketname\":\"Kalyan\",\"result\":\"" + result1 + "\",\"opentime\":\"11:00\",\"closetime\":\"12:10\"}," +
        "{\"id\":2,\"marketname\":\"Milan\",\"result\":\"***-**-***\",\"opentime\":\"13:00\",\"closetime\":\"14:00\"}]";

    /// <summary>
    /// Rows waiting to be destroyed still sit among the children after a reload, so they are left
    /// out. Call this again after each reload rather than keeping an old list.
    /// </summary>
    private static List<Platform.Views.View> Rows(AddonLobby lobby) =>
        lobby.App.View("MarketContainer").Children.Where(r => !r.IsDestroyPending).ToList();

    [Fact]
    public void TheListIsAskedAgainWhenASessionTimePassesAndTheChangedMarketIsMarkedBriefly()
    {
        var lobby = new AddonLobby("liveresults", t => t
            .Reply("market.php", 200, Markets("123-6*-***"))
            .Reply("market.php", 200, Markets("123-68-189")));
        lobby.App.Advance(600 - 1);
        Assert.Single(lobby.App.Requests("market.php"));

        // The reload is due AfterSessionSeconds after the close, not at the close itself.
        lobby.App.Advance(ResultWatch.AfterSessionSeconds + 1.5);
        Assert.Equal(2, lobby.App.Requests("market.php").Count);
        var rows = Rows(lobby);
        Assert.Equal("123-68-189", rows[0].Find<Platform.Views.Label>("MarketResult")!.Text);
        Assert.Equal(ResultWatch.MarkFill, rows[0].Background);
        Assert.NotEqual(ResultWatch.MarkFill, rows[1].Background);

        lobby.App.Advance(ResultWatch.MarkSeconds);
        Assert.NotEqual(ResultWatch.MarkFill, Rows(lobby)[0].Background);
    }

    /// <summary>
    /// The first reload gets a 503 and the second a refused connection; the third succeeds. With
    /// the opening request that makes four, the retries being RetrySeconds apart.
    /// </summary>
    [Fact]
    public void AReloadTheServiceFailsIsTriedAgainUntilTheListComes()
    {
        var lobby = new AddonLobby("liveresults", t => t
            .Reply("market.php", 200, Markets("***-**-***"))
            .Reply("market.php", 503, "[]")
            .Fail("market.php", Platform.Net.HttpResult.ConnectionError, "Connection refused")
            .Reply("market.php", 200, Markets("123-6*-***")));
        lobby.App.Advance(600 + ResultWatch.AfterSessionSeconds + 1);
        Assert.Equal(2, lobby.App.Requests("market.php").Count);

        lobby.App.Advance(2 * ResultWatch.RetrySeconds);
        Assert.Equal(4, lobby.App.Requests("market.php").Count);
        Assert.Equal("123-6*-***", Rows(lobby)[0].Find<Platform.Views.Label>("MarketResult")!.Text);

        // The list came: the next reload waits for the next session time again.
        lobby.App.Advance(2 * ResultWatch.RetrySeconds);
        Assert.Equal(4, lobby.App.Requests("market.php").Count);
    }

    /// <summary>
    /// The market closes at 23:00, so no session time passes here and the feed alone can cause a
    /// reload. The first feed's count of 4 is only the starting point. The second feed keeps 4 but
    /// brings a result item, the third brings no item but raises the count to 5, and each causes
    /// one reload. The fourth repeats 5 and causes none.
    /// </summary>
    [Fact]
    public void AResultNotificationOrADeclarationElsewhereLoadsTheListAgain()
    {
        var lobby = new AddonLobby("notifications,liveresults", t => t
            .ReplyAlways("market.php", 200, LobbyApp.Markets((1, "Kalyan", "23:00")))
            .Reply("notifications.php", 200, AddonLobby.FeedReply(0, results: 4))
            .Reply("notifications.php", 200, AddonLobby.FeedReply(1, 4, AddonLobby.Item(1, "Kalyan open result: 123-6")))
            .Reply("notifications.php", 200, AddonLobby.FeedReply(1, results: 5))
            .ReplyAlways("notifications.php", 200, AddonLobby.FeedReply(1, results: 5)));
        lobby.App.Frame();
        Assert.Single(lobby.App.Requests("market.php"));
        lobby.App.Advance(30.5);
        Assert.Equal(2, lobby.App.Requests("market.php").Count);
        lobby.App.Advance(30);
        Assert.Equal(3, lobby.App.Requests("market.php").Count);
        lobby.App.Advance(30);
        Assert.Equal(3, lobby.App.Requests("market.php").Count);
    }

    [Fact]
    public void WithoutTheAnnouncementTheListWaitsForTheRefreshAsEver()
    {
        var lobby = new AddonLobby("notifications", t => t.ReplyAlways("market.php", 200, Markets("***")));
        // Long enough to pass the 12:10 close, which would matter if liveresults were announced.
        lobby.App.Advance(700);
        Assert.Single(lobby.App.Requests("market.php"));
    }
}
