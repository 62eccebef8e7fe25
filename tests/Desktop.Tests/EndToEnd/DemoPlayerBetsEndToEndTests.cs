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
        var market = BetSteps.FirstMarketBeforeItsOpenDraw(app);
        var deposit = Wallet.depositWallet;
        var winnings = Wallet.winWallet;
        Assert.True(deposit >= 110, $"the demo player starts with {deposit} on deposit");
        Assert.Equal(Numbers.Format(deposit + winnings), app.Label("Total_amount"));

        BetSteps.PlayOpenSession(app, market);
        BetSteps.PickGame(app, JodiCode);
        app.RunUntil(() => BetSteps.GridRows(app).Count == 100);
        BetSteps.SetAmount(app, "05", "10");
        BetSteps.SetAmount(app, "12", "20");
        var shown = app.Label("ErrorText");
        app.Tap("Submit");
        BetSteps.ExpectAccepted(app, shown, $"Bet placed: 2 number(s), ₹30 on {market.Name} (Open).");
        // The whole slip comes off the deposit while it covers it.
        deposit -= 30;
        AssertBalances(app, deposit, winnings);
        app.RunUntil(() => BetSteps.GridRows(app).Count == 100);
        Assert.All(BetSteps.GridRows(app), row => Assert.Equal("", row.GetAll<InputField>().Single().Text));

        // Back to the market list, as a player would go.
        app.Tap("BettingNumberPanel/ModelClose");
        app.Tap("SelectMakretType/ModelClose");
        Assert.False(app.Visible("SelectMakretType"));

        BetSteps.PlayOpenSession(app, market);
        BetSteps.PickGame(app, PanaFamilyCode);
        Assert.True(app.Visible("BettingAnkPanel"));
        app.Type("inputField", "123");
        app.Type("inputFieldPoint", "10");
        app.Tap("myButton");
        string[] family = ["123", "128", "137", "178", "236", "268", "367", "678"];
        app.RunUntil(() => BetSteps.ChosenRows(app).Count == family.Length);
        Assert.Equal(family, BetSteps.ChosenRows(app).Select(row => row.GetLabels()[0].Text));
        Assert.Equal("8", app.Label("TotalBids"));
        Assert.Equal("80", app.Label("TotalPoint"));
        // The last bet's message still lies over the footer: the player closes it before sending.
        if (app.Visible("ErrorPanel")) app.Tap("errorHide");
        shown = app.Label("ErrorText");
        app.Tap("BettingAnkPanel/BettingArrayTo");
        BetSteps.ExpectAccepted(app, shown, $"Bet placed: 8 number(s), ₹80 on {market.Name} (Open).");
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

    private static void AssertBalances(LiveClient app, float deposit, float winnings)
    {
        Assert.Equal(deposit, Wallet.depositWallet);
        Assert.Equal(winnings, Wallet.winWallet);
        Assert.Equal(Numbers.Format(deposit + winnings), app.Label("Total_amount"));
    }

    private static List<BidLine> Ordered(IEnumerable<BidLine> lines) =>
        lines.OrderBy(l => l.GameCode).ThenBy(l => l.Number).ToList();
}
