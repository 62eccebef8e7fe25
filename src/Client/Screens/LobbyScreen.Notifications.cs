using Client.Screens.Art;
using Platform.Views;

namespace Client.Screens;

public sealed partial class LobbyScreen
{
    private const float BellSize = Theme.TouchHeight;

    /// <summary>
    /// The bell in the top bar, left of the refresh control, hidden until the service offers notifications; its badge
    /// counts the unread ones. The name beside it gives up the bell's room only then, taking two lines for it.
    /// </summary>
    private static void BuildBell(View bar, NotificationFeed feed, Label name)
    {
        const float edge = (LobbyMetrics.TopBarHeight - BellSize) / 2;
        const float right = LobbyMetrics.RefreshCentreFromRight + Theme.TouchHeight / 2 + Theme.GapSmall;
        var bell = bar.Add(Ui.IconButton("NotificationBell", Icons.Bell, Theme.OnPrimary, Color.White.WithAlpha(0.12f)))
            .AtRight(right, edge, BellSize, BellSize).Hidden();
        bell.OnClick(feed.OpenNotifications);
        feed.NotificationBell = bell;
        feed.BellCount = bell.Add(new Label("BellCount")
        {
            FontSize = Theme.SmallSize, Bold = true, Color = Theme.OnPrimary, Background = Theme.Danger, CornerRadius = 18,
            Alignment = TextAnchor.MiddleCenter, Wrap = false,
        }).AtRight(0, 0, 44, 36).Hidden();
        feed.Offered += () =>
        {
            // Narrower by the bell's room, the name takes two lines instead of the greeting's and its own.
            bar.Find("Greeting")?.Hide();
            name.Wrap = true;
            name.FontSize = Theme.BodySize;
            var r = name.Rect;
            name.At(r.AnchoredPosition.X, Theme.GapSmall, r.SizeDelta.X - BellSize - Theme.GapSmall, LobbyMetrics.TopBarHeight - 2 * Theme.GapSmall);
        };
    }

    /// <summary>The notifications, newest first, as a full-screen panel on the stack; an empty feed says so.</summary>
    private static void BuildNotificationsPanel(View root, NotificationFeed feed)
    {
        var panel = root.Add(Ui.Page("NotificationsPanel"));
        PanelHeader.Add(panel, "BackButton", "NotificationsTitle", "Notifications", () => ClosePanel(panel), "Results, wins and payments");
        var content = Ui.Stack("NotificationsContent", Theme.Gap, Theme.Margin).Row(0, 0);
        panel.Add(new ScrollView("NotificationsScroll", content)).Stretch(top: Theme.HeaderHeight);
        feed.NotificationContainer = content.Add(Ui.Stack("NotificationContainer", Theme.GapSmall));
        feed.NotificationPerfab = NotificationRow();

        // Where the histories show their empty page's picture.
        var empty = panel.Add(NoDataCard.Fill(new View("NotificationEmpty"), "No notifications yet",
            "Results of your bets and your payments show here.", top: 300 - Theme.HeaderHeight)).Stretch(top: Theme.HeaderHeight);
        feed.NotificationEmpty = empty;
        feed.NotificationsPanel = panel;
    }

    /// <summary>
    /// One notification: a line with the bell, the time (label 0) and the unread mark, then the text (label 1), which
    /// takes the lines it needs.
    /// </summary>
    private static View NotificationRow()
    {
        var row = Ui.Card("NotificationPerfab");
        row.Border = Theme.Line;
        row.Layout = new LayoutGroup
        {
            Kind = LayoutKind.Vertical, Spacing = Theme.GapSmall, FitContent = true,
            PaddingLeft = Theme.GapMedium, PaddingRight = Theme.GapMedium, PaddingTop = Theme.Gap, PaddingBottom = Theme.GapMedium,
        };
        var head = row.Add(new View("NotificationHead")).Sized(0, 44);
        var badge = head.Add(Ui.Panel("NotificationBadge", Theme.PrimarySoft, 22)).At(0, 0, 44, 44);
        badge.Add(Ui.Icon("NotificationIcon", Icons.Bell, Theme.Primary)).Stretch(8, 8, 8, 8);
        head.Add(Ui.Caption("NotificationTime", "").OneLine()).Row(0, 44, 60, 40);
        head.Add(Ui.Panel("UnreadMark", Theme.Danger, 8)).AtRight(8, 14, 16, 16);
        row.Add(Ui.Text("NotificationText", "", Theme.BodySize, Theme.Ink).Plain().Grows());
        return row;
    }

    /// <summary>
    /// A new notification while the app is open: a card under the top bar for a few seconds; a tap opens the list.
    /// </summary>
    private static void BuildNotificationToast(View root, NotificationFeed feed)
    {
        var toast = root.Add(new Button("NotificationToast") { Color = Theme.PrimaryDark, CornerRadius = Theme.Radius })
            .At(Theme.Margin, LobbyMetrics.TopBarHeight + Theme.GapSmall, Theme.ContentWidth, 120).Hidden();
        toast.OnClick(feed.OpenNotifications);
        toast.Add(Ui.Icon("NotificationToastIcon", Icons.Bell, Theme.Accent)).At(Theme.GapMedium, 36, 48, 48);
        feed.NotificationToastText = toast.Add(Ui.Text("NotificationToastText", "", Theme.CaptionSize, Theme.OnPrimary, bold: true).Plain())
            .Stretch(left: 96, top: 8, right: Theme.GapMedium, bottom: 8);
        feed.NotificationToast = toast;
    }
}
