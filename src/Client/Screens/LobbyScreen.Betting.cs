using System.Numerics;
using Platform.Views;

namespace Client.Screens;

public sealed partial class LobbyScreen
{
    private const float PanelHeaderHeight = 170;
    private const int SessionButtonWidth = 320;
    private const int SessionButtonHeight = 80;

    partial void BuildBetting(View root)
    {
        var glue = root.GetController<GetMarketId>() ?? new GetMarketId();
        var betting = new MarketBetting
        {
            ColorImage = BetPictures.SessionSelected(SessionButtonWidth, SessionButtonHeight),
            BgRemove = BetPictures.SessionIdle(SessionButtonWidth, SessionButtonHeight),
        };
        var tiles = new PannaGetAPi { PananImage = BetPictures.GameTypeBadges() };
        var slip = new ManageBettingPanel();
        var calendar = new Calendar();

        root.Add(GameTypePanel(betting, tiles, glue)).Hidden();
        root.Add(NumberGridPanel(betting, slip)).Hidden();
        slip.EntryControls = root.Add(EntryControls(betting, slip)).Hidden();
        root.Add(ChartPanel(calendar)).Hidden();

        root.AddController(betting);
        root.AddController(tiles);
        root.AddController(slip);
        root.AddController(calendar);
    }

    private static View GameTypePanel(MarketBetting betting, PannaGetAPi tiles, GetMarketId glue)
    {
        var panel = Ui.Panel("SelectMakretType", Theme.Page).Stretch();
        betting.SelectMakretType = panel;
        betting.Marketname1 = PanelHeader(panel, "Marketname1", "Choose a game");

        var sheet = new View("PannaConatiner").Row(0, 0);
        panel.Add(new ScrollView("GameTypeScroll", sheet)).Stretch(top: PanelHeaderHeight);
        betting.PannaConatiner = sheet;
        tiles.Container = sheet;
        tiles.Perfab = GameTypeTile(glue, tiles.TileSize);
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
        tile.Add(Ui.Text("TileCode", "", 20, Theme.OnPrimary.WithAlpha(0.75f), TextAnchor.MiddleCenter)).At(8, 8, 36, 28);
        return tile;
    }

    private static View NumberGridPanel(MarketBetting betting, ManageBettingPanel slip)
    {
        var panel = Ui.Panel("BettingNumberPanel", Theme.Page).Stretch();
        slip.BettingNumberPanel = panel;
        betting.Marketname2 = PanelHeader(panel, "Marketname2", "Enter points next to each number");

        var sessions = panel.Add(new View("SessionButtons")).Row(PanelHeaderHeight + 16, SessionButtonHeight, left: 24, right: 24);
        (betting.OpenButton, betting.CloseButton) = SessionButtons(sessions, betting, "");

        var grid = new View("BetInputcontainer")
        {
            Layout = LayoutGroup.Grid(212, 96, spacing: 12, padding: 12, columns: 3, fit: true),
        }.Row(0, 0);
        panel.Add(new ScrollView("BetInputScroll", grid)).Stretch(top: PanelHeaderHeight + 112, bottom: 128);
        slip.BetInputcontainer = grid;
        slip.InputPerfab = AmountRow();

        panel.MainButton = panel.Add(Ui.Button("Submit", "Place bet", ButtonStyle.Accent)).Row(1280 - 112, Theme.TouchHeight, left: 24, right: 24)
            .OnClick(slip.Submit);
        return panel;
    }

    /// <summary>A grid cell: the number, then its amount box, which takes digits only.</summary>
    private static View AmountRow()
    {
        var row = Ui.Card("InputPerfab");
        row.CornerRadius = 14;
        row.Border = Theme.Line;
        row.Add(Ui.Text("BetNumber", "", Theme.BodySize, Theme.Ink, TextAnchor.MiddleCenter, bold: true)).At(6, 0, 80, 96);
        var amount = row.Add(Ui.Input("BetAmount", "Points", InputContentType.IntegerNumber, limit: 6, keyboard: KeyboardKind.NumberPad))
            .At(88, 14, 114, 68);
        amount.FontSize = Theme.CaptionSize;
        // An amount has no sign: a minus would make a negative stake that lowers the slip's total.
        amount.AddCharacterHook((_, _, added) => added == '-' ? '\0' : added);
        return row;
    }

    /// <summary>The session buttons of the number entry view; the slip docks them at its foot.</summary>
    private static View EntryControls(MarketBetting betting, ManageBettingPanel slip)
    {
        var controls = new View("BetEntryControls");
        var rect = controls.Rect;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.AnchoredPosition = new Vector2(0, 24);
        rect.SizeDelta = new Vector2(-48, SessionButtonHeight);

        var sessions = controls.Add(new View("SessionButtons1")).Row(0, SessionButtonHeight);
        (betting.OpenButton1, betting.CloseButton1) = SessionButtons(sessions, betting, "1");
        return controls;
    }

    private static (Button Open, Button Close) SessionButtons(View row, MarketBetting betting, string suffix)
    {
        Button Session(string name, string caption, float x, Action select)
        {
            var button = new Button(name) { Picture = betting.BgRemove, Color = Color.White };
            button.At(x, 0, SessionButtonWidth, SessionButtonHeight).OnClick(select);
            button.Add(Ui.Text(name + "Text", caption, Theme.BodySize, Color.Black, TextAnchor.MiddleCenter, bold: true)).Stretch();
            return button;
        }

        var open = row.Add(Session("OpenButton" + suffix, "Open", 0, betting.opneMarketBet));
        var close = row.Add(Session("CloseButton" + suffix, "Close", SessionButtonWidth + 32, betting.CloseMarketBet));
        return (open, close);
    }

    private static View ChartPanel(Calendar calendar)
    {
        var panel = Ui.Panel("ChartPanel", Theme.Page).Stretch();
        calendar.ChartPanel = panel;
        calendar.MarketNameShow = PanelHeader(panel, "MarketNameShow", "Weekly results: open panna, jodi, close panna");

        var weeks = new View("CalendarContainer") { Layout = LayoutGroup.Vertical(spacing: 10, padding: 8, fit: true) }.Row(0, 0);
        panel.Add(new ScrollView("CalendarScroll", weeks)).Stretch(left: 8, top: PanelHeaderHeight + 8, right: 8, bottom: 16);
        calendar.CalendarContainer = weeks;
        calendar.WeekPerfab = WeekRow();

        calendar.ShowErrorImage = panel.Add(Ui.Image("ShowErrorImage", BetPictures.ChartError())).At(280, 470, 160, 160).Hidden();
        calendar.ShowError = panel.Add(Ui.Text("ShowError", "", Theme.HeadingSize, Theme.Danger, TextAnchor.MiddleCenter, bold: true))
            .Row(650, 60, left: 40, right: 40);

        // Closing the chart also takes the error away, so the next chart does not open under an old error.
        panel.Find<Button>("ModelClose")!.OnClick(() =>
        {
            calendar.ShowErrorImage.Hide();
            calendar.ShowError.Text = "";
        });
        return panel;
    }

    /// <summary>A week: seven day cells, each a name above its three-line block (labels 2k and 2k + 1).</summary>
    private static View WeekRow()
    {
        var row = Ui.Card("WeekPerfab").Sized(0, 168);
        row.CornerRadius = 14;
        const float cell = 672f / 7;
        for (var day = 0; day < 7; day++)
        {
            var box = row.Add(new View("Day" + day)).At(8 + day * cell, 0, cell, 168);
            box.Add(Ui.Text("DayName", "", 20, Theme.Muted, TextAnchor.MiddleCenter, bold: true)).Row(8, 32);
            var block = box.Add(Ui.Text("DayBlock", "", 20, Theme.Ink, TextAnchor.MiddleCenter)).Row(42, 118);
            block.Wrap = false;
        }
        return row;
    }

    /// <summary>The indigo header of a betting panel with its back button; returns the title label.</summary>
    private static Label PanelHeader(View panel, string titleName, string caption)
    {
        var header = panel.Add(Ui.Panel(panel.Name + "Header", Theme.Primary)).Row(0, PanelHeaderHeight);
        // Centred on the title's line, so the two read as one bar.
        header.Add(Ui.Button("ModelClose", "Back", ButtonStyle.Link)).At(12, 22, 120, Theme.TouchHeight).OnClick(panel.Hide);
        var back = header.Find<Label>("ModelCloseText")!;
        back.Color = Theme.OnPrimary;
        var title = header.Add(Ui.Text(titleName, "", Theme.HeadingSize, Theme.Accent, TextAnchor.MiddleCenter, bold: true))
            .Row(36, 60, left: 140, right: 140);
        header.Add(Ui.Text(panel.Name + "Caption", caption, Theme.CaptionSize, Theme.OnPrimary, TextAnchor.MiddleCenter))
            .Row(100, 44, left: 24, right: 24);
        return title;
    }
}
