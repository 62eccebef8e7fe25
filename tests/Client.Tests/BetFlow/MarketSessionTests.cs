namespace Client.Tests.BetFlow;

public sealed class MarketSessionTests
{
    private static readonly int[] CloseOnlyCodes = [2, 12, 13, 14, 16, 17, 18];

    [Theory]
    [InlineData(1, "market full open", true, 1)]
    [InlineData(3, "market full open", true, 1)]
    [InlineData(2, "Market half open", false, 2)]
    [InlineData(5, "Market half open", false, 2)] // opens exactly now: only strictly later counts as still to come
    public void AnOpenMarketShowsTheGameTypesItsStateAllows(int id, string logLine, bool allTypes, int marketType)
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(id);

        Assert.True(lobby.App.Visible("SelectMakretType"));
        Assert.Contains(logLine, lobby.App.LogLines);
        Assert.Contains("SelectMarketl" + (id - 1), lobby.App.LogLines);
        Assert.Equal(marketType, lobby.Betting.MarketType);
        var expected = Enumerable.Range(1, 18).Where(code => allTypes || !CloseOnlyCodes.Contains(code));
        Assert.Equal(expected, lobby.VisibleCodes);
        var name = lobby.App.Text("Marketname1");
        Assert.Equal(name, lobby.App.Text("Marketname2"));
        Assert.NotEqual("", name);
    }

    [Fact]
    public void AClosedMarketOpensNothingAndSaysSo()
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(4);

        Assert.False(lobby.App.Visible("SelectMakretType"));
        Assert.Contains("Market Closed", lobby.App.LogLines);
        Assert.Equal(3, MarketBetting.SelectMarketl);
        Assert.Equal(0, lobby.Betting.MarketType);
        lobby.ExpectMessage("Market Closed");
    }

    [Fact]
    public void AFullOpenMarketAfterAHalfOpenOneShowsEveryGameTypeAgain()
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(2);
        Assert.Equal(11, lobby.VisibleCodes.Count);

        lobby.OpenMarket(1);
        Assert.Equal(18, lobby.VisibleCodes.Count);
        Assert.Equal(1, lobby.Betting.MarketType);
    }

    [Fact]
    public void PickingAGameTypeWhenOnlyTheCloseSessionIsLeftForcesTheCloseSession()
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(2, session: 1);
        Assert.Equal(1, ManageBettingPanel.openclose); // the row's open button, until a game type is picked

        lobby.PickGame(3);

        Assert.Equal(2, ManageBettingPanel.openclose);
        Assert.Equal(3, MarketBetting.ViewMarket);
        var open = lobby.App.View<Platform.Views.Button>("OpenButton");
        var close = lobby.App.View<Platform.Views.Button>("CloseButton");
        Assert.False(open.Interactable);
        Assert.False(lobby.App.View<Platform.Views.Button>("OpenButton1").Interactable);
        Assert.Same(lobby.Betting.ColorImage, close.Picture);
        Assert.Same(lobby.Betting.BgRemove, open.Picture);
        Assert.Equal(Platform.Views.Color.White, close.GetLabels()[0].Color);
        Assert.Equal(Platform.Views.Color.Black, open.GetLabels()[0].Color);

        lobby.App.Tap("OpenButton");
        Assert.Equal(2, ManageBettingPanel.openclose);
    }

    [Fact]
    public void BothSessionsOpenPreselectTheOpenSessionAndLetThePlayerSwitch()
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(1, session: 2);
        Assert.Equal(2, ManageBettingPanel.openclose);

        lobby.PickGame(1);
        Assert.Equal(1, ManageBettingPanel.openclose);
        Assert.True(lobby.App.View<Platform.Views.Button>("OpenButton").Interactable);
        Assert.Same(lobby.Betting.ColorImage, lobby.App.View<Platform.Views.Button>("OpenButton1").Picture);

        lobby.App.Tap("CloseButton");
        Assert.Equal(2, ManageBettingPanel.openclose);
        Assert.Same(lobby.Betting.ColorImage, lobby.App.View<Platform.Views.Button>("CloseButton1").Picture);
        Assert.Equal(Platform.Views.Color.Black, lobby.App.View("OpenButton").GetLabels()[0].Color);
    }

    [Theory]
    [InlineData("9")]  // no market at that position
    [InlineData("0")]
    public void AMarketWithoutARecordStopsAfterRememberingItsPosition(string id)
    {
        var lobby = BetLobby.Open();
        ManageBettingPanel.openclose = 1;
        lobby.Controller<GetMarketId>().OpenMaketClose(new Platform.Views.Label("Id", id));

        Assert.Equal(int.Parse(id) - 1, MarketBetting.SelectMarketl);
        Assert.False(lobby.App.Visible("SelectMakretType"));
        Assert.Equal(1, ManageBettingPanel.openclose);
    }

    [Fact]
    public void UnparseableTimesCountAsClosed()
    {
        var lobby = BetLobby.Open();
        MarketGet.MarketsData = "[{\"id\":1,\"marketname\":\"Odd\",\"opentime\":\"soon\",\"closetime\":\"later\"}]";
        lobby.OpenMarket(1);

        Assert.False(lobby.App.Visible("SelectMakretType"));
        Assert.Contains("Market Closed", lobby.App.LogLines);
    }
}
