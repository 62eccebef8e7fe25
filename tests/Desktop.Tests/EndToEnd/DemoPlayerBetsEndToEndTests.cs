using System.Globalization;
using System.Text.Json;
using Client;
using Platform.Storage;
using Platform.Text;
using Platform.Views;

namespace Desktop.Tests.EndToEnd;

/// <summary>
/// The demo player against the local service over real HTTP: signs in with the password, opens the open session
/// of a market whose open draw is still ahead, places a Jodi grid bet and a Pana Family bet of generated numbers,
/// sees each accepted with the lower balance, and finds both in the service's bid history.
/// </summary>
public sealed class DemoPlayerBetsEndToEndTests : IAsyncLifetime
{
    private const int JodiCode = 2;
    private const int PanaFamilyCode = 6;
    private const int OpenSession = 1;

    private LocalService service = null!;

    public async Task InitializeAsync() => service = await LocalService.StartAsync(LocalService.DemoPassword);

    public async Task DisposeAsync() => await service.DisposeAsync();

    [Fact]
    public async Task TheDemoPlayerPlacesAGridBetAndAGeneratedBetThatTheServiceRecords()
    {
        var settings = new MemorySettingsStore();
        using var app = new LiveClient(service, settings);
        DemoLobby.SignIn(app);
        var market = FirstMarketBeforeItsOpenDraw(app);
        var deposit = Wallet.depositWallet;
        var winnings = Wallet.winWallet;
        Assert.True(deposit >= 110, $"the demo player starts with {deposit} on deposit");
        Assert.Equal(Numbers.Format(deposit + winnings), app.Label("Total_amount"));

        PlayOpenSession(app, market);
        PickGame(app, JodiCode);
        app.RunUntil(() => GridRows(app).Count == 100);
        SetAmount(app, "05", "10");
        SetAmount(app, "12", "20");
        var shown = app.Label("ErrorText");
        app.Tap("Submit");
        ExpectAccepted(app, shown, $"Bet placed: 2 number(s), ₹30 on {market.Name} (Open).");
        // The whole slip comes off the deposit while it covers it.
        deposit -= 30;
        AssertBalances(app, deposit, winnings);
        app.RunUntil(() => GridRows(app).Count == 100);
        Assert.All(GridRows(app), row => Assert.Equal("", row.GetAll<InputField>().Single().Text));

        // Back to the market list, as a player would go.
        app.Tap("BettingNumberPanel/ModelClose");
        app.Tap("SelectMakretType/ModelClose");
        Assert.False(app.Visible("SelectMakretType"));

        PlayOpenSession(app, market);
        PickGame(app, PanaFamilyCode);
        Assert.True(app.Visible("BettingAnkPanel"));
        app.Type("inputField", "123");
        app.Type("inputFieldPoint", "10");
        app.Tap("myButton");
        string[] family = ["123", "128", "137", "178", "236", "268", "367", "678"];
        app.RunUntil(() => ChosenRows(app).Count == family.Length);
        Assert.Equal(family, ChosenRows(app).Select(row => row.GetLabels()[0].Text));
        Assert.Equal("8", app.Label("TotalBids"));
        Assert.Equal("80", app.Label("TotalPoint"));
        // The last bet's message still lies over the footer: the player closes it before sending.
        if (app.Visible("ErrorPanel")) app.Tap("errorHide");
        shown = app.Label("ErrorText");
        app.Tap("BettingAnkPanel/BettingArrayTo");
        ExpectAccepted(app, shown, $"Bet placed: 8 number(s), ₹80 on {market.Name} (Open).");
        deposit -= 80;
        AssertBalances(app, deposit, winnings);
        Assert.False(app.Visible("EnterDigitActive"));

        var history = await BidHistory.NewestAsync(service, settings.GetString("Token"), family.Length + 2);
        var placed = family.Select(n => new BidLine(market.Name, PanaFamilyCode, long.Parse(n, CultureInfo.InvariantCulture), OpenSession, 10m))
            .Append(new BidLine(market.Name, JodiCode, 5, OpenSession, 10m))
            .Append(new BidLine(market.Name, JodiCode, 12, OpenSession, 20m));
        Assert.Equal(Ordered(placed), Ordered(history));
        app.AssertNothingSecretLogged(LocalService.DemoPassword);
    }

    /// <summary>The first market of the loaded list whose open draw is later than the client's now.</summary>
    private static (int Id, string Name) FirstMarketBeforeItsOpenDraw(LiveClient app)
    {
        using var list = JsonDocument.Parse(MarketGet.MarketsData);
        var market = list.RootElement.EnumerateArray().First(m =>
            DateTime.Parse(m.GetProperty("opentime").GetString()!, CultureInfo.InvariantCulture) > app.Now);
        return (market.GetProperty("id").GetInt32(), market.GetProperty("marketname").GetString()!);
    }

    /// <summary>Taps the open-session button on the market's own row, found by the row's id label.</summary>
    private static void PlayOpenSession(LiveClient app, (int Id, string Name) market)
    {
        var rows = app.View("MarketContainer").Children.ToList();
        var row = rows.Single(r => !r.IsDestroyPending && r.GetLabels()[4].Text == market.Id.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(market.Name, row.GetLabels()[0].Text);
        Assert.Equal("Market Running", row.GetLabels()[1].Text);
        app.Tap($"MarketContainer/{rows.IndexOf(row)}/OpenMaketOpen");
        app.RunUntil(() => app.Visible("SelectMakretType"));
        Assert.Equal(market.Name, app.Label("Marketname1"));
    }

    private static void PickGame(LiveClient app, int code)
    {
        var text = code.ToString(CultureInfo.InvariantCulture);
        var tile = app.View("PannaConatiner").Children.Single(t => t.IsShown && t.GetLabels()[1].Text == text);
        app.Tap(tile, $"game tile {code}");
    }

    private static List<View> GridRows(LiveClient app) =>
        app.View("BetInputcontainer").Children.Where(row => !row.IsDestroyPending).ToList();

    private static List<View> ChosenRows(LiveClient app) =>
        app.View("EnterDigitConatiner").Children.Where(row => !row.IsDestroyPending).ToList();

    private static void SetAmount(LiveClient app, string number, string amount) =>
        app.Type(GridRows(app).Single(row => row.GetLabels()[0].Text == number).GetAll<InputField>().Single(), amount);

    /// <summary>Waits for the service's answer to reach the lobby message, then checks it is the acceptance.</summary>
    private static void ExpectAccepted(LiveClient app, string shownBefore, string acceptance)
    {
        app.RunUntil(() => app.Visible("ErrorPanel") && app.Label("ErrorText") != shownBefore);
        Assert.Equal(acceptance, app.Label("ErrorText"));
    }

    private static void AssertBalances(LiveClient app, float deposit, float winnings)
    {
        Assert.Equal(deposit, Wallet.depositWallet);
        Assert.Equal(winnings, Wallet.winWallet);
        Assert.Equal(Numbers.Format(deposit + winnings), app.Label("Total_amount"));
    }

    private static List<BidLine> Ordered(IEnumerable<BidLine> lines) =>
        lines.OrderBy(l => l.GameCode).ThenBy(l => l.Number).ToList();
}
