/*
 * Checks when a paged history counts a page as empty and how the no-data picture and text come and
 * go. Tests open a history through HistoryLobby, change the next reply and press a button. The
 * picture and the text are checked separately because they do not change at the same moment:
 * reopening hides the picture at once, while the text stays until a reply replaces it.
 */
namespace Client.Tests.History;

public sealed class NoDataTests
{
    /// <summary>
    /// A list that is empty, missing or null counts as no data, and so does one whose first record
    /// has a status other than 1, here 0 or 2. All the pages claim 2 pages, which the label check
    /// relies on.
    /// </summary>
    public static TheoryData<string, string> EmptyPages => new()
    {
        { "deposits", "{\"Depositehistory\":[],\"pagination\":{\"total_pages\":2}}" },
        { "withdrawals", "{\"pagination\":{\"total_pages\":2}}" },
        { "bids", "{\"MarketdataHistroy\":null,\"pagination\":{\"total_pages\":2}}" },
        // The first record decides, whatever the later ones say.
        { "deposits", HistoryReplies.Page("Depositehistory", 2, HistoryReplies.Deposit(status: 0), HistoryReplies.Deposit(status: 1)) },
        { "bids", HistoryReplies.Page("MarketdataHistroy", 2, HistoryReplies.Bid(status: 2), HistoryReplies.Bid(status: 1)) },
    };

    [Theory]
    [MemberData(nameof(EmptyPages))]
    public void APageWithoutDataEmptiesTheListAndShowsThePictureAndText(string name, string emptyPage)
    {
        var member = PagedMember.ByName[name];
        var lobby = new HistoryLobby();
        lobby.App.Transport.ReplyAlways(member.Endpoint, 200, member.PageOf(totalPages: 2, rows: 3));
        lobby.Open(member, member.PageOf(totalPages: 2, rows: 3));
        // Makes sure there are rows to remove; otherwise the empty list below would prove nothing.
        Assert.Equal(3, lobby.Rows(member).Count);

        lobby.Reply(member, emptyPage);
        lobby.Press(member, "NextPage");

        Assert.Empty(lobby.Rows(member));
        Assert.True(lobby.NoDataPictureShown(member));
        Assert.Equal("Data not Found", lobby.NoDataText(member));
        // A page without data still counts as a page: the number moves to 2 and the total is taken
        // as usual.
        Assert.Equal("2/2", lobby.PageLabel(member));
    }

    [Theory]
    [MemberData(nameof(PagedMember.Names), MemberType = typeof(PagedMember))]
    public void ThePictureAndTextGoWhenAPageWithRowsComes(string name)
    {
        var member = PagedMember.ByName[name];
        var lobby = new HistoryLobby();
        lobby.App.Transport.ReplyAlways(member.Endpoint, 200, member.PageOf(totalPages: 3, rows: 2));
        // No rows are passed, so the history opens on an empty array and the picture is up before
        // the press.
        lobby.Open(member, HistoryReplies.Page(member.ArrayKey, 3));
        Assert.True(lobby.NoDataPictureShown(member));
        Assert.Equal("Data not Found", lobby.NoDataText(member));

        lobby.Press(member, "NextPage");
        Assert.Equal(2, lobby.Rows(member).Count);
        Assert.False(lobby.NoDataPictureShown(member));
        Assert.Equal("", lobby.NoDataText(member));
    }

    [Theory]
    [MemberData(nameof(PagedMember.Names), MemberType = typeof(PagedMember))]
    public void OpeningTheHistoryAgainHidesThePictureAtThePress(string name)
    {
        var member = PagedMember.ByName[name];
        var lobby = new HistoryLobby();
        lobby.Open(member, HistoryReplies.Page(member.ArrayKey, 3));
        Assert.True(lobby.NoDataPictureShown(member));

        // Holding the endpoint keeps the reply away, so the checks below see the state that the
        // press alone has caused.
        lobby.App.Transport.Hold(member.Endpoint);
        lobby.Press(member, "GetMarketId");
        Assert.False(lobby.NoDataPictureShown(member)); // before any reply
        Assert.Equal("Data not Found", lobby.NoDataText(member));
    }

    [Fact]
    public void APageWithoutCountersKeepsTheLastPageCount()
    {
        var member = PagedMember.Deposits;
        var lobby = new HistoryLobby();
        lobby.Open(member, member.PageOf(totalPages: 4));
        // This body has no pagination object at all. The 2 in the label comes from the press and
        // the 4 is left from the first reply.
        lobby.Reply(member, "{\"Depositehistory\":[" + HistoryReplies.Deposit() + "]}");
        lobby.Press(member, "NextPage");

        Assert.Equal("2/4", lobby.PageLabel(member));
        Assert.Single(lobby.Rows(member));
    }
}
