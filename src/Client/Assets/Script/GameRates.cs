using Platform.Diagnostics;
using Platform.Net;
using Platform.Screens;
using Platform.Tasks;
using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>
/// The payout of every game type, where the service offers its table: loaded when the lobby opens and again whenever
/// the rates panel or the game-type list comes into view, since the operator may change a rate at any time and
/// settlement pays the rate of the moment; listed in the rates panel, and read by the bet panels' headers. Rates are
/// shown for a stake of ₹10, as players compare them.
/// </summary>
public sealed class GameRates : Controller
{
    private const string Endpoint = "gamerates.php";
    private const float ShownStake = 10;

    /// <summary>The rates of the last reply, by game-type code; empty until one came, and on a service without them.</summary>
    private static Dictionary<int, GameRate[]> byCode = [];

    /// <summary>Shown only where the service offers rates: the account panel's link and its section.</summary>
    public List<View> ShownWhenOffered = [];

    /// <summary>The views whose coming into view asks for the table again: the rates panel, the game-type list.</summary>
    public List<View> ReloadWhenShown = [];

    public View RatesContainer = null!;
    public View RatePerfab = null!;

    private bool offered;
    private bool loading;
    private bool[] shown = [];

    protected override void Start()
    {
        byCode = [];
        offered = ServiceAddons.Offers(ServiceAddons.GameRates);
        if (!offered) return;
        foreach (var view in ShownWhenOffered) view.Show();
        shown = ReloadWhenShown.Select(view => view.IsVisible).ToArray();
        StartTask(Load());
    }

    protected override void Update()
    {
        if (!offered) return;
        var cameIntoView = false;
        for (var i = 0; i < shown.Length; i++)
        {
            var visible = ReloadWhenShown[i].IsVisible;
            cameIntoView |= visible && !shown[i];
            shown[i] = visible;
        }
        if (cameIntoView && !loading) StartTask(Load());
    }

    /// <summary>What a stake of ₹10 on <paramref name="code"/> wins ("10 → 95", "10 → 1500–10000" where the number's kind decides); empty when unknown.</summary>
    public static string RateText(int code)
    {
        if (!byCode.TryGetValue(code, out var rates) || rates.Length == 0) return "";
        var wins = rates.Select(r => r.rate * ShownStake).Distinct().Order().ToList();
        var paid = wins.Count == 1 ? Numbers.Format(wins[0]) : Numbers.Format(wins[0]) + "–" + Numbers.Format(wins[^1]);
        return Numbers.Format(ShownStake) + " → " + paid;
    }

    internal static void Reset() => byCode = [];

    public IEnumerator<Wait?> Load()
    {
        var request = PostForm(Login.AppUrl + Endpoint, new WebForm());
        loading = true;
        var steps = ExchangeSteps.Quiet("Response: ") with { OnComplete = () => loading = false };
        return ServiceExchange.Text(request, Log, steps, TakeRates);
    }

    private void TakeRates(string body)
    {
        var rates = JsonHelper.FromJson<GameRate>(body);
        if (rates is null)
        {
            Log.Error(ServiceExchange.UnreadableLog);
            return;
        }
        byCode = rates.Where(r => r.panna is >= 1 and <= 18 && float.IsFinite(r.rate) && r.rate >= 0)
            .GroupBy(r => r.panna).ToDictionary(g => g.Key, g => g.ToArray());
        Show();
    }

    /// <summary>Rebuilds the list: label 0 the game's name, label 1 its rate, label 2 the rate by kind of number where that matters.</summary>
    private void Show()
    {
        HistoryRows.Clear(RatesContainer);
        foreach (var (code, rates) in byCode.OrderBy(pair => pair.Key))
        {
            var labels = RatesContainer.Add(RatePerfab.Clone()).GetLabels();
            labels[0].Text = GameTypes.TryGet(code, out var type) ? type.PannaName : rates[0].name;
            labels[1].Text = RateText(code);
            labels[2].Text = rates.Length > 1
                ? string.Join(" · ", rates.Select(r => r.kind + " " + Numbers.Format(r.rate * ShownStake)))
                : "";
            labels[2].SetActive(labels[2].Text.Length > 0);
        }
    }
}
