using Platform.Diagnostics;
using Platform.Screens;
using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>
/// Session selection: decides from a market's open and close times which sessions still take bets, opens the
/// game-type tiles that suit that state, and when a tile is picked hands the game type to the bet slip with the
/// session preselected.
/// </summary>
public sealed class MarketBetting : Controller
{
    /// <summary>
    /// Game types played on the open session only: they are withheld once only the close session is left, and their
    /// close session is not offered while both are.
    /// </summary>
    public static readonly IReadOnlySet<int> CloseOnlyHidden = new HashSet<int> { 2, 12, 13, 14, 16, 17, 18 };

    /// <summary>The selected market's position (market id − 1); the bet sends it + 1.</summary>
    public static int SelectMarketl;

    /// <summary>The game-type code picked last.</summary>
    public static int ViewMarket;

    /// <summary>1 = both sessions open, 2 = close session only; a closed market leaves it as it was.</summary>
    public int MarketType;

    public View SelectMakretType = null!;
    public View PannaConatiner = null!;
    public Label Marketname1 = null!;
    public Label Marketname2 = null!;
    public Button OpenButton = null!;
    public Button CloseButton = null!;
    public Button OpenButton1 = null!;
    public Button CloseButton1 = null!;

    /// <summary>Background of the selected session button.</summary>
    public Picture? ColorImage;

    /// <summary>Background of the session button not selected.</summary>
    public Picture? BgRemove;

    /// <summary>
    /// Evaluates market <paramref name="idd"/> and opens the game-type panel when it still takes bets.
    /// <paramref name="enter"/> is the session the row's button stands for; the glue sets it on the slip itself.
    /// Returns false when the market list holds no record for the id, so the caller stops there too.
    /// </summary>
    public bool OpenMaket(int idd, int enter)
    {
        SelectMarketl = idd - 1;
        Log.Info("SelectMarketl" + Numbers.Format(SelectMarketl));

        var markets = JsonHelper.FromJson<Marketdata>(MarketGet.MarketsData);
        if (markets is null || SelectMarketl < 0 || SelectMarketl >= markets.Length) return false;
        var market = markets[SelectMarketl];

        var now = Host.Clock.LocalNow;
        var close = ParseOrEarliest(market.closetime, now);
        var open = ParseOrEarliest(market.opentime, now);
        Marketname1.Text = market.marketname;
        Marketname2.Text = market.marketname;

        if (open > now)
        {
            Log.Info("market full open");
            ShowPanel(SelectMakretType);
            MarketType = 1;
            OpenMarketShow();
        }
        else if (close > now)
        {
            Log.Info("Market half open");
            ShowPanel(SelectMakretType);
            OpenMarketHide();
            MarketType = 2;
        }
        else
        {
            UserDataManager.ErrorView("Market Closed", 1);
            Log.Info("Market Closed");
        }
        return true;
    }

    /// <summary>Picks game type <paramref name="valu"/> on the slip and preselects the session the market allows.</summary>
    public void OpenBattPanle(int valu)
    {
        ViewMarket = valu;
        if (FindController<ManageBettingPanel>() is { } slip) slip.getumber(valu);
        else Log.Warning("No live ManageBettingPanel on this screen");

        var bothOpen = MarketType == 1;
        OpenButton.Interactable = bothOpen;
        OpenButton1.Interactable = bothOpen;
        // A game played before the open only is refused by the service on the close session: that choice is not offered.
        var closeOffered = !bothOpen || !CloseOnlyHidden.Contains(valu);
        CloseButton.Interactable = closeOffered;
        CloseButton1.Interactable = closeOffered;
        if (bothOpen) opneMarketBet();
        else CloseMarketBet();
    }

    /// <summary>Selects the open session.</summary>
    public void opneMarketBet()
    {
        ManageBettingPanel.openclose = 1;
        Paint(selected: [OpenButton, OpenButton1], other: [CloseButton, CloseButton1]);
    }

    /// <summary>Selects the close session.</summary>
    public void CloseMarketBet()
    {
        ManageBettingPanel.openclose = 2;
        Paint(selected: [CloseButton, CloseButton1], other: [OpenButton, OpenButton1]);
    }

    /// <summary>Shows every game-type tile.</summary>
    public void OpenMarketShow()
    {
        foreach (var tile in PannaConatiner.Children) tile.Show();
        Retile();
    }

    /// <summary>Hides the tiles of the game types that need the open session.</summary>
    public void OpenMarketHide()
    {
        foreach (var tile in PannaConatiner.Children)
        {
            var labels = tile.GetLabels();
            if (labels.Count < 2) continue;
            // A code label that is not a number matches none of the withheld codes, so its tile stays.
            Numbers.TryParseInt(labels[1].Text, out var code);
            Log.Info(Numbers.Format(code) + "tuev");
            if (CloseOnlyHidden.Contains(code)) tile.Hide();
        }
        Retile();
    }

    private void Retile() => FindController<PannaGetAPi>()?.ArrangeTiles();

    private void ShowPanel(View panel)
    {
        if (FindController<PopupController>() is { } popups) popups.ModelOpenLobby(panel);
        else panel.Show();
    }

    private void Paint(Button[] selected, Button[] other)
    {
        foreach (var button in selected) Dress(button, ColorImage, Color.White);
        foreach (var button in other) Dress(button, BgRemove, Color.Black);
    }

    private static void Dress(Button button, Picture? background, Color ink)
    {
        button.Picture = background;
        if (button.GetAll<Label>(includeHidden: true).FirstOrDefault() is { } caption) caption.Color = ink;
    }

    private static DateTime ParseOrEarliest(string text, DateTime now) =>
        LocalDateTime.TryParse(text, now, out var time) ? time : DateTime.MinValue;
}
