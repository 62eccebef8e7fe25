/*
 * Builds the lobby's three paged histories (deposits, withdrawals, bids) and the popup that lists
 * a market's unclear bids. For each history BuildHistory makes a controller, has PagedPanel lay
 * out the page, hands the controller its container and a row template, then lets Wire connect
 * labels, buttons and the state watch. The page layout knows nothing of the controller, so one
 * layout serves three record types. The template methods only place named, mostly empty labels;
 * the order in which those are added matters as much as their position. The popup has no paging
 * and is wired to its controller directly.
 */
using Client.Screens.Art;
using Platform.Views;

namespace Client.Screens;

public sealed partial class LobbyScreen
{
    /// <summary>
    /// One touch-high button with a medium gap above and below it. The scroll area and the offline
    /// view both stop this far from the bottom, so changing the bar's height anywhere but here
    /// would make it cover them or leave a strip.
    /// </summary>
    private const float PageBarHeight = Theme.TouchHeight + 2 * Theme.GapMedium;

    /// <summary>The parts every paged history panel has, for wiring to its controller.</summary>
    private sealed record PagedPanelParts(View Panel, View Container, Label ShowPage, Label SHowError, ImageView SHowErrorImage,
        Button Reload, Button BackPage, Button NextPage, HistoryStates States);

    /// <summary>The deposit, withdrawal and bid histories as hidden full-screen panels, and the unclear list popup.</summary>
    private partial void BuildHistory(View root)
    {
        // The container and the row template differ in name from history to history, so they are
        // set here, before Wire attaches the controller; what all histories share is left to Wire.
        var deposits = new DepositeHistory();
        var depositParts = PagedPanel(root, "DepositeHistoryPanel", "Deposit history", "DespositeConatiner", "Your deposit requests show here.");
        deposits.DespositeConatiner = depositParts.Container;
        deposits.DespositePerfab = DepositRow();
        Wire(deposits, depositParts);

        var withdrawals = new Withdrawlarecords();
        var withdrawalParts = PagedPanel(root, "WithdrawlarecordsPanel", "Withdrawal history", "WithdrawlsConatiner",
            "Your withdrawal requests show here.");
        withdrawals.WithdrawlsConatiner = withdrawalParts.Container;
        withdrawals.WithdrawlsPerfab = WithdrawalRow();
        Wire(withdrawals, withdrawalParts);

        var bids = new MyBirdsHistory();
        var bidParts = PagedPanel(root, "MyBirdsHistoryPanel", "My bids", "MyBirdConatiner", "Your bids show here.");
        bids.MyBirdConatiner = bidParts.Container;
        bids.MyBirdsPerfab = BidRow();
        Wire(bids, bidParts);

        BuildUnclearPopup(root);
    }

    /// <summary>
    /// Connects one controller to one panel. Labels and click handlers are set before the
    /// controllers are attached, so a controller that starts work on being attached already finds
    /// its parts.
    /// </summary>
    private static void Wire<TReply, TRecord>(PagedHistory<TReply, TRecord> history, PagedPanelParts parts)
        where TReply : class, IPagedReply<TRecord> where TRecord : class, IPagedRecord
    {
        history.ShowPage = parts.ShowPage;
        history.SHowError = parts.SHowError;
        history.SHowErrorImage = parts.SHowErrorImage;
        // The failure card's retry presses this same button, so this one handler serves both the
        // header's refresh and the retry.
        parts.Reload.OnClick(history.GetMarketId);
        parts.BackPage.OnClick(history.BackPage);
        parts.NextPage.OnClick(history.NextPage);
        parts.Panel.AddController(history);
        // The first function redraws the panel's state and the second returns the values to watch.
        // Both read the same four values; one added to Show belongs in the tuple too, or a change
        // in it alone would go unnoticed.
        parts.Panel.AddController(new ChangeWatch(
            () => parts.States.Show(history.IsLoading, history.LoadFailed, history.current_Page, history.Total_page),
            () => (history.IsLoading, history.LoadFailed, history.current_Page, history.Total_page)));
    }

    /// <summary>
    /// Lays out one history page from top to bottom: header, scrolling list, empty and error views
    /// over the list, offline view, page bar. Returned buttons other than the header's back button
    /// do nothing until Wire gives them handlers.
    /// </summary>
    private static PagedPanelParts PagedPanel(View root, string name, string title, string containerName, string emptyHint)
    {
        var panel = root.Add(Ui.Page(name));
        // Made before the header because it is needed twice: the header shows it as its action,
        // and the offline view's retry presses it.
        var reload = Ui.IconButton("GetMarketId", Icons.Refresh, Theme.OnPrimary, Color.White.WithAlpha(0.12f));
        PanelHeader.Add(panel, "BackButton", "Title", title, () => ClosePanel(panel), action: reload);

        var content = Ui.Stack(name + "Content", Theme.Gap, Theme.Margin).Row(0, 0);
        panel.Add(new ScrollView(name + "Scroll", content)).Stretch(top: Theme.HeaderHeight, bottom: PageBarHeight);
        var container = content.Add(Ui.Stack(containerName, Theme.Gap));
        // The outlines stand in the same stack as the row container, right after it, so they take
        // the place of the rows while the container is empty.
        var skeletons = content.Add(SkeletonList(name + "Skeleton", 3, 150));

        // Over the list, so an empty page shows the picture where the rows would be.
        var image = panel.Add(Ui.Image("SHowErrorImage", NoDataPicture.Picture)).At(200, 300, NoDataPicture.Width, NoDataPicture.Height).Hidden();
        // The picture starts at 300, so this line starts one gap below its bottom edge. The hint
        // that follows starts 48 lower, which leaves 4 units under this 44-high line.
        var error = panel.Add(Ui.Text("SHowError", "", Theme.BodySize, Theme.Ink, TextAnchor.MiddleCenter, bold: true).OneLine())
            .Row(300 + NoDataPicture.Height + Theme.Gap, 44, Theme.Margin, Theme.Margin);
        var emptyLine = panel.Add(Ui.Caption(name + "EmptyHint", emptyHint).OneLine())
            .Row(300 + NoDataPicture.Height + Theme.Gap + 48, 36, Theme.Margin, Theme.Margin);
        emptyLine.Alignment = TextAnchor.MiddleCenter;

        // Added after the list, picture and texts so that it lies over them when shown, but before
        // the page bar, above which it ends.
        var offline = panel.Add(OfflineState(name, reload));

        var pages = panel.Add(Ui.Panel("PageBar", Theme.Card)).Foot(0, PageBarHeight);
        pages.Add(Ui.Divider("PageBarLine")).Row(0, 2);
        const float pageButtonWidth = 200;
        var back = pages.Add(Ui.Button("BackPage", "Prev", ButtonStyle.Outline)).At(Theme.Margin, Theme.GapMedium, pageButtonWidth, Theme.TouchHeight);
        // Inset on both sides by the margin plus a button's width, so the text is centred between
        // Prev and Next. It starts 4 above the medium gap and is 32 high, so it ends at the gap
        // plus 28, exactly where the page number begins.
        var caption = pages.Add(Ui.Caption("PageCaption", "Page").OneLine()).Row(Theme.GapMedium - 4, 32, Theme.Margin + pageButtonWidth, Theme.Margin + pageButtonWidth);
        caption.Alignment = TextAnchor.MiddleCenter;
        var showPage = pages.Add(Ui.Text("ShowPage", "", Theme.HeadingSize, Theme.Ink, TextAnchor.MiddleCenter, bold: true).OneLine())
            .Row(Theme.GapMedium + 28, 48, Theme.Margin + pageButtonWidth, Theme.Margin + pageButtonWidth);
        var next = pages.Add(Ui.Button("NextPage", "Next")).AtRight(Theme.Margin, Theme.GapMedium, pageButtonWidth, Theme.TouchHeight);

        // Receives the views that change with loading, failure and page position, so showing and
        // hiding them is decided in one place, through the watch set up in Wire.
        var states = new HistoryStates(container, skeletons, offline, image, error, emptyLine, caption, showPage, back, next);
        return new PagedPanelParts(panel, container, showPage, error, image, reload, back, next, states);
    }

    /// <summary>What a history shows when its page could not be fetched: the failure card over the list's place.</summary>
    private static View OfflineState(string name, Button reload)
    {
        var offline = Ui.Panel(name + "Offline", Theme.Page).Stretch(top: Theme.HeaderHeight, bottom: PageBarHeight).Hidden();
        // The offline view itself starts below the header, so the header's height is taken off 300
        // to put the card level with the empty picture. Retry presses the reload button because no
        // controller is known here; the handler is looked up at the press, after Wire has set it.
        offline.Add(FailureCard.Fill(new View(name + "OfflineCard"), "Retry", () => reload.Press()))
            .Row(300 - Theme.HeaderHeight, FailureCard.Height);
        return offline;
    }

    private static View HistoryCard(string name, float height)
    {
        var row = Ui.Card(name).Sized(0, height);
        row.Border = Theme.Line;
        return row;
    }

    /// <summary>
    /// A state or result on <see cref="Theme.Night"/>: the service's bright state colours (yellow, green, grey, pure red)
    /// all read on it, where on white they do not.
    /// </summary>
    private static Label Chip(string name, float size = Theme.CaptionSize) =>
        new Label(name) { FontSize = size, Bold = true, Alignment = TextAnchor.MiddleCenter, Color = Theme.OnPrimary, Wrap = false,
                          Background = Theme.Night, CornerRadius = Theme.Radius };

    // Row templates: the value labels come first, in the order their positions are filled; captions follow them.

    private const float RupeeWidth = 24;

    /// <summary>
    /// The amount column starts at 420 and its rupee sign takes the first 24 units, so the figure
    /// starts at 444. The sign is a label of its own, added after the four value labels so as not
    /// to shift their positions.
    /// </summary>
    private static View DepositRow()
    {
        var row = HistoryCard("DespositePerfab", 152);
        const float amountLeft = 420;
        row.Add(Ui.Text("Type", "", Theme.BodySize, Theme.Ink, bold: true).OneLine()).At(Theme.Inset, 24, amountLeft - Theme.Inset - Theme.Gap, 44);
        row.Add(Ui.Text("Amount", "", Theme.HeadingSize, Theme.Primary, bold: true).OneLine()).At(amountLeft + RupeeWidth, 20, Theme.ContentWidth - amountLeft - RupeeWidth - Theme.Inset, 52);
        row.Add(Chip("State")).At(Theme.Inset, 88, 176, 44);
        // Starts one gap after the 176-wide state chip, and its width takes off both insets, the
        // chip and the gap, so it ends at the card's right inset.
        row.Add(Ui.Caption("Time", "").OneLine()).At(Theme.Inset + 176 + Theme.Gap, 88, Theme.ContentWidth - 2 * Theme.Inset - 176 - Theme.Gap, 44);
        row.Add(Ui.Text("AmountRupee", "₹", Theme.HeadingSize, Theme.Primary, TextAnchor.MiddleRight, bold: true)).At(amountLeft, 20, RupeeWidth, 52);
        // The chip and time end at 132, so the reason starts 8 below them. Only 12 units of the
        // 152-high card remain from there.
        row.Add(ReasonLine()).At(Theme.Inset, 140, Theme.ContentWidth - 2 * Theme.Inset, DecisionReason.LineHeight);
        return row;
    }

    /// <summary>
    /// Type, amount, tax, paid, state and time are added first, in that order; rupee signs and
    /// captions come after them, even where they are drawn to the left of or above a value.
    /// Inserting a label among the first six would shift the positions of those behind it.
    /// </summary>
    private static View WithdrawalRow()
    {
        var row = HistoryCard("WithdrawlsPerfab", 212);
        const float amountLeft = 420;
        row.Add(Ui.Text("Type", "", Theme.BodySize, Theme.Ink, bold: true).OneLine()).At(Theme.Inset, 20, amountLeft - Theme.Inset - Theme.Gap, 44);
        row.Add(Ui.Text("Amount", "", Theme.HeadingSize, Theme.Primary, bold: true).OneLine()).At(amountLeft + RupeeWidth, 16, Theme.ContentWidth - amountLeft - RupeeWidth - Theme.Inset, 52);
        row.Add(Ui.Text("Tax", "", Theme.BodySize, Theme.Ink).OneLine()).At(Theme.Inset + RupeeWidth, 110, 160 - RupeeWidth, 40);
        // The tax column is 160 wide and this one starts at 176, leaving 16 between them. Each
        // figure gives up the rupee sign's 24 units from its column, so 176 of 200 remain here.
        row.Add(Ui.Text("Paid", "", Theme.BodySize, Theme.Ink, bold: true).OneLine()).At(Theme.Inset + 176 + RupeeWidth, 110, 200 - RupeeWidth, 40);
        row.Add(Chip("State")).AtRight(Theme.Inset, 108, 176, 44);
        row.Add(Ui.Caption("Time", "").OneLine()).At(Theme.Inset, 160, Theme.ContentWidth - 2 * Theme.Inset, 36);
        row.Add(Ui.Text("AmountRupee", "₹", Theme.HeadingSize, Theme.Primary, TextAnchor.MiddleRight, bold: true)).At(amountLeft, 16, RupeeWidth, 52);
        row.Add(Ui.Caption("TaxCaption", "Tax").OneLine()).At(Theme.Inset, 76, 160, 32);
        row.Add(Ui.Text("TaxRupee", "₹", Theme.BodySize, Theme.Ink, TextAnchor.MiddleRight)).At(Theme.Inset, 110, RupeeWidth, 40);
        row.Add(Ui.Caption("PaidCaption", "Paid").OneLine()).At(Theme.Inset + 176, 76, 200, 32);
        row.Add(Ui.Text("PaidRupee", "₹", Theme.BodySize, Theme.Ink, TextAnchor.MiddleRight, bold: true)).At(Theme.Inset + 176, 110, RupeeWidth, 40);
        // The time line ends at 196, 2 above the reason, which has 14 units of the 212-high card
        // left below its top edge.
        row.Add(ReasonLine()).At(Theme.Inset, 198, Theme.ContentWidth - 2 * Theme.Inset, DecisionReason.LineHeight);
        return row;
    }

    /// <summary>
    /// A square number badge on the left, three text lines in the middle and two chips on the
    /// right. The badge is 132 high in a 196-high card, so a top of 32 centres it.
    /// </summary>
    private static View BidRow()
    {
        var row = HistoryCard("MyBirdsPerfab", 196);
        var number = row.Add(Ui.Text("Number", "", Theme.HeadingSize, Theme.Ink, TextAnchor.MiddleCenter, bold: true).OneLine())
            .At(Theme.Inset - 8, 32, 132, 132);
        number.Background = Theme.Accent;
        number.CornerRadius = Theme.Radius;
        const float textLeft = Theme.Inset - 8 + 132 + Theme.Gap;
        const float resultWidth = 160;
        // The chips stand 8 closer to the edge than the inset subtracted here, so the text ends 8
        // before them.
        const float textWidth = Theme.ContentWidth - textLeft - resultWidth - Theme.Inset;
        row.Add(Ui.Text("Market", "", Theme.BodySize, Theme.Ink, bold: true).OneLine()).At(textLeft, 20, textWidth, 76);
        row.Add(Ui.Caption("Time", "").OneLine()).At(textLeft, 100, textWidth, 34);
        row.Add(Ui.Text("Game", "", Theme.CaptionSize, Theme.Primary, bold: true).OneLine()).At(textLeft, 138, textWidth, 36);
        row.Add(Chip("Result", Theme.BodySize)).AtRight(Theme.Inset - 8, 70, resultWidth, 56);
        // Hidden in the template, so a row shows it only once something turns it on. It starts 8
        // below the result chip, which ends at 126.
        row.Add(Chip("BidState", Theme.SmallSize)).AtRight(Theme.Inset - 8, 134, resultWidth, 40).Hidden();
        return row;
    }

    /// <summary>The operator's reason under a deposit's or withdrawal's details, hidden unless the record has one.</summary>
    private static Label ReasonLine() => Ui.Caption("Reason", "").OneLine().Plain().Hidden();

    /// <summary>
    /// Builds the full-screen scrim with a card on it. The header's close button is bound to the
    /// controller before the controller has its views, which works because the handler runs only on
    /// a press, after the fields below are set.
    /// </summary>
    private static void BuildUnclearPopup(View root)
    {
        var unclear = new UnclearHistroy();
        var popup = root.Add(Ui.Panel("PanelOn", Theme.Scrim)).Stretch().Hidden();
        var card = popup.Add(Ui.Card("UnclearHistroyCard")).Row(160, 960, Theme.Margin, Theme.Margin);
        var header = card.Add(new View("UnclearTop")).Row(0, Theme.HeaderHeight);
        PanelHeader.Add(header, "PopupHide", "UnclearTitle", "Unclear bids", unclear.PopupHide, "Bids of this market not settled yet", rounded: true);

        // The points are named once, over their column.
        var heading = card.Add(new View("UnclearHeading")).Row(Theme.HeaderHeight + Theme.Gap, 32, Theme.Gap * 2, Theme.Gap * 2);
        // The heading row is inset by two gaps, one for the list's own padding and one for the
        // row's inner gap, so this caption lines up with the number badges and the points caption
        // with the amounts.
        heading.Add(Ui.Caption("UnclearNumberHeading", "Number").OneLine()).At(0, 0, 200, 32);
        heading.Add(Ui.Caption("UnclearPointsHeading", "Points").OneLine()).AtRight(0, 0, 200, 32).Alignment = TextAnchor.MiddleRight;
        var container = Ui.Stack("UnclearHistroyConatiner", Theme.GapSmall, Theme.Gap);
        // The list starts where the 32-high heading ends, so the headings stay in place while the
        // rows scroll.
        card.Add(new ScrollView("UnclearHistroyScroll", container)).Stretch(top: Theme.HeaderHeight + Theme.Gap + 32, bottom: Theme.Gap);
        container.Row(0, 0);

        unclear.SHowError = card.Add(Ui.Text("SHowError", "", Theme.BodySize, Theme.Muted, TextAnchor.MiddleCenter, bold: true))
            .Row(360, 120, Theme.Inset, Theme.Inset);
        unclear.PanelOn = popup;
        unclear.UnclearHistroyConatiner = container;
        unclear.UnclearHistroyPerfab = UnclearRow();
        // Attached last, when the popup, container, template and message label are all set.
        popup.AddController(unclear);
    }

    /// <summary>
    /// The amount is added first although it stands on the right, and the number last although it
    /// stands on the left: the order of adding follows how values are filled, not how they are
    /// read.
    /// </summary>
    private static View UnclearRow()
    {
        var row = Ui.Panel("UnclearHistroyPerfab", Theme.Page, Theme.Radius).Sized(0, 120);
        const float numberWidth = 104;
        const float amountWidth = 170;
        const float textLeft = Theme.Gap + numberWidth + Theme.Gap;
        // The row is narrower than the card by the list's padding, hence two gaps off the content
        // width. Taking off the text's left edge, the amount's 170 and its right gap makes the
        // text end exactly where the amount begins.
        const float textWidth = Theme.ContentWidth - 2 * Theme.Gap - textLeft - amountWidth - Theme.Gap;
        row.Add(Ui.Text("Amount", "", Theme.HeadingSize, Theme.Primary, TextAnchor.MiddleRight, bold: true).OneLine())
            .AtRight(Theme.Gap, 16, amountWidth, 88);
        row.Add(Ui.Text("Game", "", Theme.BodySize, Theme.Ink, bold: true).OneLine()).At(textLeft, 16, textWidth, 44);
        row.Add(Ui.Caption("Session", "").OneLine()).At(textLeft, 64, textWidth, 40);
        var number = row.Add(Ui.Text("Number", "", Theme.HeadingSize, Theme.Ink, TextAnchor.MiddleCenter, bold: true).OneLine())
            .At(Theme.Gap, 16, numberWidth, 88);
        number.Background = Theme.Accent;
        number.CornerRadius = Theme.Radius;
        return row;
    }
}
