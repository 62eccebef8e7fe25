using Platform.Net;
using Platform.Views;

namespace Client.Tests.History;

/// <summary>
/// What a history shows while it waits and when it fails: row outlines while the first page loads, the no-data
/// picture with a retry when it could not be fetched, and page buttons that look disabled where they do nothing.
/// The looks follow one frame after what they show.
/// </summary>
public sealed class DesignedStatesTests
{
    private static bool Shown(HistoryLobby lobby, PagedMember member, string suffix) => lobby.App.Visible(member.Panel + "/" + member.Panel + suffix);

    [Theory]
    [MemberData(nameof(PagedMember.Names), MemberType = typeof(PagedMember))]
    public void RowOutlinesStandInWhileTheFirstPageLoads(string name)
    {
        var member = PagedMember.ByName[name];
        var lobby = new HistoryLobby();
        lobby.App.Transport.Hold(member.Endpoint);
        lobby.Open(member, member.PageOf(totalPages: 2, rows: 2));
        lobby.App.Frame();
        Assert.True(Shown(lobby, member, "Skeleton"));

        lobby.Release(member.Endpoint);
        lobby.App.Frame();
        Assert.False(Shown(lobby, member, "Skeleton"));
        Assert.Equal(2, lobby.Rows(member).Count);
    }

    [Theory]
    [MemberData(nameof(PagedMember.Names), MemberType = typeof(PagedMember))]
    public void AHistoryThatCouldNotBeFetchedShowsThePictureAndARetryThatLoadsIt(string name)
    {
        var member = PagedMember.ByName[name];
        var lobby = new HistoryLobby();
        lobby.App.Transport.Fail(member.Endpoint, HttpResult.ConnectionError, "Cannot connect to destination host");
        // The first request meets the failure; the page is the answer to the next one.
        lobby.Open(member, member.PageOf(totalPages: 1, rows: 1));
        lobby.App.Frame();
        Assert.True(Shown(lobby, member, "Offline"));
        Assert.Empty(lobby.Rows(member));

        lobby.Press(member, member.Panel + "Offline/Retry");
        lobby.App.Frame();
        Assert.Single(lobby.Rows(member));
        Assert.False(Shown(lobby, member, "Offline"));
        Assert.Equal(["1", "1"], lobby.PagesAsked(member));
    }

    [Fact]
    public void PageButtonsLookDisabledAtTheEndsAndStillTakeThePress()
    {
        var member = PagedMember.Deposits;
        var lobby = new HistoryLobby();
        lobby.App.Transport.ReplyAlways(member.Endpoint, 200, member.PageOf(totalPages: 2));
        lobby.Open(member, member.PageOf(totalPages: 2));
        lobby.App.Frame();
        var (back, next) = (lobby.App.View<Button>(member.Path("BackPage")), lobby.App.View<Button>(member.Path("NextPage")));
        Assert.Equal((true, false), (back.LooksDisabled, next.LooksDisabled));

        lobby.Press(member, "NextPage");
        lobby.App.Frame();
        Assert.Equal((false, true), (back.LooksDisabled, next.LooksDisabled));
        Assert.True(back.Interactable && next.Interactable);
    }
}
