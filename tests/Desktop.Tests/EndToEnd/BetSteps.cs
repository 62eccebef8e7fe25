using System.Globalization;
using System.Text.Json;
using Client;
using Platform.Views;

namespace Desktop.Tests.EndToEnd;

/// <summary>The player's steps from the market list to a placed bet, as the end-to-end tests take them.</summary>
internal static class BetSteps
{
    /// <summary>The first market of the loaded list whose open draw is later than the client's now.</summary>
    public static (int Id, string Name) FirstMarketBeforeItsOpenDraw(LiveClient app)
    {
        using var list = JsonDocument.Parse(MarketGet.MarketsData);
        var market = list.RootElement.EnumerateArray().First(m =>
            DateTime.Parse(m.GetProperty("opentime").GetString()!, CultureInfo.InvariantCulture) > app.Now);
        return (market.GetProperty("id").GetInt32(), market.GetProperty("marketname").GetString()!);
    }

    /// <summary>Taps the open-session button on the market's own row, found by the row's id label.</summary>
    public static void PlayOpenSession(LiveClient app, (int Id, string Name) market)
    {
        var rows = app.View("MarketContainer").Children.ToList();
        var row = rows.Single(r => !r.IsDestroyPending && r.GetLabels()[4].Text == market.Id.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(market.Name, row.GetLabels()[0].Text);
        Assert.Equal("Market Running", row.GetLabels()[1].Text);
        app.Tap($"MarketContainer/{rows.IndexOf(row)}/OpenMaketOpen");
        app.RunUntil(() => app.Visible("SelectMakretType"));
        Assert.Equal(market.Name, app.Label("Marketname1"));
    }

    public static void PickGame(LiveClient app, int code)
    {
        var text = code.ToString(CultureInfo.InvariantCulture);
        var tile = app.View("PannaConatiner").Children.Single(t => t.IsShown && t.GetLabels()[1].Text == text);
        app.Tap(tile, $"game tile {code}");
    }

    public static List<View> GridRows(LiveClient app) =>
        app.View("BetInputcontainer").Children.Where(row => !row.IsDestroyPending).ToList();

    public static List<View> ChosenRows(LiveClient app) =>
        app.View("EnterDigitConatiner").Children.Where(row => !row.IsDestroyPending).ToList();

    public static void SetAmount(LiveClient app, string number, string amount) =>
        app.Type(GridRows(app).Single(row => row.GetLabels()[0].Text == number).GetAll<InputField>().Single(), amount);

    /// <summary>Waits for the service's answer to reach the lobby message, then checks it is the acceptance.</summary>
    public static void ExpectAccepted(LiveClient app, string shownBefore, string acceptance)
    {
        app.RunUntil(() => app.Visible("ErrorPanel") && app.Label("ErrorText") != shownBefore);
        Assert.Equal(acceptance, app.Label("ErrorText"));
    }
}
