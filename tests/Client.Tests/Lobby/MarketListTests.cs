/*
 * Drives the lobby's market list against a fake transport. A test queues answers for market.php,
 * opens the lobby, which sends the request at once, and runs frames so the answer arrives and
 * MarketGet builds the rows. It then reads the rows, the labels, the count and the raw body kept
 * in the static MarketGet.MarketsData. Answers are used up in the order they are queued, so the
 * second one serves a reload through CallPUI or a tap on the retry button. Close times are chosen
 * around the test clock's noon.
 */
using System.Globalization;
using Platform.Diagnostics;
using Platform.Views;

namespace Client.Tests.Lobby;

public sealed class MarketListTests
{
    // The test clock starts at 2026-12-23 12:00 local time.
    private static LobbyApp Open(string body, int status = 200) =>
        LobbyApp.Open(t => t.Reply("market.php", status, body));

    [Fact]
    public void EachMarketGetsARowByLabelIndexAndAChartRow()
    {
        // The close times lie an hour either side of noon, so Dawn is closed and Noon still runs
        // when the rows are built.
        var body = LobbyApp.Markets((1, "Dawn", "2026-12-23 11:00:00"), (2, "Noon", "2026-12-23 13:00:00"));
        var lobby = Open(body);
        // The request is already out before any frame has run; the frame below is what delivers
        // its answer.
        var request = Assert.Single(lobby.App.Requests("market.php"));
        Assert.Equal(Platform.Net.HttpMethodKind.PostForm, request.Method);
        Assert.Empty(request.Fields);
        lobby.App.Frame();

        // The raw body is kept character for character, not rebuilt from the parsed markets.
        Assert.Equal(body, MarketGet.MarketsData);
        Assert.Equal("2", lobby.Text("Total_market"));
        var row = lobby.Rows("MarketContainer")[1];
        var labels = row.GetLabels().Take(5).Select(l => l.Text);
        Assert.Equal(["Noon", "Market Running", "122-42-562", "Market Time 10:00 - 2026-12-23 13:00:00", "2"], labels);
        // Counting hidden views too, the fifth image of a running market's row exists but is not
        // shown, which is why it takes includeHidden to reach it.
        Assert.False(row.GetAll<ImageView>(includeHidden: true)[4].IsShown);
        Assert.Equal(4, row.GetImages().Count);

        var charts = lobby.Rows("ChartContainer");
        Assert.Equal(2, charts.Count);
        Assert.Equal(["Dawn", "1"], charts[0].GetLabels().Take(2).Select(l => l.Text));
        Assert.Contains(body, lobby.App.LogLines);
    }

    /// <summary>
    /// A close time without a date counts as today's: at noon "12:30" is still ahead and "11:59" is
    /// past. With a date the whole moment is compared, so 09:00 tomorrow is running although 09:00
    /// today would be closed. Text that cannot be read as a time gets its own status instead of
    /// being taken for open or closed.
    /// </summary>
    [Theory]
    [InlineData("2026-12-23 12:30:00", "Market Running")]
    [InlineData("2026-12-23 11:59:59", "Market Closed")]
    [InlineData("12:30", "Market Running")]
    [InlineData("11:59", "Market Closed")]
    [InlineData("2026-12-24 09:00:00", "Market Running")]
    [InlineData("tomorrow", "Invalid closetime")]
    [InlineData("", "Invalid closetime")]
    public void TheStatusComesFromTheCloseTimeAlone(string close, string status)
    {
        // The open time (10:00) has passed for every market here; only the close time counts.
        var lobby = Open(LobbyApp.Markets((1, "Dawn", close)));
        lobby.App.Frame();
        var label = lobby.Rows("MarketContainer")[0].GetLabels()[1];
        Assert.Equal(status, label.Text);
        if (status == "Market Running") Assert.Equal(Color.Black, label.Color);
        if (status == "Market Closed") Assert.Equal(Color.Red, label.Color);
        // Both directions are checked: the warning appears for an unreadable time, and a readable
        // one must not log it.
        Assert.Equal(status == "Invalid closetime",
            lobby.Messages(LogLevel.Warning).Contains("Invalid date format for closetime: " + close));
    }

    /// <summary>
    /// A market runs only while its close time is strictly later than now. Zero ticks ahead is
    /// closed; a single tick, 100 nanoseconds, is enough to be running.
    /// </summary>
    [Theory]
    [InlineData(0, "Market Closed")]
    [InlineData(1, "Market Running")]
    public void ACloseTimeEqualToNowToTheTickIsClosed(long ticksLater, string status)
    {
        // The lobby opens with no markets because the row under test is handed to MarketShow
        // directly. No frame runs between reading the clock and building the row, so the distance
        // stays exactly the given number of ticks.
        var lobby = Open("[]");
        // Seven fraction digits hold a whole tick. With fewer, the one-tick case would be cut to
        // the same text as the zero case and come out closed.
        var close = lobby.App.Clock.LocalNow.AddTicks(ticksLater).ToString("yyyy-MM-dd HH:mm:ss.fffffff", CultureInfo.InvariantCulture);
        lobby.App.Host.Screens.Current!.Find<MarketGet>()!.MarketShow([new Marketdata { id = 1, marketname = "Edge", closetime = close }]);
        Assert.Equal(status, lobby.Rows("MarketContainer")[0].GetLabels()[1].Text);
    }

    [Fact]
    public void AReloadRebuildsTheListsAndAnEmptyListEmptiesThem()
    {
        var lobby = LobbyApp.Open(t => t
            .Reply("market.php", 200, LobbyApp.Markets((1, "Dawn", "13:00"), (2, "Noon", "14:00")))
            .Reply("market.php", 200, "[]"));
        lobby.App.Frame();
        Assert.Equal(2, lobby.Rows("MarketContainer").Count);

        lobby.App.Host.Screens.Current!.Find<MarketGet>()!.CallPUI();
        // The containers' children are read directly below, and a removed row can stay among them
        // until its destruction is carried out, so a second frame runs before they are counted.
        lobby.App.Frame();
        lobby.App.Frame();
        Assert.Empty(lobby.View("MarketContainer").Children);
        Assert.Empty(lobby.View("ChartContainer").Children);
        Assert.Equal("0", lobby.Text("Total_market"));
        Assert.Equal("[]", MarketGet.MarketsData);
    }

    /// <summary>
    /// Only a 200 replaces the list. The 204 case matters because its body would parse as an empty
    /// list: were it accepted, the row would vanish and the count would drop to 0.
    /// </summary>
    [Theory]
    [InlineData(500, "")]
    [InlineData(204, "[]")]
    public void AFailedLoadLeavesListAndRawDataAlone(int status, string body)
    {
        var good = LobbyApp.Markets((1, "Dawn", "13:00"));
        var lobby = LobbyApp.Open(t => t.Reply("market.php", 200, good).Reply("market.php", status, body));
        lobby.App.Frame();
        lobby.App.Host.Screens.Current!.Find<MarketGet>()!.CallPUI();
        lobby.App.Advance(0.1);
        Assert.Single(lobby.Rows("MarketContainer"));
        Assert.Equal(good, MarketGet.MarketsData);
        Assert.Equal("1", lobby.Text("Total_market"));
    }

    /// <summary>
    /// Three ways for a first load to fail: no answer at all, an error status, and a 200 whose body
    /// is not a list. Each delegate queues exactly one answer, so that the good one queued after it
    /// is left for the retry.
    /// </summary>
    public static TheoryData<Action<Platform.Net.FakeTransport>> FailedFirstLoads => new()
    {
        t => t.Fail("market.php", Platform.Net.HttpResult.ConnectionError, "Connection reset by peer"),
        t => t.Reply("market.php", 500, "oops"),
        t => t.Reply("market.php", 200, "<html>not a list</html>"),
    };

    [Theory]
    [MemberData(nameof(FailedFirstLoads))]
    public void AListThatCannotBeLoadedSaysSoWithARetryThatLoadsIt(Action<Platform.Net.FakeTransport> failure)
    {
        var lobby = LobbyApp.Open(t =>
        {
            // The failure must be queued before the good answer; the other way round the first
            // load would succeed and no card would appear.
            failure(t);
            t.Reply("market.php", 200, LobbyApp.Markets((1, "Dawn", "13:00")));
        });
        lobby.App.Advance(0.1);
        Assert.True(lobby.Visible("MarketFailure"));
        Assert.Equal("Could not load the list", lobby.Text("MarketFailureTitle"));
        Assert.False(lobby.Visible("MarketSkeleton"));
        // With no list loaded there is no count to give, so the count is hidden rather than shown
        // as zero.
        Assert.False(lobby.Visible("MarketCount"));

        lobby.App.Tap("MarketRetry");
        lobby.App.Advance(0.1);
        // One request from opening the lobby and one from the retry: the tap sends a single new
        // request.
        Assert.Equal(2, lobby.App.Requests("market.php").Count);
        Assert.False(lobby.Visible("MarketFailure"));
        Assert.Single(lobby.Rows("MarketContainer"));
        Assert.True(lobby.Visible("MarketCount"));
    }

    /// <summary>
    /// The failure card stands in for a list that never came. Once rows are on show, a failed
    /// reload keeps them and raises no card over them.
    /// </summary>
    [Fact]
    public void AFailedReloadLeavesTheListOnShowWithoutTheFailureCard()
    {
        var lobby = LobbyApp.Open(t => t.Reply("market.php", 200, LobbyApp.Markets((1, "Dawn", "13:00"))).Reply("market.php", 500, ""));
        lobby.App.Frame();
        lobby.App.Host.Screens.Current!.Find<MarketGet>()!.CallPUI();
        lobby.App.Advance(0.1);
        Assert.Single(lobby.Rows("MarketContainer"));
        Assert.False(lobby.Visible("MarketFailure"));
    }

    [Fact]
    public void WhileTheFirstListIsOnItsWayItsPlaceShowsTheRowsOutline()
    {
        // A held request stays unanswered, which keeps the list in the state between sending and
        // either outcome.
        var lobby = LobbyApp.Open(t => t.Hold("market.php"));
        lobby.App.Frame();
        Assert.True(lobby.Visible("MarketSkeleton"));
        Assert.False(lobby.Visible("MarketFailure"));
    }

    /// <summary>
    /// Both buttons open the same type selection; they differ in the session they store in
    /// ManageBettingPanel.openclose, 1 for the open button and 2 for the close button.
    /// </summary>
    [Theory]
    [InlineData("OpenMaketOpen", 1)]
    [InlineData("OpenMaketClose", 2)]
    public void PlayButtonsOpenTheRowsMarketWithTheirSession(string button, int session)
    {
        var lobby = Open(LobbyApp.Markets((1, "Dawn", "13:00"), (2, "Noon", "14:00")));
        lobby.App.Frame();
        lobby.App.Tap("MarketContainer/1/" + button);
        lobby.App.Frame();
        Assert.Equal(session, ManageBettingPanel.openclose);
        Assert.True(lobby.Visible("SelectMakretType"));
        Assert.Empty(lobby.Messages(LogLevel.Warning));
    }

    [Fact]
    public void TheHistoryButtonOpensTheRowsUnclearList()
    {
        var lobby = Open(LobbyApp.Markets((1, "Dawn", "13:00"), (2, "Noon", "14:00")));
        lobby.App.Frame();
        lobby.App.Tap("MarketContainer/1/marketHistroy");
        lobby.App.Frame();
        Assert.True(lobby.Visible("PanelOn"));
        // Row index 1 is Noon, whose id is 2. The field must carry the market's id, not its place
        // in the list.
        Assert.Equal("2", Assert.Single(lobby.App.Requests("UnclearHistroy.php")).Field("market"));
    }

    [Fact]
    public void AChartRowButtonOpensThatMarketsChart()
    {
        var lobby = Open(LobbyApp.Markets((1, "Dawn", "13:00")));
        lobby.App.Frame();
        // The chart rows live on the charts panel, so that panel is opened before one of their
        // buttons is tapped.
        lobby.App.Tap("ChartsTab/OpenPanel");
        lobby.App.Tap("ChartContainer/0/CalendarIdd");
        lobby.App.Frame();
        Assert.Single(lobby.App.Requests("calendar.php"));
        Assert.True(lobby.Visible("ChartPanel"));
    }
}
