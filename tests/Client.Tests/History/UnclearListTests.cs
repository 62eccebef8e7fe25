/*
 * Tests the popup that lists a market's unclear entries: what it posts, how entries become rows,
 * and what stays on screen when a reply is refused, unreadable, late or missing. Most tests start
 * from the Open helper, which scripts a reply, calls GetMarketId and runs a frame so that the
 * reply lands. Later steps script another reply and call GetMarketId again on the same lobby,
 * because the rows and message left by the earlier call are what is being checked.
 */
using Client.Tests.SignIn;
using Platform.Net;

namespace Client.Tests.History;

/// <summary>
/// The unclear list is opened by the market row's glue with the row's id; these tests call the controller's
/// <c>GetMarketId</c> with the id directly, as that glue does.
/// </summary>
public sealed class UnclearListTests
{
    /// <summary>
    /// Both constants are lookup keys, so their spelling must stay exactly that of the endpoint and
    /// of the view path.
    /// </summary>
    private const string Endpoint = "UnclearHistroy.php";
    private const string Container = "PanelOn/UnclearHistroyConatiner";

    /// <summary>
    /// The reply has to be scripted before GetMarketId sends its request, and the frame afterwards
    /// is what delivers it. Tests that look at the state before the reply cannot use this helper
    /// for that step.
    /// </summary>
    private static HistoryLobby Open(int market, string reply)
    {
        var lobby = new HistoryLobby();
        lobby.App.Transport.Reply(Endpoint, 200, reply);
        lobby.Controller<UnclearHistroy>().GetMarketId(market);
        lobby.App.Frame();
        return lobby;
    }

    [Fact]
    public void OpeningShowsThePopupPostsTheMarketAndListsItsEntries()
    {
        // The three entries cover sessions 1, 2 and 0; only 1 reads Open. The amounts include a
        // fraction to show that 12.5 is kept as it is.
        var reply = HistoryReplies.UnclearList(
            HistoryReplies.Unclear(amount: "20", panna: 1, number: 7, session: 1),
            HistoryReplies.Unclear(amount: "12.5", panna: 3, number: 128, session: 2),
            HistoryReplies.Unclear(amount: "5", panna: 10, number: 45, session: 0));
        var lobby = Open(12, reply);

        Assert.True(lobby.App.Visible("PanelOn"));
        var request = Assert.Single(lobby.App.Requests(Endpoint));
        Assert.Equal(TestApp.SiteRoot + "api/" + Endpoint, request.Url);
        Assert.Equal([new("verToken", Profiles.Token), new KeyValuePair<string, string>("market", "12")], request.Fields);
        // Each inner list is one row: amount, game name, session, number. The trailing space in
        // "Single Digit " is part of the expected text.
        Assert.Equal(
            [["20", "Single Digit ", "Open", "7"], ["12.5", "Triple Panna", "Close", "128"], ["5", "Panna Family", "Close", "45"]],
            lobby.Rows(Container).Select(lobby.Labels));
        Assert.Equal("", lobby.App.Text("PanelOn/SHowError"));
        // The log gets the bare reply, without the "Response: " prefix that the paged panels
        // write.
        Assert.Equal([reply], lobby.App.LogLines);
    }

    [Fact]
    public void TheUnclearListUsesItsOwnTenNames()
    {
        // These names differ from those of the bid history for the same codes: 3 is "Triple Panna"
        // here and "Single Pana" there. Codes 11 and 0 have no name and give an empty label.
        string[] names = ["Single Digit ", "Jodi Digits", "Triple Panna", "SP", "DP", "Jodi Family", "Red Jodi", "Red Jodi Fa.",
            "Cycle Patt", "Panna Family"];
        int[] codes = [.. Enumerable.Range(1, 10), 11, 0];
        var lobby = Open(3, HistoryReplies.UnclearList(codes.Select(c => HistoryReplies.Unclear(panna: c)).ToArray()));

        Assert.Equal([.. names, "", ""], lobby.Rows(Container).Select(r => r.GetLabels()[1].Text));
    }

    [Fact]
    public void WithTheLobbysGameListTheRowsNameTheGameAsTheServiceDoes()
    {
        var lobby = new HistoryLobby();
        // Builds the game list reply by hand, one record for each known game type; the doubled
        // braces are literal braces inside the interpolated string.
        var games = string.Join(",", GameTypes.All.Select(g => $"{{\"status\":1,\"id\":{g.Code},\"pannaname\":\"{g.PannaName}\",\"message\":\"\"}}"));
        lobby.App.Transport.Reply("getpanna.php", 200, "[" + games + "]");
        lobby.Controller<PannaGetAPi>().CallPUI();
        // The game list must have arrived before the unclear list is asked for, since its names
        // are to appear in the rows.
        lobby.App.Frame();

        int[] codes = [3, 4, 11, 18, 19];
        lobby.App.Transport.Reply(Endpoint, 200, HistoryReplies.UnclearList(codes.Select(c => HistoryReplies.Unclear(panna: c)).ToArray()));
        lobby.Controller<UnclearHistroy>().GetMarketId(3);
        lobby.App.Frame();

        // Code 3 now reads "Single Pana" instead of this list's own "Triple Panna", and 11 and 18,
        // beyond the ten own names, are named too. Code 19 is in neither list and stays empty.
        Assert.Equal(["Single Pana", "Double Pana", "DP MOTOR", "Full Sangam", ""], lobby.Rows(Container).Select(r => r.GetLabels()[1].Text));
    }

    [Fact]
    public void ARefusalRemovesTheRowsAndShowsItsMessage()
    {
        // Two rows are listed first, so that their removal by the refusal can be seen.
        var lobby = Open(4, HistoryReplies.UnclearList(HistoryReplies.Unclear(), HistoryReplies.Unclear()));
        lobby.App.Transport.Reply(Endpoint, 200, HistoryReplies.UnclearRefused("You have no unclear entries on this market."));
        lobby.Controller<UnclearHistroy>().GetMarketId(12);
        lobby.App.Frame();

        Assert.Empty(lobby.Rows(Container));
        Assert.Equal("You have no unclear entries on this market.", lobby.App.Text("PanelOn/SHowError"));
        // The last request is the one for market 12; field 0 is the token and field 1 the market.
        Assert.Equal("12", lobby.App.Requests(Endpoint)[^1].Fields[1].Value);
    }

    [Fact]
    public void TheLastMarketsRowsStayUntilTheNextReplyAndTheMessageClearsAtOnce()
    {
        // Market 5 is refused, market 6 then lists one row and the popup is closed, so the next
        // opening starts with an old row in place.
        var lobby = Open(5, HistoryReplies.UnclearRefused("nothing here"));
        lobby.App.Transport.Reply(Endpoint, 200, HistoryReplies.UnclearList(HistoryReplies.Unclear(amount: "30")));
        lobby.Controller<UnclearHistroy>().GetMarketId(6);
        lobby.App.Frame();
        lobby.Controller<UnclearHistroy>().PopupHide();

        lobby.App.Transport.Hold(Endpoint);
        lobby.Controller<UnclearHistroy>().GetMarketId(7);
        // No frame has run since GetMarketId, so the popup shows during the call itself, not when
        // the reply lands.
        Assert.True(lobby.App.Visible("PanelOn"));
        Assert.Equal("", lobby.App.Text("PanelOn/SHowError"));
        Assert.Equal(["30"], lobby.Rows(Container).Select(r => r.GetLabels()[0].Text));

        // The request for market 7 is already waiting; a reply scripted now is the one it receives
        // on release.
        lobby.App.Transport.Reply(Endpoint, 200, HistoryReplies.UnclearList(HistoryReplies.Unclear(amount: "40"), HistoryReplies.Unclear(amount: "50")));
        lobby.Release(Endpoint);
        Assert.Equal(["40", "50"], lobby.Rows(Container).Select(r => r.GetLabels()[0].Text));
    }

    [Fact]
    public void TheCloseButtonHidesThePopupAndKeepsItsRows()
    {
        var lobby = Open(2, HistoryReplies.UnclearList(HistoryReplies.Unclear()));
        lobby.App.Tap("PanelOn/PopupHide");
        lobby.App.Frame();

        Assert.False(lobby.App.Visible("PanelOn"));
        // Rows stay in the container while the popup is hidden; closing only changes visibility.
        Assert.Single(lobby.Rows(Container));
    }

    /// <summary>
    /// Failed statuses, an empty list, a lone object, broken text, a null record and fields of the
    /// wrong type must all leave the popup alone. In the case with "three" the status reads as 1
    /// but the entry does not parse, so old rows may only be cleared once the entries have been
    /// read.
    /// </summary>
    public static TheoryData<int, string> NothingChanges => new()
    {
        { 500, "oops" },
        { 204, "" },
        { 200, "[]" },                                          // no records at all
        { 200, "{\"status\":0,\"message\":\"not a list\"}" },
        { 200, "not json" },
        { 200, "[null]" },
        { 200, "[{\"status\":1,\"panna\":\"three\"}]" },      // readable as the outcome, not as entries
        { 200, "[{\"status\":\"x\",\"message\":\"m\"}]" },
    };

    [Theory]
    [MemberData(nameof(NothingChanges))]
    public void AFailedOrUnreadableReplyChangesNothing(int status, string body)
    {
        var lobby = Open(8, HistoryReplies.UnclearList(HistoryReplies.Unclear(amount: "9"), HistoryReplies.Unclear(amount: "8")));
        lobby.App.Transport.Reply(Endpoint, status, body);
        lobby.Controller<UnclearHistroy>().GetMarketId(9);
        lobby.App.Frame();

        Assert.Equal(["9", "8"], lobby.Rows(Container).Select(r => r.GetLabels()[0].Text));
        // Messages inside an unusable reply, such as "not a list", are not shown either.
        Assert.Equal("", lobby.App.Text("PanelOn/SHowError"));
        Assert.Empty(lobby.Errors);
    }

    [Fact]
    public void AConnectionFailureChangesNothingAndLogsNothing()
    {
        var lobby = new HistoryLobby();
        lobby.App.Transport.Fail(Endpoint, HttpResult.ConnectionError, "Cannot connect to destination host");
        lobby.Controller<UnclearHistroy>().GetMarketId(1);
        lobby.App.Frame();

        // The popup opens although the exchange fails, because showing it does not depend on a
        // reply.
        Assert.True(lobby.App.Visible("PanelOn"));
        Assert.Empty(lobby.Rows(Container));
        Assert.Empty(lobby.App.LogLines);
    }

    [Fact]
    public void AReplyArrivingAfterTheLobbyWasLeftIsDropped()
    {
        var lobby = new HistoryLobby();
        // Keeps the request unanswered until after the screen has changed.
        lobby.App.Transport.Hold(Endpoint);
        lobby.Controller<UnclearHistroy>().GetMarketId(1);
        // The screen changes at the end of the frame; the reply may only come once the lobby is gone.
        lobby.App.Host.Screens.Open("Login");
        lobby.App.Frame();
        lobby.App.Transport.Reply(Endpoint, 200, HistoryReplies.UnclearList(HistoryReplies.Unclear()));
        lobby.App.Transport.Release(Endpoint);
        // Leaves time for a late handler to run, so that an error it caused would appear in the
        // checks below.
        lobby.App.Advance(0.5);

        Assert.Equal("Login", lobby.App.ScreenName);
        Assert.DoesNotContain(lobby.App.LogLines, line => line.Contains("Waiting for the result"));
        Assert.Empty(lobby.Errors);
    }
}
