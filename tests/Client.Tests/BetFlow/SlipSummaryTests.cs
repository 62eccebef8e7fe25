namespace Client.Tests.BetFlow;

/// <summary>The grid's summary shows what the slip would send as the boxes fill; the slip's own checks stay as they are.</summary>
public sealed class SlipSummaryTests
{
    [Fact]
    public void TheGridSummaryCountsTheFilledBoxesAndShowsThePlayableBalance()
    {
        var lobby = BetLobby.Open(deposit: 1500, winnings: 12.5f);
        lobby.OpenMarket(1);
        lobby.PickGame(1);
        lobby.App.Frame();
        Assert.Equal(("0", "0", "₹1512.5"), Summary(lobby));

        lobby.SetAmount("3", "10");
        lobby.SetAmount("7", "25");
        lobby.SetAmount("8", "0");
        lobby.App.Frame();
        Assert.Equal(("2", "35", "₹1512.5"), Summary(lobby));
        Assert.Empty(lobby.Bets);
    }

    private static (string, string, string) Summary(BetLobby lobby) =>
        (lobby.App.Text("GridFooter/SlipBids"), lobby.App.Text("GridFooter/SlipPoints"), lobby.App.Text("GridFooter/GridFooterBalance"));
}
