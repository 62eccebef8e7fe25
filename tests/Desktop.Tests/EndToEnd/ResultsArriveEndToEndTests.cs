using System.Globalization;
using Client;
using Platform.Storage;

namespace Desktop.Tests.EndToEnd;

/// <summary>
/// The demo player bets on the local service, the operator declares the result with the admin command, and the
/// result and the win arrive in the open app by themselves: the toast, the bell, the market row, the notifications
/// and the bid history's state.
/// </summary>
public sealed class ResultsArriveEndToEndTests : IAsyncLifetime
{
    private const int SingleAnkCode = 1;

    private LocalService service = null!;

    public async Task InitializeAsync() => service = await LocalService.StartAsync(LocalService.DemoPassword);

    public async Task DisposeAsync() => await service.DisposeAsync();

    [Fact]
    public async Task ADeclaredResultAndTheWinArriveWithoutARefresh()
    {
        using var app = new LiveClient(service, new MemorySettingsStore());
        DemoLobby.SignIn(app);
        app.RunUntil(() => app.Visible("NotificationBell") && app.Visible("BellCount"));
        var unreadBefore = int.Parse(app.Label("BellCount"), CultureInfo.InvariantCulture);

        var market = BetSteps.FirstMarketBeforeItsOpenDraw(app);
        BetSteps.PlayOpenSession(app, market);
        BetSteps.PickGame(app, SingleAnkCode);
        app.RunUntil(() => BetSteps.GridRows(app).Count == 10);
        BetSteps.SetAmount(app, "6", "10");
        var shown = app.Label("ErrorText");
        app.Tap("Submit");
        BetSteps.ExpectAccepted(app, shown, $"Bet placed: 1 number(s), ₹10 on {market.Name} (Open).");
        app.Tap("BettingNumberPanel/ModelClose");
        app.Tap("SelectMakretType/ModelClose");

        // 123 draws ank 6: the bet wins 10 × 9.5.
        var day = LocalService.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        // Before the draw's time, so the operator forces it.
        await OperatorCommand.RunAsync(service, "declare", market.Id.ToString(CultureInfo.InvariantCulture), "open", "123", "--date", day, "--force");

        app.Advance(NotificationFeed.PollSeconds + 1);
        app.RunUntil(() => app.Visible("NotificationToast"));
        Assert.StartsWith("You won ₹95 on " + market.Name, app.Label("NotificationToastText"));
        Assert.Equal((unreadBefore + 2).ToString(CultureInfo.InvariantCulture), app.Label("BellCount"));
        app.RunUntil(() => MarketRow(app, market.Id).Find<Platform.Views.Label>("MarketResult")!.Text == "123-6*-***");

        app.Tap("NotificationBell");
        app.RunUntil(() => app.Visible("NotificationsPanel") && !app.Visible("BellCount"));
        var newest = DemoLobby.Rows(app, "NotificationContainer").Take(2).Select(r => r.GetLabels()[1].Text).ToList();
        Assert.Contains(newest, text => text == $"{market.Name} open result: 123-6");
        app.Tap("NotificationsPanel/BackButton");

        app.Tap("AccountTab");
        app.Tap("LinkBidHistory/OpenPanel");
        app.RunUntil(() => DemoLobby.Rows(app, "MyBirdConatiner").Count > 0);
        var bid = DemoLobby.Texts(DemoLobby.Rows(app, "MyBirdConatiner")[0]);
        Assert.Equal(("6", "+95", "Won ₹95"), (bid[0], bid[4], bid[5]));
    }

    private static Platform.Views.View MarketRow(LiveClient app, int id) =>
        DemoLobby.MarketRows(app).Single(r => r.GetLabels()[4].Text == id.ToString(CultureInfo.InvariantCulture));
}
