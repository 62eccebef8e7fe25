/*
 * These tests open a market in a fake lobby, pick a game type and check which sessions and games
 * the player is offered. Opening a market compares its open and close times with the lobby clock
 * and yields a market type: 0 closed, 1 full open, 2 half open. That type decides which game codes
 * show, and picking a game then sets the session in ManageBettingPanel.openclose, 1 for open and 2
 * for close. The session, the selected position and the market data are static, so they outlive a
 * single lobby, and a test has to set up the values it relies on.
 */
namespace Client.Tests.BetFlow;

public sealed class MarketSessionTests
{
    /// <summary>
    /// Game codes hidden once a market is only half open. Seven of the 18 go, which leaves the 11
    /// that a later test counts.
    /// </summary>
    private static readonly int[] CloseOnlyCodes = [2, 12, 13, 14, 16, 17, 18];

    [Theory]
    [InlineData(1, "market full open", true, 1)]
    [InlineData(3, "market full open", true, 1)]
    [InlineData(2, "Market half open", false, 2)]
    [InlineData(5, "Market half open", false, 2)]
    public void AnOpenMarketShowsTheGameTypesItsStateAllows(int id, string logLine, bool allTypes, int marketType)
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(id);

        Assert.True(lobby.App.Visible("SelectMakretType"));
        Assert.Contains(logLine, lobby.App.LogLines);
        // The logged position is zero-based: id 3 gives "SelectMarketl2".
        Assert.Contains("SelectMarketl" + (id - 1), lobby.App.LogLines);
        Assert.Equal(marketType, lobby.Betting.MarketType);
        // The sequences are compared in order, so the visible codes must also come out ascending.
        var expected = Enumerable.Range(1, 18).Where(code => allTypes || !CloseOnlyCodes.Contains(code));
        Assert.Equal(expected, lobby.VisibleCodes);
        // A half-open market logs a line for each of the 18 codes, including those it hides.
        if (!allTypes) Assert.Equal(Enumerable.Range(1, 18).Select(code => code + "tuev"), lobby.App.LogLines.Where(l => l.EndsWith("tuev")));
        var name = lobby.App.Text("Marketname1");
        Assert.Equal(name, lobby.App.Text("Marketname2"));
        // Without this check, two empty labels would satisfy the equality above.
        Assert.NotEqual("", name);
    }

    /// <summary>
    /// Market times against the lobby's now (2026-12-23, a little after 12:00); "now" and "now+1s" stand for the
    /// lobby's now to the tick and one second after it. Only a strictly later time counts.
    /// </summary>
    [Theory]
    [InlineData("13:00", "11:00", 1)]                           // a later open time decides, whatever the close time
    [InlineData("now+1s", "now+1s", 1)]
    [InlineData("1:00 PM", "not a time", 1)]
    [InlineData("2026-12-24 09:00", "2026-12-24 11:00", 1)]
    [InlineData("now", "15:00", 2)]                             // opens exactly now
    [InlineData("11:00", "now+1s", 2)]
    [InlineData("not a time", "15:00", 2)]                      // an unreadable open time is long past
    [InlineData("11:00", "now", 0)]                             // closes exactly now
    [InlineData("2026-12-22 13:00", "2026-12-22 15:00", 0)]     // yesterday's draw, with its date
    [InlineData("", "", 0)]
    public void TheOpenAndCloseTimesDecideTheMarketState(string open, string close, int marketType)
    {
        var lobby = BetLobby.Open();
        // Read once, so that the open and close times of a row are built from the same instant.
        var now = lobby.App.Clock.LocalNow;
        // Seven fraction digits keep the time exact to the tick. Whole seconds would turn "now"
        // into a moment slightly in the past, and the rows for opening or closing exactly now
        // would no longer test the boundary.
        string Time(string text) => text switch
        {
            "now" => now.ToString("HH:mm:ss.fffffff", System.Globalization.CultureInfo.InvariantCulture),
            "now+1s" => now.AddSeconds(1).ToString("HH:mm:ss.fffffff", System.Globalization.CultureInfo.InvariantCulture),
            _ => text,
        };
        // The list is replaced after the lobby is up and before the market is opened, so id 1
        // resolves to this single record at position 0.
        MarketGet.MarketsData =
            $"[{{\"id\":1,\"marketname\":\"Timed\",\"result\":\"\",\"opentime\":\"{Time(open)}\",\"closetime\":\"{Time(close)}\"}}]";
        lobby.OpenMarket(1);

        // Indexed by market type, so the order of these lines matters.
        string[] logLines = ["Market Closed", "market full open", "Market half open"];
        // The filter keeps any of the three verdicts, so a second, contradictory verdict in the
        // log fails the test too.
        Assert.Equal([logLines[marketType]], lobby.App.LogLines.Where(logLines.Contains));
        Assert.Equal(marketType != 0, lobby.App.Visible("SelectMakretType"));
        Assert.Equal(marketType, lobby.Betting.MarketType);
        Assert.Equal("Timed", lobby.App.Text("Marketname1"));
    }

    [Fact]
    public void AClosedMarketOpensNothingAndSaysSo()
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(4);

        Assert.False(lobby.App.Visible("SelectMakretType"));
        Assert.Contains("Market Closed", lobby.App.LogLines);
        // The position is stored even though the market is refused: id 4 leaves 3.
        Assert.Equal(3, MarketBetting.SelectMarketl);
        Assert.Equal(0, lobby.Betting.MarketType);
        lobby.ExpectMessage("Market Closed", 1);
    }

    /// <summary>
    /// Both markets are opened in the same lobby, so the games hidden by the first must be shown
    /// again by the second; hiding alone would leave 11.
    /// </summary>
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

        // Code 3 is still shown in a half-open market, and picking it is what moves the session
        // from 1 to 2.
        lobby.PickGame(3);

        Assert.Equal(2, ManageBettingPanel.openclose);
        Assert.Equal(3, MarketBetting.ViewMarket);
        var open = lobby.App.View<Platform.Views.Button>("OpenButton");
        var close = lobby.App.View<Platform.Views.Button>("CloseButton");
        Assert.False(open.Interactable);
        Assert.False(lobby.App.View<Platform.Views.Button>("OpenButton1").Interactable);
        // The chosen session's button wears ColorImage with a white caption, the other one
        // BgRemove with a black caption.
        Assert.Same(lobby.Betting.ColorImage, close.Picture);
        Assert.Same(lobby.Betting.BgRemove, open.Picture);
        Assert.Equal(Platform.Views.Color.White, close.GetLabels()[0].Color);
        Assert.Equal(Platform.Views.Color.Black, open.GetLabels()[0].Color);

        // The open button is not interactable, so the tap must leave the session at 2.
        lobby.App.Tap("OpenButton");
        Assert.Equal(2, ManageBettingPanel.openclose);
    }

    [Fact]
    public void BothSessionsOpenPreselectTheOpenSessionAndLetThePlayerSwitch()
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(1, session: 2);
        Assert.Equal(2, ManageBettingPanel.openclose);

        // The pick replaces the session chosen on the row: 2 becomes 1 because the open session is
        // still available.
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
    [InlineData(2, false)]
    [InlineData(18, false)]
    [InlineData(16, false)]
    [InlineData(1, true)]
    [InlineData(15, true)]
    public void AGamePlayedOnTheOpenSessionOnlyDoesNotOfferTheCloseSessionAndSaysWhy(int code, bool closeOffered)
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(1);
        lobby.PickGame(code);
        lobby.App.Frame();

        // The pattern reads as (1 to 5) or 13, so codes 1 and 2 use the number panel and 15, 16
        // and 18 the other one. Each panel has its own close button, whose name also gives the
        // name of its reason text.
        var panel = code is >= 1 and <= 5 or 13 ? "BettingNumberPanel" : "BettingAnkPanel";
        var close = lobby.App.View<Platform.Views.Button>(panel + "/CloseButton" + (panel == "BettingAnkPanel" ? "1" : ""));
        Assert.Equal(closeOffered, lobby.App.View<Platform.Views.Button>("CloseButton").Interactable);
        Assert.Equal(closeOffered, lobby.App.View<Platform.Views.Button>("CloseButton1").Interactable);
        Assert.Equal(!closeOffered, lobby.App.Visible(close.Name + "Reason"));
        if (!closeOffered) Assert.Equal("Open session only", lobby.App.Text(close.Name + "Reason"));

        // The tap goes to the button of the panel in use. With code 2 it is refused and the
        // session stays 1; with code 15 it switches to 2.
        lobby.App.Host.Input.Tap(close);
        Assert.Equal(closeOffered ? 2 : 1, ManageBettingPanel.openclose);
    }

    /// <summary>
    /// The counterpart of the open-only rule: in a half-open market the close session has to stay
    /// available, since it is the only one left to play.
    /// </summary>
    [Fact]
    public void OnlyTheCloseSessionLeftKeepsItOfferedForEveryGameShown()
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(2);
        lobby.PickGame(1);
        Assert.True(lobby.App.View<Platform.Views.Button>("CloseButton").Interactable);
        Assert.Equal(2, ManageBettingPanel.openclose);
    }

    [Theory]
    [InlineData("9")]  // no market at that position
    [InlineData("0")]
    public void AMarketWithoutARecordStopsAfterRememberingItsPosition(string id)
    {
        var lobby = BetLobby.Open();
        // A known starting value, so the last check can tell that the call stopped before it
        // touched the session.
        ManageBettingPanel.openclose = 1;
        lobby.Controller<GetMarketId>().OpenMaketClose(new Platform.Views.Label("Id", id));

        // Id "9" leaves position 8 and id "0" leaves -1. Code that uses the position afterwards
        // cannot assume that a record exists there.
        Assert.Equal(int.Parse(id) - 1, MarketBetting.SelectMarketl);
        Assert.False(lobby.App.Visible("SelectMakretType"));
        Assert.Equal(1, ManageBettingPanel.openclose);
    }

    /// <summary>
    /// With neither time readable, no later time remains to keep a session open, so the market type
    /// falls through to closed.
    /// </summary>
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
