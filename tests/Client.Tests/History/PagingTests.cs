/*
 * Drives the paged history panels through their own buttons and checks which page numbers get
 * posted and what the page label reads. Each test builds a fresh HistoryLobby, scripts the replies
 * for an endpoint, acts, and then compares PagesAsked, the posted pages in order, with PageLabel,
 * which reads current/total. Theories take a panel name and look its PagedMember up in ByName,
 * while facts pin one panel. Replies must be scripted, or held, before the press or showing whose
 * request they are to affect.
 */
using Client.Tests.SignIn;
using Platform.Net;

namespace Client.Tests.History;

public sealed class PagingTests
{
    [Theory]
    [MemberData(nameof(PagedMember.Names), MemberType = typeof(PagedMember))]
    public void OpeningPostsTheStoredTokenAndThePageAndShowsTheRowsAndThePageCount(string name)
    {
        var member = PagedMember.ByName[name];
        var lobby = new HistoryLobby();
        lobby.Open(member, member.PageOf(totalPages: 7, rows: 3));

        var request = Assert.Single(lobby.App.Requests(member.Endpoint));
        Assert.Equal(HttpMethodKind.PostForm, request.Method);
        Assert.Equal(TestApp.SiteRoot + "api/" + member.Endpoint, request.Url);
        // Field order counts: the token comes first, then the page as text, and opening asks for
        // page 1.
        Assert.Equal([new("verToken", Profiles.Token), new KeyValuePair<string, string>("page", "1")], request.Fields);
        Assert.Equal("1/7", lobby.PageLabel(member));
        Assert.Equal(3, lobby.Rows(member).Count);
        Assert.False(lobby.NoDataPictureShown(member));
        Assert.Equal("", lobby.NoDataText(member));
        // The log must hold exactly this one line, so extra logging while a panel opens fails
        // here.
        Assert.Equal(["Response: " + member.PageOf(7, 3)], lobby.App.LogLines);
    }

    [Theory]
    [MemberData(nameof(PagedMember.Names), MemberType = typeof(PagedMember))]
    public void PagingStaysWithinOneAndThePageCount(string name)
    {
        var member = PagedMember.ByName[name];
        var lobby = new HistoryLobby();
        // Each press that changes the page needs an answer of its own, so a standing reply repeats
        // the count of three.
        lobby.App.Transport.ReplyAlways(member.Endpoint, 200, member.PageOf(totalPages: 3));
        lobby.Open(member, member.PageOf(totalPages: 3));

        lobby.Press(member, "BackPage");            // page 1: nothing before it
        lobby.Press(member, "NextPage");
        lobby.Press(member, "NextPage");
        Assert.Equal("3/3", lobby.PageLabel(member));
        lobby.Press(member, "NextPage");            // page 3 of 3: nothing after it
        lobby.Press(member, "BackPage");

        // Opening posts 1 and the five presses add only 2, 3 and 2: Back on page 1 and Next on
        // page 3 send nothing.
        Assert.Equal(["1", "2", "3", "2"], lobby.PagesAsked(member));
        Assert.Equal("2/3", lobby.PageLabel(member));
    }

    [Theory]
    [MemberData(nameof(PagedMember.Names), MemberType = typeof(PagedMember))]
    public void ASinglePageLeavesBothPageButtonsInert(string name)
    {
        var member = PagedMember.ByName[name];
        var lobby = new HistoryLobby();
        lobby.Open(member, member.PageOf(totalPages: 1));

        // With a count of one, page 1 is both the first and the last, so neither direction has
        // anywhere to go.
        lobby.Press(member, "NextPage");
        lobby.Press(member, "BackPage");

        Assert.Equal(["1"], lobby.PagesAsked(member));
        Assert.Equal("1/1", lobby.PageLabel(member));
    }

    [Fact]
    public void APageCountOfZeroReadsOneOfZeroAndLeavesNextInert()
    {
        var member = PagedMember.Deposits;
        var lobby = new HistoryLobby();
        lobby.Open(member, member.PageOf(totalPages: 0));

        lobby.Press(member, "NextPage");

        // The page starts at 1 and is not clamped to the count, hence 1/0; Next stays inert
        // because 1 is already past 0.
        Assert.Equal("1/0", lobby.PageLabel(member));
        Assert.Equal(["1"], lobby.PagesAsked(member));
    }

    [Theory]
    [MemberData(nameof(PagedMember.Names), MemberType = typeof(PagedMember))]
    public void ReopeningTheHistoryReloadsThePageThePlayerLeft(string name)
    {
        var member = PagedMember.ByName[name];
        var lobby = new HistoryLobby();
        lobby.App.Transport.ReplyAlways(member.Endpoint, 200, member.PageOf(totalPages: 6));
        lobby.Open(member, member.PageOf(totalPages: 6));
        // Three presses move from page 1 to page 4, posting 2, 3 and 4.
        for (var i = 0; i < 3; i++) lobby.Press(member, "NextPage");

        lobby.App.Tap(member.Path("BackButton"));
        lobby.App.Frame();
        Assert.False(lobby.App.Visible(member.Panel));
        lobby.App.View(member.Panel).Show();
        lobby.App.Frame();
        // Showing the panel alone does not reload it here; the press on GetMarketId does.
        lobby.Press(member, "GetMarketId");

        // The second 4 comes from the reopening: the page number survives while the panel is
        // hidden and is not reset to 1.
        Assert.Equal(["1", "2", "3", "4", "4"], lobby.PagesAsked(member));
        Assert.Equal("4/6", lobby.PageLabel(member));
    }

    [Fact]
    public void ThePageChangesAtThePressAndTheLabelFollowsTheReply()
    {
        var member = PagedMember.Bids;
        var lobby = new HistoryLobby();
        lobby.Open(member, member.PageOf(totalPages: 5));
        // Held only after opening, so the first reply has already set the label to 1/5 and just
        // the replies to the two presses wait.
        lobby.App.Transport.Hold(member.Endpoint);

        lobby.Press(member, "NextPage");
        lobby.Press(member, "NextPage");
        // The second press counts on from the first although no reply has come, 1 to 2 to 3, while
        // the label still shows the opening reply.
        Assert.Equal(["1", "2", "3"], lobby.PagesAsked(member));
        Assert.Equal("1/5", lobby.PageLabel(member));

        // Both replies land; the later one decides the rows, the label pairs the latest page with its count.
        lobby.Reply(member, member.PageOf(totalPages: 9, rows: 1));
        lobby.Reply(member, member.PageOf(totalPages: 8, rows: 4));
        Assert.Equal(2, lobby.Release(member.Endpoint));

        // Page 3 comes from the presses and 8 from the later reply; the count of 9 and its single
        // row are overwritten.
        Assert.Equal("3/8", lobby.PageLabel(member));
        Assert.Equal(4, lobby.Rows(member).Count);
    }

    [Fact]
    public void APanelThatIsNeverOpenedAsksForNothing()
    {
        var lobby = new HistoryLobby();
        // Three seconds give a load that starts by itself time to show up before the requests are
        // checked.
        lobby.App.Advance(3);
        foreach (var member in PagedMember.ByName.Values) Assert.Empty(lobby.App.Requests(member.Endpoint));
        Assert.Empty(lobby.App.Requests("UnclearHistroy.php"));
    }

    [Fact]
    public void TheWithdrawalPanelShowsOneOfOneAndLoadsItselfTheFirstTimeItShows()
    {
        var member = PagedMember.Withdrawals;
        var lobby = new HistoryLobby();
        // Holding the reply proves that the 1/1 below is there before the service has answered.
        lobby.App.Transport.Hold(member.Endpoint);

        lobby.App.View(member.Panel).Show();
        lobby.App.Frame();
        Assert.Equal("1/1", lobby.PageLabel(member));
        Assert.Equal(["1"], lobby.PagesAsked(member));

        lobby.Release(member.Endpoint);
        lobby.App.View(member.Panel).Hide();
        lobby.App.Frame();
        lobby.App.View(member.Panel).Show();
        lobby.App.Frame();
        // Showing the panel a second time sends nothing, so the automatic load belongs to the
        // first showing only.
        Assert.Equal(["1"], lobby.PagesAsked(member));
    }

    [Fact]
    public void OtherPanelsShowNoPageCountBeforeTheirFirstReply()
    {
        var lobby = new HistoryLobby();
        // The panel is shown without pressing GetMarketId, so there is neither a request nor a
        // count to put in the label.
        lobby.App.View(PagedMember.Deposits.Panel).Show();
        lobby.App.Frame();
        Assert.Equal("", lobby.PageLabel(PagedMember.Deposits));
        Assert.Empty(lobby.App.Requests(PagedMember.Deposits.Endpoint));
    }
}
