using Platform.Diagnostics;
using Platform.Net;
using Platform.Screens;
using Platform.Tasks;
using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>
/// The payout of every game type, where the service offers its table: loaded once when the lobby opens, listed in the
/// rates panel, and read by the bet panels' headers. Rates are shown for a stake of ₹10, as players compare them.
/// </summary>
public sealed class GameRates : Controller
{
    private const string Endpoint = "gamerates.php";
    private const float ShownStake = 10;

    /// <summary>The rates of the last reply, by game-type code; empty until one came, and on a service without them.</summary>
    private static Dictionary<int, GameRate[]> byCode = [];

    /// <summary>Shown only where the service offers rates: the account panel's link and its section.</summary>
    public List<View> ShownWhenOffered = [];

    public View RatesContainer = null!;
    public View RatePerfab = null!;

    protected override void Start()
    {
        byCode = [];
        if (!ServiceAddons.Offers(ServiceAddons.GameRates)) return;
        foreach (var view in ShownWhenOffered) view.Show();
        StartTask(Load());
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
        return ServiceExchange.Text(request, Log, ExchangeSteps.Quiet("Response: "), TakeRates);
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
