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
        panel.AddController(new ChangeWatch(() =>
        {
            header.ShowContext(betting.MarketType == 2 ? "Choose a game · close session only" : "Choose a game · open and close sessions");
            ShowTileMarks(sheet, tiles);
        }, () => betting.MarketType));
        return panel;
    }

    /// <summary>
    /// The mark of each tile whose name goes on past the two words a tile shows, in brackets: "Half Sangam (A)" and
    /// "Half Sangam (B)" both read "Half Sangam" and are told apart by their "A" and "B".
    /// </summary>
    private static void ShowTileMarks(View sheet, PannaGetAPi tiles)
    {
        foreach (var tile in sheet.Children)
        {
            if (tile.Find<Label>("TileMark") is not { } mark || tile.GetLabels() is not [_, var code, ..]) continue;
            var name = Platform.Text.Numbers.TryParseInt(code.Text, out var id) ? tiles.NameOf(id) : null;
            mark.Text = TileMark(name);
            mark.Parent!.SetActive(mark.Text.Length > 0);
        }
    }

    private static string TileMark(string? name)
    {
        var words = (name ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 3) return "";
        var rest = string.Join(' ', words.Skip(2));
        return rest.Length is > 2 and <= 5 && rest[0] == '(' && rest[^1] == ')' ? rest[1..^1] : "";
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
        // In the tile's corner, clear of the round picture.
        var badge = tile.Add(Ui.Panel("TileBadge", Theme.Accent, 22)).AtRight(6, 6, 44, 44).Hidden();
        badge.Add(Ui.Text("TileMark", "", Theme.CaptionSize, Theme.Ink, TextAnchor.MiddleCenter, bold: true).OneLine()).Stretch();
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
        var scroll = panel.Add(new ScrollView("BetInputScroll", grid));
        void Room(float bottom) => scroll.Stretch(Theme.Margin - Theme.GapSmall, captionTop + 40, Theme.Margin - Theme.GapSmall, bottom);
        Room(SlipFooter.Height);
        slip.BetInputcontainer = grid;
        slip.InputPerfab = AmountCell();

        var footer = SlipFooter.Add(panel, "GridFooter");
        panel.MainButton = footer.Bar.Add(Ui.Button("Submit", "Place bet", ButtonStyle.Accent))
            .Foot(Theme.Gap, Theme.TouchHeight, Theme.Margin, Theme.Margin).OnClick(slip.Submit);
        panel.AddController(new ChangeWatch(() =>
        {
            header.ShowContext(BetContext.Describe(panel));
            ShowCloseReason(betting.CloseButton);
            SlipSummary.ShowGrid(footer, grid);
            Room(footer.ArrangeRefusal());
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
        controls.AddController(new ChangeWatch(() => ShowCloseReason(betting.CloseButton1)));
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
        // Why the close session is not offered, under its caption while it is not: the session buttons colour only
        // their first label, so this one keeps its own.
        close.Add(Ui.Text("CloseButton" + suffix + "Reason", "Open session only", Theme.SmallSize, Theme.Muted, TextAnchor.MiddleCenter)
            .OneLine()).Row(SessionButtonHeight / 2, SessionButtonHeight / 2 - 6).Hidden();
        return (open, close);
    }

    /// <summary>The close session's caption makes room for its reason while the game type leaves it out.</summary>
    private static void ShowCloseReason(Button close)
    {
        var labels = close.GetAll<Label>(includeHidden: true);
        var offered = close.Interactable;
        labels[1].SetActive(!offered);
        if (offered) labels[0].Stretch();
        else labels[0].Row(6, SessionButtonHeight / 2 - 6);
    }

    private const float WeekDaysHeight = 48;

    private static View ChartPanel(Calendar calendar)
    {
        var panel = Ui.Page("ChartPanel");
        calendar.ChartPanel = panel;
        var header = PanelHeader.Add(panel, "ModelClose", "MarketNameShow", "", panel.Hide, "Open panna · jodi · close panna, week by week");
        calendar.MarketNameShow = header.Title;

        // The day names stand once, over the weeks, and stay in view while the weeks scroll under them.
        var days = panel.Add(Ui.Panel("WeekDays", Theme.Page)).Row(Theme.HeaderHeight, WeekDaysHeight, Theme.Margin, Theme.Margin).Hidden();
        for (var day = 0; day < 7; day++)
        {
            days.Add(Ui.Text("WeekDay" + day, "", Theme.SmallSize, Theme.Muted, TextAnchor.MiddleCenter, bold: true).OneLine())
                .At(Theme.GapSmall + day * DayCellWidth, 0, DayCellWidth, WeekDaysHeight);
        }

        var weeks = Ui.Stack("CalendarContainer", Theme.Gap, Theme.Margin).Row(0, 0);
        panel.Add(new ScrollView("CalendarScroll", weeks)).Stretch(top: Theme.HeaderHeight + WeekDaysHeight);
        calendar.CalendarContainer = weeks;
        calendar.WeekPerfab = WeekRow();
        calendar.WeekDated = (row, monday) => ShowWeekDates(row, monday, DateOnly.FromDateTime(panel.Screen?.Host.Clock.LocalNow ?? DateTime.Now));
        panel.AddController(new ChangeWatch(() => ShowDayNames(days, weeks)));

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

    private const float DayCellWidth = (Theme.ContentWidth - 2 * Theme.GapSmall) / 7;
    private const float DayBlockHeight = 104;
    private const float UndatedWeekHeight = DayBlockHeight + 16;
    private const float DatedWeekHeight = UndatedWeekHeight + 40;

    /// <summary>
    /// A week: seven day cells along its foot, each a name (labels 2k, drawn once over the weeks instead) above its
    /// three-line block (labels 2k + 1); last the line with the week's dates, shown when the reply gives them.
    /// </summary>
    private static View WeekRow()
    {
        var row = Ui.Card("WeekPerfab").Sized(0, UndatedWeekHeight);
        for (var day = 0; day < 7; day++)
        {
            var box = row.Add(new View("Day" + day) { CornerRadius = Theme.Radius });
            box.Rect.AnchorMin = box.Rect.AnchorMax = box.Rect.Pivot = Vector2.Zero;
            box.Rect.AnchoredPosition = new Vector2(Theme.GapSmall + day * DayCellWidth, 8);
            box.Rect.SizeDelta = new Vector2(DayCellWidth, DayBlockHeight);
            if (day > 0) box.Add(Ui.Divider("DayLine")).At(0, 8, 2, DayBlockHeight - 16);
            box.Add(Ui.Text("DayName", "", Theme.SmallSize, Color.Clear)).At(0, 0, 1, 1);
            box.Add(Ui.Text("DayBlock", "", Theme.SmallSize, Theme.Ink, TextAnchor.MiddleCenter).OneLine()).Row(4, DayBlockHeight - 8);
        }
        row.Add(Ui.Text("WeekDates", "", Theme.CaptionSize, Theme.Primary, bold: true).OneLine())
            .Row(12, 36, Theme.Inset, Theme.Inset).Hidden();
        return row;
    }

    /// <summary>A dated week: its first and last day over the blocks ("23 – 29 Dec"), and today's cell marked.</summary>
    private static void ShowWeekDates(View row, DateOnly monday, DateOnly today)
    {
        var sunday = monday.AddDays(6);
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        var first = monday.Month == sunday.Month ? monday.ToString("%d", culture) : monday.ToString("d MMM", culture);
        var dates = row.Find<Label>("WeekDates")!;
        dates.Text = first + " – " + sunday.ToString("d MMM", culture) + (today >= monday && today <= sunday ? "  ·  this week" : "");
        dates.Show();
        row.Sized(0, DatedWeekHeight);
        for (var day = 0; day < 7; day++)
        {
            var box = row.Find("Day" + day)!;
            var isToday = monday.AddDays(day) == today;
            box.Background = isToday ? Theme.PrimarySoft : Color.Clear;
            box.Border = isToday ? Theme.Primary : Color.Clear;
        }
    }

    /// <summary>The day names over the weeks, as the first week on show names them; none while no week is.</summary>
    private static void ShowDayNames(View days, View weeks)
    {
        var first = weeks.Children.FirstOrDefault(w => !w.IsDestroyPending);
        days.SetActive(first is not null);
        if (first is null) return;
        var labels = first.GetLabels();
        for (var day = 0; day < 7; day++)
        {
            var name = days.Find<Label>("WeekDay" + day)!;
            name.Text = 2 * day < labels.Count ? labels[2 * day].Text : "";
        }
    }
}
