using Platform.Net;
using Platform.Screens;
using Platform.Tasks;
using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>One market's unclear bids, in a popup opened from the market's row.</summary>
public sealed class UnclearHistroy : Controller
{
    public View PanelOn = null!;
    public View UnclearHistroyConatiner = null!;

    /// <summary>Row template with four labels: amount, game type, session, number.</summary>
    public View UnclearHistroyPerfab = null!;

    public Label SHowError = null!;

    /// <summary>Game-type names by code − 1, for when the lobby holds no game list from the service.</summary>
    public string[] PannaName =
    [
        "Single Digit ", "Jodi Digits", "Triple Panna", "SP", "DP", "Jodi Family", "Red Jodi", "Red Jodi Fa.",
        "Cycle Patt", "Panna Family",
    ];

    /// <summary>Opens the popup and loads market <paramref name="marketId"/>; the last market's rows stay until the reply.</summary>
    public void GetMarketId(int marketId)
    {
        SHowError.Text = "";
        PanelOn.Show();
        StartTask(MarketLoadHostroy(marketId));
    }

    public IEnumerator<Wait?> MarketLoadHostroy(int marketId)
    {
        var form = new WebForm()
            .AddField("verToken", Settings.GetString("Token"))
            .AddField("market", marketId);
        var request = PostForm(Login.AppUrl + "UnclearHistroy.php", form);
        return ServiceExchange.Text(request, Log, ExchangeSteps.Quiet(bodyLog: ""), ShowReply);
    }

    private void ShowReply(string body)
    {
        var outcome = JsonHelper.FromJson<walletdataApi>(body);
        if (outcome is not { Length: > 0 }) return;
        if (outcome[0].status == 1)
        {
            // The same body read again for the rows; one that fails this second reading changes nothing.
            if (JsonHelper.FromJson<MarketdataHistroy>(body) is { } records) MarketShow(records);
        }
        else
        {
            HistoryRows.Clear(UnclearHistroyConatiner);
            SHowError.Text = outcome[0].message;
        }
    }

    public void MarketShow(MarketdataHistroy[] records) =>
        HistoryRows.Rebuild(UnclearHistroyConatiner, UnclearHistroyPerfab, records, (labels, record) =>
        {
            labels[0].Text = Numbers.Format(record.amount);
            labels[1].Text = GameName(record.panna);
            labels[2].Text = HistoryRows.Session(record.opneclose);
            labels[3].Text = Numbers.Format(record.number);
        });

    public void PopupHide() => PanelOn.Hide();

    /// <summary>
    /// A game type's name as the lobby's game list has it, so a bid reads the same here as in the bid history and on
    /// its tile; this list's own ten names only stand in when the lobby has no game list.
    /// </summary>
    private string GameName(int code) =>
        FindController<PannaGetAPi>()?.NameOf(code) ?? HistoryRows.GameName(PannaName, code);
}
