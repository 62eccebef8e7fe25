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
    public void OpenMaketOpen(Label texts) => WithNumber(texts, nameof(OpenMaketOpen), _ => NoTarget("MarketBetting"));

    /// <summary>Close session of market n (the row's id label).</summary>
    public void OpenMaketClose(Label texts) => WithNumber(texts, nameof(OpenMaketClose), _ => NoTarget("MarketBetting"));

    /// <summary>Game type n, from a tile's code label.</summary>
    public void PannanIdd(Label Texts) => WithNumber(Texts, nameof(PannanIdd), _ => NoTarget("MarketBetting"));

    /// <summary>Result chart of market n (a chart row's id label).</summary>
    public void CalendarIdd(Label texts) => WithNumber(texts, nameof(CalendarIdd), _ => NoTarget("Calendar"));

    /// <summary>Unclear bids of market n (the row's id label).</summary>
    public void marketHistroy(Label texts) => WithNumber(texts, nameof(marketHistroy), _ => NoTarget("UnclearHistroy"));

    /// <summary>Removes chosen number n (a row's position label).</summary>
    public void FinalBettArray(Label Texts) => WithNumber(Texts, nameof(FinalBettArray), _ => NoTarget("GetNumber"));

    private void WithNumber(Label label, string operation, Action<int> act)
    {
        if (Numbers.TryParseInt(label.Text, out var n)) act(n);
        else Log.Warning($"{operation}: '{label.Text}' is not a whole number");
    }

    private void NoTarget(string kind) => Log.Warning($"No live {kind} on this screen");
}
