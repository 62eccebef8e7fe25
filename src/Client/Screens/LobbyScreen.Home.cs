using System.Numerics;
using Client.Screens.Art;
using Platform.Views;

namespace Client.Screens;

public sealed partial class LobbyScreen
{
    private static class LobbyMetrics
    {
        public const float TopBarHeight = 120;
        public const float NavHeight = 120;
        public const float PanelTop = TopBarHeight;
        public const float PanelHeight = 1280 - TopBarHeight - NavHeight;
        public const float Margin = 16;
        public const float ContentWidth = 720 - 2 * Margin;
        public const float MarketRowHeight = 252;
        public const float ChartRowHeight = 112;

        // The reduced layout of an unverified account moves the market section up to -200 and grows it by 120,
        // into the room the balance card leaves.
        public const float MarketSectionTop = 320;
        public const float BannerHeight = 176;
        public const float RefreshCentreFromRight = 302;

        public const float DrawerWidth = 560;
        public const float MenuRowHeight = 84;

        /// <summary>Secondary text on the primary colour.</summary>
        public static readonly Color OnPrimaryMuted = Color.Hex("#D8CCFF");
    }

    private static void BuildTopBar(View root, LobbyControllers lobby)
    {
        var bar = root.Add(Ui.Panel("TopBar", Theme.Primary)).Row(0, LobbyMetrics.TopBarHeight);

        var menu = bar.Add(TopBarIconButton("MovePanel", Icons.Menu)).At(14, 24, 72, 72);
        menu.OnClick(lobby.SideMenu.MovePanel);

        bar.Add(Ui.Text("Greeting", "Welcome back", 22, LobbyMetrics.OnPrimaryMuted)).At(104, 20, 262, 32);
        lobby.User.User_Name1 = OneLine(bar, Ui.Text("User_Name1", "", Theme.HeadingSize, Theme.OnPrimary, bold: true), 104, 52, 262, 46);

        // Wide enough for a seven-figure balance with paise; anything longer is cut at the chip's edge.
        var chip = bar.Add(Ui.Panel("WalletChip", Theme.Accent, 32)).At(466, 28, 240, 64);
        chip.Add(IconImage("WalletIcon", Icons.Wallet, Theme.Ink)).At(14, 16, 32, 32);
        chip.Add(Ui.Text("WalletRupee", "₹", 26, Theme.Ink, bold: true)).At(52, 0, 20, 64);
        lobby.User.Total_amount = OneLine(chip, Ui.Text("Total_amount", "…", 26, Theme.Ink, bold: true), 72, 0, 156, 64);
        lobby.User.hidedepist.Add(chip);

        // The refresh control sits in a holder anchored to the bar's right, which the reduced layout moves.
        var holder = bar.Add(new View("Moveleft1"));
        holder.Rect.AnchorMin = holder.Rect.AnchorMax = new Vector2(1, 0.5f);
        holder.Rect.Pivot = new Vector2(0.5f, 0.5f);
        holder.Rect.AnchoredPosition = new Vector2(-LobbyMetrics.RefreshCentreFromRight, 0);
        holder.Rect.SizeDelta = new Vector2(72, 72);
        lobby.User.Moveleft1 = holder.Rect;

        var live = new LiveWallet();
        var refresh = holder.Add(TopBarIconButton("RotateImage", Icons.Refresh)).Stretch();
        live.Image = refresh.GetChild(0);
        live.Image.Name = "Image";
        refresh.OnClick(() => live.RotateImage(0));
        bar.AddController(live);
    }

    private static View BuildHomePanel(View root, LobbyControllers lobby)
    {
        var home = root.Add(new View("HomePanel")).At(0, LobbyMetrics.PanelTop, 720, LobbyMetrics.PanelHeight);

        var banner = home.Add(Ui.Image("displayImage")).At(LobbyMetrics.Margin, LobbyMetrics.Margin, LobbyMetrics.ContentWidth, LobbyMetrics.BannerHeight);
        home.AddController(new ImageSlider { displayImage = banner, images = Banners.All, delay = 3 });

        var balances = home.Add(Ui.Card("BalanceCard")).At(LobbyMetrics.Margin, 204, LobbyMetrics.ContentWidth, 104);
        const float column = LobbyMetrics.ContentWidth / 3;
        lobby.User.HomeMainWallet = BalanceColumn(balances, 0, column, "Total balance", "HomeMainWallet", Theme.Primary);
        lobby.User.HomeLiveWallet = BalanceColumn(balances, 1, column, "Winnings", "HomeLiveWallet", Theme.Success);
        lobby.User.HomeUnclearWallet = BalanceColumn(balances, 2, column, "Unclear", "HomeUnclearWallet", Theme.Muted);
        lobby.User.hidedepist.Add(balances);

        var section = home.Add(new View("MoveTop2"))
            .At(0, LobbyMetrics.MarketSectionTop, 720, LobbyMetrics.PanelHeight - LobbyMetrics.MarketSectionTop);
        lobby.User.MoveTop2 = section.Rect;
        section.Add(Ui.Text("MarketsTitle", "Markets", Theme.HeadingSize, Theme.Ink, bold: true)).At(32, 8, 160, 48);
        var count = section.Add(Ui.Panel("MarketCount", Theme.Primary, 18)).At(180, 14, 64, 36);
        lobby.Markets.Total_market = count.Add(Ui.Text("Total_market", "", 22, Theme.OnPrimary, TextAnchor.MiddleCenter, bold: true)).Stretch();
        section.Add(Ui.Text("MarketsHint", "Tap a session to play", Theme.CaptionSize, Theme.Muted, TextAnchor.MiddleRight))
            .At(380, 8, 308, 48);

        var list = new View("MarketContainer") { Layout = LayoutGroup.Vertical(LobbyMetrics.Margin, LobbyMetrics.Margin, fit: true) };
        section.Add(new ScrollView("MarketScroll", list.Row(0, 0))).Stretch(top: 64);
        lobby.Markets.MarketContainer = list;
        lobby.User.MarketContainer = list;
        lobby.Markets.MarketPerfab = MarketRowTemplate(lobby.Glue);
        return home;
    }

    private static Label BalanceColumn(View card, int index, float width, string caption, string name, Color ink)
    {
        var cell = card.Add(new View(name + "Cell")).At(index * width, 0, width, 104);
        cell.Add(Ui.Text(name + "Caption", caption + " (₹)", 22, Theme.Muted, TextAnchor.MiddleCenter)).At(0, 14, width, 32);
        if (index > 0) cell.Add(Ui.Panel(name + "Divider", Theme.Line)).At(0, 20, 2, 64);
        return cell.Add(Ui.Text(name, "…", Theme.HeadingSize, ink, TextAnchor.MiddleCenter, bold: true)).At(0, 46, width, 46);
    }

    /// <summary>
    /// One market: labels name, status, result, times and id (0 to 4), then the play controls (the third child, whose
    /// first caption is label 5) and the unclear-bids link; image 4 is the result placeholder every filled row hides.
    /// </summary>
    private static View MarketRowTemplate(GetMarketId glue)
    {
        var row = Ui.Card("MarketPerfab").Sized(0, LobbyMetrics.MarketRowHeight);

        var info = row.Add(new View("MarketInfo")).Stretch();
        info.Add(IconImage("MarketIcon", Icons.Market)).At(20, 20, 56, 56);
        OneLine(info, Ui.Text("MarketName", "", 30, Theme.Ink, bold: true), 92, 14, 380, 42);
        info.Add(Ui.Text("MarketStatus", "", 22, Theme.Muted, bold: true)).At(92, 56, 380, 32);
        OneLine(info, Ui.Text("MarketResult", "", 42, Theme.Primary, bold: true), 92, 90, 380, 60);
        info.Add(Ui.Panel("MarketDivider", Theme.Line)).At(20, 200, 648, 2);
        info.Add(IconImage("TimeIcon", Icons.Clock, Theme.Muted)).At(22, 212, 28, 28);
        info.Add(Ui.Text("MarketTime", "", 21, Theme.Muted)).At(58, 204, 612, 44);

        var badge = row.Add(Ui.Panel("MarketNumber", Theme.Page, 16)).At(24, 88, 48, 32);
        badge.Add(Ui.Text("MarketId", "", 20, Theme.Muted, TextAnchor.MiddleCenter, bold: true)).Stretch();

        var play = row.Add(new View("PlayControls")).At(488, 18, 180, 132);
        play.Add(PlayButton("OpenMaketOpen", "Play Open", ButtonStyle.Primary)).At(0, 0, 180, 60)
            .OnClick(b => glue.OpenMaketOpen(RowIdLabel(b)));
        play.Add(PlayButton("OpenMaketClose", "Play Close", ButtonStyle.Outline)).At(0, 72, 180, 60)
            .OnClick(b => glue.OpenMaketClose(RowIdLabel(b)));

        var history = row.Add(new Button("marketHistroy") { Color = Theme.Card }).At(92, 150, 240, 44);
        history.Add(Ui.Text("marketHistroyText", "Unclear bids →", 22, Theme.Primary, TextAnchor.MiddleLeft, bold: true)).Stretch();
        history.OnClick(b => glue.marketHistroy(RowIdLabel(b)));

        row.Add(IconImage("ResultPending", Icons.Pending)).At(92, 96, 240, 48);
        return row;
    }

    /// <summary>The id label of the market row that holds <paramref name="button"/>.</summary>
    private static Label RowIdLabel(View button)
    {
        var row = button;
        while (row.Parent is { } parent && row.Name != "MarketPerfab") row = parent;
        return row.Find<Label>("MarketId") ?? new Label();
    }

    private static Button PlayButton(string name, string caption, ButtonStyle style)
    {
        var primary = style == ButtonStyle.Primary;
        var button = new Button(name)
        {
            Color = primary ? Theme.Primary : Theme.Card, CornerRadius = 30, Border = primary ? Color.Clear : Theme.Primary,
        };
        var ink = primary ? Theme.OnPrimary : Theme.Primary;
        button.Add(Ui.Text(name + "Text", caption, 24, ink, TextAnchor.MiddleLeft, bold: true)).At(54, 0, 122, 60);
        button.Add(IconImage(name + "Icon", Icons.Play, ink)).At(22, 18, 24, 24);
        return button;
    }

    private static Button TopBarIconButton(string name, Picture icon)
    {
        var button = new Button(name) { Color = Color.White.WithAlpha(0.12f), CornerRadius = 20 };
        button.Add(IconImage(name + "Icon", icon, Theme.OnPrimary)).Stretch(16, 16, 16, 16);
        return button;
    }

    /// <summary>
    /// Adds <paramref name="label"/> on one line inside a clipping frame at (x, y, width, height), so a long name or
    /// figure from the service is cut at the frame's edge instead of wrapping over the texts below it. The frame takes
    /// no input: presses and drags go on to whatever lies under it.
    /// </summary>
    private static Label OneLine(View parent, Label label, float x, float y, float width, float height)
    {
        label.Wrap = false;
        parent.Add(new ScrollView(label.Name + "Frame", label.Stretch()) { BlocksInput = false }).At(x, y, width, height);
        return label;
    }

    private static ImageView IconImage(string name, Picture picture, Color? tint = null) => Ui.Image(name, picture, tint);
}
