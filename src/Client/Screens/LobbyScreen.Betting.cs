using System.Numerics;
using Platform.Views;

namespace Client.Screens;

public sealed partial class LobbyScreen
{
    private const int SessionButtonWidth = (int)(Theme.ContentWidth / 2);
    private const int SessionButtonHeight = (int)Theme.TouchHeight;

    /// <summary>Where a betting panel's session choice stands, under the header.</summary>
    private const float SessionTop = Theme.HeaderHeight + Theme.Gap;

    /// <summary>The session choice's track: the two buttons and a hair of track around them.</summary>
    private const float SessionTrackHeight = Theme.TouchHeight + 8;

    private partial void BuildBetting(View root)
    {
        var glue = root.GetController<GetMarketId>() ?? new GetMarketId();
        var betting = new MarketBetting
        {
            ColorImage = BetPictures.SessionSelected(SessionButtonWidth, SessionButtonHeight),
            BgRemove = BetPictures.SessionClear(SessionButtonWidth, SessionButtonHeight),
        };
        var tiles = new PannaGetAPi { PananImage = BetPictures.GameTypeBadges() };
        var slip = new ManageBettingPanel();
        var calendar = new Calendar();

        root.Add(GameTypePanel(betting, tiles, glue));
        root.Add(NumberGridPanel(betting, slip));
        slip.EntryControls = root.Add(EntryControls(betting)).Hidden();
        root.Add(ChartPanel(calendar));

        root.AddController(betting);
        root.AddController(tiles);
        root.AddController(slip);
        root.AddController(calendar);
    }

    private static View GameTypePanel(MarketBetting betting, PannaGetAPi tiles, GetMarketId glue)
    {
        var panel = Ui.Page("SelectMakretType");
        betting.SelectMakretType = panel;
        var header = PanelHeader.Add(panel, "ModelClose", "Marketname1", "", panel.Hide, "Choose a game");
        betting.Marketname1 = header.Title;

        var sheet = new View("PannaConatiner").Row(0, 0);
        panel.Add(new ScrollView("GameTypeScroll", sheet)).Stretch(top: Theme.HeaderHeight);
        betting.PannaConatiner = sheet;
        tiles.Container = sheet;
        tiles.Perfab = GameTypeTile(glue, tiles.TileSize);
        panel.AddController(new ChangeWatch(() => header.ShowContext(betting.MarketType == 2
            ? "Choose a game · close session only"
            : "Choose a game · open and close sessions"), () => betting.MarketType));
        return panel;
    }

    /// <summary>A game-type tile: a tap hands the code label (label 1) to the glue.</summary>
    private static Button GameTypeTile(GetMarketId glue, Vector2 size)
    {
        var tile = new Button("PannanIdd") { Color = Theme.Primary, CornerRadius = Theme.Radius };
        tile.At(0, 0, size.X, size.Y);
        tile.OnClick(pressed =>
        {
            if (pressed.GetLabels() is [_, var code, ..]) glue.PannanIdd(code);
        });

        var middle = size.X / 2;
        tile.Add(Ui.Image("TileBackdrop", BetPictures.TileBackdrop())).At(middle - 64, 14, 128, 128);
        tile.Add(Ui.Image("TileImage")).At(middle - 52, 26, 104, 104);
        tile.Add(Ui.Text("TileName", "", Theme.CaptionSize, Theme.OnPrimary, TextAnchor.MiddleCenter, bold: true))
            .Row(146, size.Y - 156, left: 8, right: 8);
        // The code a tap passes on; players go by the name and the picture, so it is not drawn.
        tile.Add(Ui.Text("TileCode", "", Theme.SmallSize, Color.Clear)).At(0, 0, 1, 1);
        return tile;
    }

    /// <summary>
    /// The number grid: the header names the market, the game and the session; under the session choice the grid
    /// of numbers with their points boxes, and at the foot a running summary of the slip above "Place bet".
    /// </summary>
    private static View NumberGridPanel(MarketBetting betting, ManageBettingPanel slip)
    {
        var panel = Ui.Page("BettingNumberPanel");
        slip.BettingNumberPanel = panel;
        var header = PanelHeader.Add(panel, "ModelClose", "Marketname2", "", panel.Hide);
        betting.Marketname2 = header.Title;

        var sessions = panel.Add(SessionTrack("SessionButtons")).Row(SessionTop, SessionTrackHeight, Theme.Margin, Theme.Margin);
        (betting.OpenButton, betting.CloseButton) = SessionButtons(sessions, betting, "");

        const float captionTop = SessionTop + SessionTrackHeight + Theme.Gap;
        panel.Add(Ui.Caption("GridCaption", "Type the points you play next to each number").OneLine())
            .Row(captionTop, 32, Theme.Margin + 4, Theme.Margin);

        var grid = new View("BetInputcontainer")
        {
            Layout = LayoutGroup.Grid(GridCellWidth, GridCellHeight, spacing: Theme.Gap, padding: Theme.GapSmall, columns: 3, fit: true),
        }.Row(0, 0);
        panel.Add(new ScrollView("BetInputScroll", grid)).Stretch(Theme.Margin - Theme.GapSmall, captionTop + 40, Theme.Margin - Theme.GapSmall, SlipFooter.Height);
        slip.BetInputcontainer = grid;
        slip.InputPerfab = AmountCell();

        var footer = SlipFooter.Add(panel, "GridFooter");
        panel.MainButton = footer.Bar.Add(Ui.Button("Submit", "Place bet", ButtonStyle.Accent))
            .Foot(Theme.Gap, Theme.TouchHeight, Theme.Margin, Theme.Margin).OnClick(slip.Submit);
        panel.AddController(new ChangeWatch(() =>
        {
            header.ShowContext(BetContext.Describe());
            SlipSummary.ShowGrid(footer, grid);
        }, () => (ManageBettingPanel.ANkNUmber, ManageBettingPanel.openclose, Wallet.depositWallet + Wallet.winWallet)));
        return panel;
    }

    private const float GridCellWidth = 208;
    private const float GridCellHeight = 104;

    /// <summary>A grid cell: the number, then its points box, which takes digits only.</summary>
    private static View AmountCell()
    {
        var cell = Ui.Card("InputPerfab");
        cell.Border = Theme.Line;
        cell.Add(Ui.Text("BetNumber", "", Theme.HeadingSize, Theme.Ink, TextAnchor.MiddleCenter, bold: true).OneLine()).At(4, 0, 72, GridCellHeight);
        var amount = cell.Add(Ui.Input("BetAmount", "", InputContentType.IntegerNumber, limit: 6, keyboard: KeyboardKind.NumberPad))
            .At(80, (GridCellHeight - Theme.TouchHeight) / 2, GridCellWidth - 80 - Theme.GapSmall, Theme.TouchHeight);
        // An amount has no sign: a minus would make a negative stake that lowers the slip's total.
        amount.AddCharacterHook((_, _, added) => added == '-' ? '\0' : added);
        return cell;
    }

    /// <summary>The session choice of the number entry view; the slip docks it into that view under its header.</summary>
    private static View EntryControls(MarketBetting betting)
    {
        var controls = new View("BetEntryControls").Row(SessionTop, SessionTrackHeight, Theme.Margin, Theme.Margin);
        var sessions = controls.Add(SessionTrack("SessionButtons1")).Stretch();
        (betting.OpenButton1, betting.CloseButton1) = SessionButtons(sessions, betting, "1");
        return controls;
    }

    /// <summary>The track of an either-or choice: the chosen side is filled, the other shows the track.</summary>
    private static View SessionTrack(string name) => Ui.Panel(name, Theme.PrimarySoft, Theme.Radius);

    private static (Button Open, Button Close) SessionButtons(View track, MarketBetting betting, string suffix)
    {
        Button Session(string name, string caption, float x, Action select)
        {
            var button = new Button(name) { Picture = betting.BgRemove, Color = Color.White };
            button.At(x, 4, SessionButtonWidth - 4, SessionButtonHeight).OnClick(select);
            button.Add(Ui.Text(name + "Text", caption, Theme.BodySize, Color.Black, TextAnchor.MiddleCenter, bold: true).OneLine()).Stretch();
            return button;
        }

        var open = track.Add(Session("OpenButton" + suffix, "Open", 4, betting.opneMarketBet));
        var close = track.Add(Session("CloseButton" + suffix, "Close", SessionButtonWidth, betting.CloseMarketBet));
        return (open, close);
    }

    private static View ChartPanel(Calendar calendar)
    {
        var panel = Ui.Page("ChartPanel");
        calendar.ChartPanel = panel;
        var header = PanelHeader.Add(panel, "ModelClose", "MarketNameShow", "", panel.Hide, "Open panna · jodi · close panna, week by week");
        calendar.MarketNameShow = header.Title;

        var weeks = Ui.Stack("CalendarContainer", Theme.Gap, Theme.Margin).Row(0, 0);
        panel.Add(new ScrollView("CalendarScroll", weeks)).Stretch(top: Theme.HeaderHeight);
        calendar.CalendarContainer = weeks;
        calendar.WeekPerfab = WeekRow();

        calendar.ShowErrorImage = panel.Add(Ui.Image("ShowErrorImage", BetPictures.ChartError())).At(280, 440, 160, 160).Hidden();
        calendar.ShowError = panel.Add(Ui.Text("ShowError", "", Theme.HeadingSize, Theme.Danger, TextAnchor.MiddleCenter, bold: true).OneLine())
            .Row(620, 60, Theme.Margin, Theme.Margin);

        // Closing the chart also takes the error away, so the next chart does not open under an old error.
        header.Back.OnClick(() =>
        {
            calendar.ShowErrorImage.Hide();
            calendar.ShowError.Text = "";
        });
        return panel;
    }

    /// <summary>A week: seven day cells, each a name above its three-line block (labels 2k and 2k + 1).</summary>
    private static View WeekRow()
    {
        const float height = 156;
        var row = Ui.Card("WeekPerfab").Sized(0, height);
        const float cell = (Theme.ContentWidth - 2 * Theme.GapSmall) / 7;
        for (var day = 0; day < 7; day++)
        {
            var box = row.Add(new View("Day" + day)).At(Theme.GapSmall + day * cell, 0, cell, height);
            if (day > 0) box.Add(Ui.Divider("DayLine")).At(0, 16, 2, height - 32);
            box.Add(Ui.Text("DayName", "", Theme.SmallSize, Theme.Muted, TextAnchor.MiddleCenter, bold: true).OneLine()).Row(12, 32);
            box.Add(Ui.Text("DayBlock", "", Theme.SmallSize, Theme.Ink, TextAnchor.MiddleCenter).OneLine()).Row(48, 96);
        }
        return row;
    }
}
