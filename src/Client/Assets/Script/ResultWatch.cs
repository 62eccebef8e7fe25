using Platform.Screens;
using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>
/// Results that arrive by themselves, where the service allows the market list to be asked on its own: the list is
/// loaded again when a market's open or close time passes and when the notifications say a result was declared, and
/// a market whose result or status changed is marked for a few seconds.
/// </summary>
public sealed class ResultWatch : Controller
{
    public const double MarkSeconds = 4;

    /// <summary>A draw is declared at its time; the list is asked a moment after it.</summary>
    public const double AfterSessionSeconds = 3;

    /// <summary>A planned reload that brought no list (the service failed it) is tried again after this long.</summary>
    public const double RetrySeconds = 30;

    public static readonly Color MarkFill = Color.Hex("#FFF4CC");

    public View MarketContainer = null!;

    private readonly Dictionary<string, (string Result, string Status)> seen = [];
    private string seenList = "";
    private bool watching;
    private int reloadsPlanned;

    protected override void Start()
    {
        if (!ServiceAddons.Offers(ServiceAddons.LiveResults)) return;
        watching = true;
        if (FindController<NotificationFeed>() is { } feed) feed.ResultsChanged += Reload;
    }

    protected override void Update()
    {
        // The list is rebuilt in the frame its reply lands; its rows are read in the frame after.
        if (!watching || ReferenceEquals(seenList, MarketGet.MarketsData)) return;
        var first = seen.Count == 0 && seenList.Length == 0;
        seenList = MarketGet.MarketsData;
        MarkChanges(mark: !first);
        PlanReload();
    }

    private void Reload() => FindController<MarketGet>()?.CallPUI();

    private void MarkChanges(bool mark)
    {
        foreach (var row in MarketContainer.Children.Where(r => !r.IsDestroyPending))
        {
            var id = row.Find<Label>("MarketId")?.Text ?? "";
            var now = (row.Find<Label>("MarketResult")?.Text ?? "", row.Find<Label>("MarketStatus")?.Text ?? "");
            if (mark && seen.TryGetValue(id, out var before) && before != now) Mark(row);
            seen[id] = now;
        }
    }

    private void Mark(View row)
    {
        var (fill, border) = (row.Background, row.Border);
        row.Background = MarkFill;
        row.Border = Color.Hex("#F5B800");
        Invoke(() =>
        {
            if (row.IsDestroyPending) return;
            row.Background = fill;
            row.Border = border;
        }, MarkSeconds);
    }

    /// <summary>One reload, just after the next open or close time of any market still to come today.</summary>
    private void PlanReload()
    {
        var now = Host.Clock.LocalNow;
        var markets = JsonHelper.FromJson<Marketdata>(MarketGet.MarketsData) ?? [];
        var next = markets.SelectMany(m => new[] { m.opentime, m.closetime })
            .Select(text => LocalDateTime.TryParse(text, now, out var at) ? at : DateTime.MinValue)
            .Where(at => at > now).DefaultIfEmpty(DateTime.MaxValue).Min();
        if (next == DateTime.MaxValue) return;
        var plan = ++reloadsPlanned;
        Invoke(() => Ask(plan), (next - now).TotalSeconds + AfterSessionSeconds);
    }

    /// <summary>
    /// Asks for the list while <paramref name="plan"/> is the latest: a list that comes plans the next reload, which
    /// ends this one; a failed ask leaves the list as it was, so it is asked again a little later.
    /// </summary>
    private void Ask(int plan)
    {
        if (plan != reloadsPlanned) return;
        Reload();
        Invoke(() => Ask(plan), RetrySeconds);
    }
}
