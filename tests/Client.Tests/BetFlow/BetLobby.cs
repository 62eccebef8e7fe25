using Platform.Views;

namespace Client.Tests.BetFlow;

/// <summary>
/// The real lobby, signed in by a stored token, with the game list and a market list scripted. Markets, relative to
/// the start time 12:00 on 2026-12-23 (the lobby opens a few seconds later): 1 opens at 13:00 (both sessions),
/// 2 opened at 11:00 and closes at 14:00 (close only), 3 opens at 14:00 with a full date, 4 closed at 11:30,
/// 5 opened at 12:00 and closes at 13:00.
/// </summary>
internal sealed class BetLobby
{
    public const string Markets =
        "[{\"id\":1,\"marketname\":\"Kalyan Morning\",\"result\":\"123-68-440\",\"opentime\":\"13:00\",\"closetime\":\"15:00\"}," +
        "{\"id\":2,\"marketname\":\"Milan Day\",\"result\":\"***-**-***\",\"opentime\":\"11:00\",\"closetime\":\"14:00\"}," +
        "{\"id\":3,\"marketname\":\"Rajdhani\",\"result\":\"\",\"opentime\":\"2026-12-23 14:00\",\"closetime\":\"2026-12-23 16:00\"}," +
        "{\"id\":4,\"marketname\":\"Night\",\"result\":\"\",\"opentime\":\"09:00\",\"closetime\":\"11:30\"}," +
        "{\"id\":5,\"marketname\":\"Sharp\",\"result\":\"\",\"opentime\":\"12:00\",\"closetime\":\"13:00\"}]";

    private BetLobby(TestApp app) => App = app;

    public TestApp App { get; }

    /// <summary>Every game type, in code order, as the service lists them.</summary>
    public static string AllGames(params (int Id, string Name)[] extra)
    {
        var games = GameTypes.All.Select(t => (Id: t.Code, Name: t.PannaName)).Concat(extra);
        return "[" + string.Join(",", games.Select(g => $"{{\"status\":1,\"id\":{g.Id},\"pannaname\":\"{g.Name}\",\"message\":\"\"}}")) + "]";
    }

    public static BetLobby Open(string? games = null, float deposit = 1500, float winnings = 12.5f)
    {
        MarketBetting.SelectMarketl = 0;
        MarketBetting.ViewMarket = 0;
        ManageBettingPanel.openclose = 0;
        ManageBettingPanel.ANkNUmber = 0;
        MarketGet.MarketsData = "";

        var app = TestApp.ReturningPlayer("t", transport =>
        {
            transport.Reply("getpanna.php", 200, games ?? AllGames());
            transport.Reply("market.php", 200, Markets);
        });
        app.Advance(0.1);

        // The market rows keep the last list here once they load it; until then the lobby is given it directly.
        if (MarketGet.MarketsData == "") MarketGet.MarketsData = Markets;
        Wallet.depositWallet = deposit;
        Wallet.winWallet = winnings;
        return new BetLobby(app);
    }

    public T Controller<T>() where T : Platform.Screens.Controller =>
        App.Host.Screens.Current!.Find<T>() ?? throw new Xunit.Sdk.XunitException($"no live {typeof(T).Name}");

    public ManageBettingPanel Slip => Controller<ManageBettingPanel>();

    public MarketBetting Betting => Controller<MarketBetting>();

    /// <summary>A market row's open (1) or close (2) button, handing the glue the row's id label.</summary>
    public void OpenMarket(int id, int session = 1)
    {
        var label = new Label("Id", id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (session == 1) Controller<GetMarketId>().OpenMaketOpen(label);
        else Controller<GetMarketId>().OpenMaketClose(label);
        App.Frame();
    }

    /// <summary>
    /// Taps the game-type tile of <paramref name="code"/> and lets the grid rows settle; a betting panel still open
    /// over the tiles is closed first with its back control, as a player would.
    /// </summary>
    public void PickGame(int code)
    {
        foreach (var open in new[] { "BettingNumberPanel", "BettingAnkPanel" }.Where(App.Visible)) App.Tap(open + "/ModelClose");
        var tile = Tiles.Single(t => t.IsShown && t.GetLabels()[1].Text == code.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(App.Host.Input.Tap(tile), $"tile {code} could not be tapped");
        App.Frame();
    }

    public IReadOnlyList<View> Tiles => App.View("PannaConatiner").Children;

    public List<int> VisibleCodes => Tiles.Where(t => t.IsShown).Select(t => int.Parse(t.GetLabels()[1].Text)).ToList();

    public List<View> GridRows => App.View("BetInputcontainer").Children.Where(r => !r.IsDestroyPending).ToList();

    public List<string> GridNumbers => GridRows.Select(r => r.GetLabels()[0].Text).ToList();

    public void SetAmount(string number, string amount)
    {
        var row = GridRows.Single(r => r.GetLabels()[0].Text == number);
        row.GetAll<InputField>().Single().Text = amount;
    }

    public List<string> Amounts => GridRows.Select(r => r.GetAll<InputField>().Single().Text).ToList();

    /// <summary>
    /// Checks the lobby message on show now; given <paramref name="seconds"/>, also that it stays up that long after
    /// it appeared just now, and no longer.
    /// </summary>
    public void ExpectMessage(string text, double? seconds = null)
    {
        Assert.True(App.Visible("ErrorPanel"), $"no message on show, expected '{text}'");
        Assert.Equal(text, App.Text("ErrorText"));
        if (seconds is not { } shown) return;

        App.Advance(shown - 0.1);
        Assert.True(App.Visible("ErrorPanel"), $"'{text}' went before {shown} s");
        App.Advance(0.2);
        Assert.False(App.Visible("ErrorPanel"), $"'{text}' stayed past {shown} s");
    }

    /// <summary>No task of the lobby failed: a malformed reply is handled, not thrown.</summary>
    public void ExpectNoFault() =>
        Assert.DoesNotContain(App.LogLines, line => line.StartsWith("Unhandled error in a task", StringComparison.Ordinal));

    public List<Platform.Net.HttpRequest> Bets => App.Requests("betplace.php");
}
