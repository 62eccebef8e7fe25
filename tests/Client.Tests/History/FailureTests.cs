/*
 * Checks what a paged history does when a page fails to arrive, cannot be read or comes too late.
 * Each test opens a history with a good page, spoils the next exchange and presses NextPage.
 * Snapshot, taken before and after, shows whether anything visible changed. Failed exchanges leave
 * the log empty, while unreadable bodies are logged once as they came.
 */
using Client.Tests.SignIn;
using Platform.Net;

namespace Client.Tests.History;

public sealed class FailureTests
{
    /// <summary>
    /// Each entry gives the history's name, the HTTP status and the body. Status 0 is this test's
    /// own mark for a connection failure and is turned into Transport.Fail below.
    /// </summary>
    public static TheoryData<string, int, string> FailedExchanges => new()
    {
        { "deposits", 500, "{}" },
        { "withdrawals", 404, "" },
        { "bids", 204, "" },          // passes the transport test, fails the status test
        { "deposits", 201, HistoryReplies.FundsPage(9, HistoryReplies.Deposit()) },
        { "bids", 0, "" },            // no connection at all
    };

    [Theory]
    [MemberData(nameof(FailedExchanges))]
    public void AFailedExchangeChangesNothingAndLogsNothingButThePageKeepsThePress(string name, int status, string body)
    {
        var member = PagedMember.ByName[name];
        var lobby = new HistoryLobby();
        // Two rows and a count of 5 pages give the snapshot something to lose. The log is cleared
        // next so that the opening's own lines do not count.
        lobby.Open(member, HistoryReplies.Page(member.ArrayKey, 5, member.Row(1), member.Row(1)));
        lobby.App.Log.Clear();
        var before = Snapshot(lobby, member);

        if (status == 0) lobby.App.Transport.Fail(member.Endpoint, HttpResult.ConnectionError, "Cannot connect to destination host");
        else lobby.App.Transport.Reply(member.Endpoint, status, body);
        lobby.Press(member, "NextPage");

        Assert.Equal(before, Snapshot(lobby, member));
        Assert.Empty(lobby.App.LogLines);

        // The failed press still moved the page: the next press asks for the page after it.
        lobby.Reply(member, member.PageOf(totalPages: 5));
        lobby.Press(member, "NextPage");
        // Page 2 was asked for and lost, and the next press asks for 3, not for 2 again.
        Assert.Equal(["1", "2", "3"], lobby.PagesAsked(member));
        Assert.Equal("3/5", lobby.PageLabel(member));
    }

    /// <summary>
    /// The cases range from text that is not JSON, through a wrong root, a list that is a string
    /// and a null record, to wrongly typed numbers and a body cut short. One bad value is enough to
    /// refuse the whole page.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "deposits", "<html>Service down</html>" },
        { "withdrawals", "[]" },
        { "bids", "null" },
        { "deposits", "{\"Depositehistory\":\"none\",\"pagination\":{\"total_pages\":1}}" },
        { "withdrawals", "{\"Depositehistory\":[null],\"pagination\":{\"total_pages\":1}}" },
        { "bids", "{\"MarketdataHistroy\":[{\"status\":1,\"panna\":\"three\"}],\"pagination\":{\"total_pages\":1}}" },
        { "deposits", "{\"Depositehistory\":[],\"pagination\":{\"total_pages\":\"many\"}}" },
        { "bids", "{\"MarketdataHistroy\":[" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AnUnreadableReplyIsLoggedAndChangesNothing(string name, string body)
    {
        var member = PagedMember.ByName[name];
        var lobby = new HistoryLobby();
        lobby.Open(member, HistoryReplies.Page(member.ArrayKey, 5, member.Row(1), member.Row(1)));
        lobby.App.Log.Clear();
        var before = Snapshot(lobby, member);

        lobby.Reply(member, body);
        lobby.Press(member, "NextPage");

        Assert.Equal(before, Snapshot(lobby, member));
        // Comparing the complete log proves that the body is logged exactly once and that no error
        // line follows it.
        Assert.Equal(["Response: " + body], lobby.App.LogLines);
        Assert.Empty(lobby.Errors);
    }

    [Theory]
    [MemberData(nameof(PagedMember.Names), MemberType = typeof(PagedMember))]
    public void AReplyArrivingAfterTheLobbyWasLeftIsDropped(string name)
    {
        var member = PagedMember.ByName[name];
        var lobby = new HistoryLobby();
        lobby.Open(member, member.PageOf(totalPages: 3));
        // Held before the press, so the request is still open when the lobby is left.
        lobby.App.Transport.Hold(member.Endpoint);
        lobby.Press(member, "NextPage");

        // The screen changes at the end of the frame; the reply may only come once the lobby is gone.
        lobby.App.Host.Screens.Open("Login");
        lobby.App.Frame();
        lobby.App.Log.Clear();
        // The reply is a good page, so if it is dropped, that is because the lobby is gone and not
        // because of its content.
        lobby.Reply(member, member.PageOf(totalPages: 3));
        lobby.App.Transport.Release(member.Endpoint);
        lobby.App.Advance(0.5);

        Assert.Equal("Login", lobby.App.ScreenName);
        Assert.DoesNotContain(lobby.App.LogLines, line => line.StartsWith("Response: ", StringComparison.Ordinal));
        Assert.Empty(lobby.Errors);
    }

    [Fact]
    public void TheLoggedBodyNeverCarriesASessionToken()
    {
        var member = PagedMember.Deposits;
        var lobby = new HistoryLobby();
        lobby.Open(member, "{\"vertoken\":\"" + Profiles.Token + "\",\"Depositehistory\":[],\"pagination\":{\"total_pages\":1}}");

        // The picture proves that the body was received and processed, so the token's absence from
        // the log is not just the result of nothing having happened.
        Assert.True(lobby.NoDataPictureShown(member));
        Assert.False(lobby.App.Log.Mentions(Profiles.Token));
    }

    /// <summary>
    /// Joins the row labels, the page label and the no-data picture and text into one string, so a
    /// single comparison covers them all and a failure shows what differs.
    /// </summary>
    private static string Snapshot(HistoryLobby lobby, PagedMember member) =>
        string.Join(" | ", lobby.Rows(member).Select(r => string.Join(",", lobby.Labels(r))))
        + $" # {lobby.PageLabel(member)} # {lobby.NoDataPictureShown(member)} # {lobby.NoDataText(member)}";
}
