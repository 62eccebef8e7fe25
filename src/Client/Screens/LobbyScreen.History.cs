using Platform.Views;

namespace Client.Screens;

public sealed partial class LobbyScreen
{
    private const float HistoryTitleHeight = 120;
    private const float HistoryPageBarHeight = 136;
    private const float HistoryPageBarTop = 1280 - HistoryPageBarHeight;

    /// <summary>The parts every paged history panel has, for wiring to its controller.</summary>
    private sealed record PagedPanelParts(View Panel, View Container, Label ShowPage, Label SHowError, ImageView SHowErrorImage,
        Button Reload, Button BackPage, Button NextPage);

    /// <summary>The deposit, withdrawal and bid histories as hidden full-screen panels, and the unclear list popup.</summary>
    partial void BuildHistory(View root)
    {
        var deposits = new DepositeHistory();
        var depositParts = PagedPanel(root, "DepositeHistoryPanel", "Deposit History", "DespositeConatiner");
        deposits.DespositeConatiner = depositParts.Container;
        deposits.DespositePerfab = DepositRow();
        Wire(deposits, depositParts);

        var withdrawals = new Withdrawlarecords();
        var withdrawalParts = PagedPanel(root, "WithdrawlarecordsPanel", "Withdrawal History", "WithdrawlsConatiner");
        withdrawals.WithdrawlsConatiner = withdrawalParts.Container;
        withdrawals.WithdrawlsPerfab = WithdrawalRow();
        Wire(withdrawals, withdrawalParts);

        var bids = new MyBirdsHistory();
        var bidParts = PagedPanel(root, "MyBirdsHistoryPanel", "My Bids", "MyBirdConatiner");
        bids.MyBirdConatiner = bidParts.Container;
        bids.MyBirdsPerfab = BidRow();
        Wire(bids, bidParts);

        BuildUnclearPopup(root);
    }

    private static void Wire<TReply, TRecord>(PagedHistory<TReply, TRecord> history, PagedPanelParts parts)
        where TReply : class, IPagedReply<TRecord> where TRecord : class, IPagedRecord
    {
        history.ShowPage = parts.ShowPage;
        history.SHowError = parts.SHowError;
        history.SHowErrorImage = parts.SHowErrorImage;
        parts.Reload.OnClick(history.GetMarketId);
        parts.BackPage.OnClick(history.BackPage);
        parts.NextPage.OnClick(history.NextPage);
        parts.Panel.AddController(history);
    }

    private static PagedPanelParts PagedPanel(View root, string name, string title, string containerName)
    {
        var panel = root.Add(Ui.Panel(name, Theme.Page)).Stretch().Hidden();

        var bar = panel.Add(Ui.Panel("TitleBar", Theme.Primary)).Row(0, HistoryTitleHeight);
        bar.Add(BarButton("BackButton", "←")).At(12, 16, 88, 88).OnClick(() => ClosePanel(panel));
        bar.Add(Ui.Text("Title", title, Theme.HeadingSize, Theme.OnPrimary, TextAnchor.MiddleCenter, bold: true))
            .Row(0, HistoryTitleHeight, left: 110, right: 110);
        var reload = bar.Add(BarButton("GetMarketId", "↻")).At(620, 16, 88, 88);

        var container = new View(containerName) { Layout = LayoutGroup.Vertical(Theme.Gap, padding: 24, fit: true) };
        panel.Add(new ScrollView(name + "Scroll", container)).Stretch(top: HistoryTitleHeight, bottom: HistoryPageBarHeight);
        container.Row(0, 0);

        // Over the list, so an empty page shows the picture where the rows would be.
        var image = panel.Add(Ui.Image("SHowErrorImage", NoDataPicture.Picture)).At(200, 380, NoDataPicture.Width, NoDataPicture.Height).Hidden();
        var error = panel.Add(Ui.Text("SHowError", "", Theme.BodySize, Theme.Muted, TextAnchor.MiddleCenter, bold: true))
            .Row(640, 64, left: 48, right: 48);

        var pages = panel.Add(Ui.Panel("PageBar", Theme.Card)).Stretch(top: HistoryPageBarTop);
        pages.Add(Ui.Panel("PageBarLine", Theme.Line)).Row(0, 2);
        var back = pages.Add(Ui.Button("BackPage", "◀  Prev", ButtonStyle.Outline)).At(32, 24, 200, Theme.TouchHeight);
        pages.Add(Ui.Text("PageCaption", "Page", Theme.CaptionSize, Theme.Muted, TextAnchor.MiddleCenter)).At(252, 16, 216, 32);
        var showPage = pages.Add(Ui.Text("ShowPage", "", Theme.HeadingSize, Theme.Ink, TextAnchor.MiddleCenter, bold: true))
            .At(252, 48, 216, 64);
        var next = pages.Add(Ui.Button("NextPage", "Next  ▶")).At(488, 24, 200, Theme.TouchHeight);

        return new PagedPanelParts(panel, container, showPage, error, image, reload, back, next);
    }

    private static Button BarButton(string name, string glyph)
    {
        var button = Ui.Button(name, glyph, ButtonStyle.Link, Theme.TitleSize);
        button.GetAll<Label>().Single().Color = Theme.OnPrimary;
        return button;
    }

    private static View HistoryCard(string name, float height)
    {
        var row = Ui.Card(name).Sized(0, height);
        row.Border = Theme.Line;
        return row;
    }

    /// <summary>A dark pill: the state and result colours are bright and need a dark ground to read well.</summary>
    private static Label Chip(string name, float size = Theme.CaptionSize) =>
        new Label(name) { FontSize = size, Bold = true, Alignment = TextAnchor.MiddleCenter, Color = Theme.OnPrimary,
                          Background = Theme.Ink, CornerRadius = 22 };

    // Row templates: the value labels come first, in the order their positions are filled; captions follow them.

    private static View DepositRow()
    {
        var row = HistoryCard("DespositePerfab", 150);
        row.Add(Ui.Text("Type", "", Theme.BodySize, Theme.Ink, bold: true)).At(28, 22, 376, 48);
        row.Add(Ui.Text("Amount", "", Theme.HeadingSize, Theme.Primary, TextAnchor.MiddleRight, bold: true)).At(404, 18, 240, 56);
        row.Add(Chip("State")).At(28, 86, 176, 44);
        row.Add(Ui.Text("Time", "", Theme.CaptionSize, Theme.Muted, TextAnchor.MiddleRight)).At(220, 86, 424, 44);
        return row;
    }

    private static View WithdrawalRow()
    {
        var row = HistoryCard("WithdrawlsPerfab", 204);
        row.Add(Ui.Text("Type", "", Theme.BodySize, Theme.Ink, bold: true)).At(28, 20, 360, 48);
        row.Add(Ui.Text("Amount", "", Theme.HeadingSize, Theme.Primary, TextAnchor.MiddleRight, bold: true)).At(388, 16, 256, 56);
        row.Add(Ui.Text("Tax", "", Theme.BodySize, Theme.Ink)).At(28, 110, 180, 40);
        row.Add(Ui.Text("Paid", "", Theme.BodySize, Theme.Ink, bold: true)).At(220, 110, 220, 40);
        row.Add(Chip("State")).At(468, 106, 176, 44);
        row.Add(Ui.Text("Time", "", Theme.CaptionSize, Theme.Muted)).At(28, 158, 616, 34);
        row.Add(Ui.Text("TaxCaption", "Tax", Theme.CaptionSize, Theme.Muted)).At(28, 78, 180, 30);
        row.Add(Ui.Text("PaidCaption", "Paid", Theme.CaptionSize, Theme.Muted)).At(220, 78, 220, 30);
        return row;
    }

    private static View BidRow()
    {
        var row = HistoryCard("MyBirdsPerfab", 190);
        var number = row.Add(Ui.Text("Number", "", Theme.HeadingSize, Theme.Ink, TextAnchor.MiddleCenter, bold: true)).At(24, 29, 132, 132);
        number.Background = Theme.Accent;
        number.CornerRadius = Theme.Radius;
        row.Add(Ui.Text("Market", "", Theme.BodySize, Theme.Ink, bold: true)).At(176, 16, 296, 88);
        row.Add(Ui.Text("Time", "", Theme.CaptionSize, Theme.Muted)).At(176, 106, 296, 34);
        row.Add(Ui.Text("Game", "", Theme.CaptionSize, Theme.Primary, bold: true)).At(176, 142, 296, 34);
        row.Add(Chip("Result", Theme.BodySize)).At(488, 67, 160, 56);
        return row;
    }

    private static void BuildUnclearPopup(View root)
    {
        var unclear = new UnclearHistroy();
        var popup = root.Add(Ui.Panel("PanelOn", Theme.Scrim)).Stretch().Hidden();
        var card = popup.Add(Ui.Card("UnclearHistroyCard")).Row(180, 920, left: 32, right: 32);

        var header = card.Add(Ui.Panel("UnclearHeader", Theme.Primary, Theme.Radius)).Row(0, 112);
        // Squares the header's lower corners where it meets the list.
        header.Add(Ui.Panel("UnclearHeaderBase", Theme.Primary)).Row(112 - Theme.Radius, Theme.Radius);
        header.Add(Ui.Text("UnclearTitle", "Unclear Bids", Theme.HeadingSize, Theme.OnPrimary, bold: true)).Row(0, 112, left: 32, right: 120);
        header.Add(BarButton("PopupHide", "✕")).At(556, 12, 88, 88).OnClick(unclear.PopupHide);

        var container = new View("UnclearHistroyConatiner") { Layout = LayoutGroup.Vertical(12, padding: 20, fit: true) };
        card.Add(new ScrollView("UnclearHistroyScroll", container)).Stretch(top: 112, bottom: 24);
        container.Row(0, 0);

        unclear.SHowError = card.Add(Ui.Text("SHowError", "", Theme.BodySize, Theme.Muted, TextAnchor.MiddleCenter, bold: true))
            .Row(380, 120, left: 40, right: 40);
        unclear.PanelOn = popup;
        unclear.UnclearHistroyConatiner = container;
        unclear.UnclearHistroyPerfab = UnclearRow();
        popup.AddController(unclear);
    }

    private static View UnclearRow()
    {
        var row = Ui.Panel("UnclearHistroyPerfab", Theme.Page, Theme.Radius).Sized(0, 120);
        row.Add(Ui.Text("Amount", "", Theme.HeadingSize, Theme.Primary, TextAnchor.MiddleRight, bold: true)).At(400, 30, 196, 60);
        row.Add(Ui.Text("Game", "", Theme.BodySize, Theme.Ink, bold: true)).At(144, 16, 250, 44);
        row.Add(Ui.Text("Session", "", Theme.CaptionSize, Theme.Muted)).At(144, 62, 250, 40);
        var number = row.Add(Ui.Text("Number", "", Theme.HeadingSize, Theme.Ink, TextAnchor.MiddleCenter, bold: true)).At(20, 16, 104, 88);
        number.Background = Theme.Accent;
        number.CornerRadius = 16;
        return row;
    }
}
