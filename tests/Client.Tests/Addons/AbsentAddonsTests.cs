namespace Client.Tests.Addons;

/// <summary>A service that announces nothing gets the app as it always was: no new request, no new view on show.</summary>
public sealed class AbsentAddonsTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("something-else")]
    public void NothingNewIsAskedOrShown(string? addons)
    {
        var lobby = new AddonLobby(addons);
        lobby.App.Advance(95);
        lobby.App.Host.ReportWindowFocus(false);
        lobby.App.Frame();
        lobby.App.Host.ReportWindowFocus(true);
        lobby.App.Advance(1);

        Assert.Equal(["validatetoken.php", "livewalletdata.php", "market.php", "getpanna.php"], lobby.Endpoints());
        foreach (var view in new[] { "NotificationBell", "NotificationToast", "ReferralCard", "LinkGameRates" })
            Assert.False(lobby.App.Visible(view), view + " is on show");
    }
}
