using Platform.Diagnostics;
using Platform.Screens;
using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>
/// Glue on list rows and tiles: each operation reads a whole number from one label of the tapped row and hands it
/// to the controller that acts on it, found as the first live controller of its kind on the screen. It keeps no state.
/// </summary>
public sealed class GetMarketId : Controller
{
    /// <summary>Open session of market n (the row's id label).</summary>
    public void OpenMaketOpen(Label texts) => OpenMarket(texts, nameof(OpenMaketOpen), 1);

    /// <summary>Close session of market n (the row's id label).</summary>
    public void OpenMaketClose(Label texts) => OpenMarket(texts, nameof(OpenMaketClose), 2);

    /// <summary>Game type n, from a tile's code label.</summary>
    public void PannanIdd(Label Texts) => WithNumber(Texts, nameof(PannanIdd), n =>
    {
        if (FindController<MarketBetting>() is { } betting) betting.OpenBattPanle(n);
        else NoTarget(nameof(MarketBetting));
    });

    /// <summary>Result chart of market n (a chart row's id label).</summary>
    public void CalendarIdd(Label texts) => WithNumber(texts, nameof(CalendarIdd), n =>
    {
        if (FindController<Calendar>() is { } calendar) calendar.getCalendarId(n);
        else NoTarget(nameof(Calendar));
    });

    /// <summary>Unclear bids of market n (the row's id label).</summary>
    public void marketHistroy(Label texts) => WithNumber(texts, nameof(marketHistroy), n =>
    {
        if (FindController<UnclearHistroy>() is { } unclear) unclear.GetMarketId(n);
        else NoTarget(nameof(UnclearHistroy));
    });

    /// <summary>Removes chosen number n (a row's position label).</summary>
    public void FinalBettArray(Label Texts) => WithNumber(Texts, nameof(FinalBettArray), n =>
    {
        if (FindController<GetNumber>() is { } numbers) numbers.RemoveIndexArray(n);
        else NoTarget(nameof(GetNumber));
    });

    private void OpenMarket(Label label, string operation, int session) => WithNumber(label, operation, n =>
    {
        if (FindController<MarketBetting>() is not { } betting)
        {
            NoTarget(nameof(MarketBetting));
            return;
        }
        // A market without a record stops the selection, so the session of some earlier market is not overwritten.
        if (!betting.OpenMaket(n, session)) return;
        if (FindController<ManageBettingPanel>() is { } slip) slip.opencloseValue(session);
        else NoTarget(nameof(ManageBettingPanel));
    });

    private void WithNumber(Label label, string operation, Action<int> act)
    {
        if (Numbers.TryParseInt(label.Text, out var n)) act(n);
        else Log.Warning($"{operation}: '{label.Text}' is not a whole number");
    }

    private void NoTarget(string kind) => Log.Warning($"No live {kind} on this screen");
}
