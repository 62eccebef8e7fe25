using Platform.Diagnostics;
using Platform.Net;
using Platform.Screens;
using Platform.Tasks;
using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>
/// Loads the markets and fills the lobby's market list and chart list. The raw reply is kept process-wide, since
/// the session selection and the result chart read their market from it again.
/// </summary>
public sealed class MarketGet : Controller
{
    private const string MarketsEndpoint = "market.php";

    /// <summary>The body of the last successful market load; the market with id n is at position n − 1.</summary>
    public static string MarketsData = "";

    public View MarketContainer = null!;
    public View MarketPerfab = null!;
    public View ChartContainer = null!;
    public View ChartPerfab = null!;
    public Label Total_market = null!;

    private int loadsOnTheirWay;

    /// <summary>A load is on its way; for the screen's loading look.</summary>
    public bool IsLoading => loadsOnTheirWay > 0;

    /// <summary>The last load got no usable list (no network, a failed status, a body that is no list); for the failure look.</summary>
    public bool LoadFailed { get; private set; }

    protected override void Start() => StartTask(MarketLoad());

    /// <summary>Loads the list again.</summary>
    public void CallPUI() => StartTask(MarketLoad());

    public IEnumerator<Wait?> MarketLoad()
    {
        var request = PostForm(Login.AppUrl + MarketsEndpoint, new WebForm());
        loadsOnTheirWay++;
        var steps = ExchangeSteps.Quiet(bodyLog: "") with
        {
            // Failed until a readable list says otherwise.
            OnComplete = () =>
            {
                loadsOnTheirWay--;
                LoadFailed = true;
            },
        };
        return ServiceExchange.Text(request, Log, steps, ShowMarkets);
    }

    private void ShowMarkets(string body)
    {
        MarketsData = body;
        var markets = JsonHelper.FromJson<Marketdata>(body);
        if (markets is null)
        {
            Log.Error(ServiceExchange.UnreadableLog);
            return;
        }
        LoadFailed = false;
        Total_market.Text = Numbers.Format(markets.Length);
        MarketShow(markets);
        ChartShow(markets);
    }

    /// <summary>Rebuilds the market list: one row per market with its name, status, result, times and id.</summary>
    public void MarketShow(Marketdata[] data)
    {
        RemoveRows(MarketContainer);
        foreach (var market in data)
        {
            var row = MarketContainer.Add(MarketPerfab.Clone());
            var labels = row.GetLabels();
            var images = row.GetImages();
            SetText(labels, 0, market.marketname);
            SetText(labels, 3, "Market Time " + market.opentime + " - " + market.closetime);
            SetText(labels, 2, market.result);
            SetText(labels, 4, Numbers.Format(market.id));

            var now = Host.Clock.LocalNow;
            if (images.Count > 4) images[4].Hide();
            if (labels.Count <= 1) continue;
            var status = labels[1];
            if (LocalDateTime.TryParse(market.closetime, now, out var close))
            {
                var running = close > now;
                status.Text = running ? "Market Running" : "Market Closed";
                status.Color = running ? Color.Black : Color.Red;
            }
            else
            {
                Log.Warning("Invalid date format for closetime: " + market.closetime);
                status.Text = "Invalid closetime";
            }
        }
    }

    /// <summary>Rebuilds the chart list: one row per market with its name and id.</summary>
    public void ChartShow(Marketdata[] data)
    {
        RemoveRows(ChartContainer);
        foreach (var market in data)
        {
            var labels = ChartContainer.Add(ChartPerfab.Clone()).GetLabels();
            SetText(labels, 0, market.marketname);
            SetText(labels, 1, Numbers.Format(market.id));
        }
    }

    private static void RemoveRows(View container)
    {
        foreach (var row in container.Children.ToList()) row.Destroy();
    }

    private static void SetText(List<Label> labels, int index, string text)
    {
        if (index < labels.Count) labels[index].Text = text;
    }
}
