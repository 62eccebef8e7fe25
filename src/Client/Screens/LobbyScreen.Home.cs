using System.Numerics;
using Client.Screens.Art;
using Platform.Views;

namespace Client.Screens;

public sealed partial class LobbyScreen
{
    private static void BuildTopBar(View root, LobbyControllers lobby)
    {
        const float edge = (LobbyMetrics.TopBarHeight - Theme.TouchHeight) / 2;
        var bar = root.Add(Ui.Panel("TopBar", Theme.Primary)).Row(0, LobbyMetrics.TopBarHeight);

        bar.Add(Ui.IconButton("MovePanel", Icons.Menu, Theme.OnPrimary, Color.White.WithAlpha(0.12f)))
            .At(edge, edge, Theme.TouchHeight, Theme.TouchHeight).OnClick(lobby.SideMenu.MovePanel);

        const float nameLeft = edge + Theme.TouchHeight + Theme.Gap;
        const float nameWidth = Theme.CanvasWidth - LobbyMetrics.RefreshCentreFromRight - Theme.TouchHeight / 2 - Theme.GapSmall - nameLeft;
        bar.Add(Ui.Text("Greeting", "Welcome back", Theme.SmallSize, Theme.OnPrimaryMuted).OneLine()).At(nameLeft, 22, nameWidth, 30);
        lobby.User.User_Name1 = bar.Add(Ui.Text("User_Name1", "", Theme.HeadingSize, Theme.OnPrimary, bold: true).OneLine())
            .At(nameLeft, 52, nameWidth, 44);

        // Wide enough for a seven-figure balance with paise; a longer one ends in an ellipsis.
        var chip = bar.Add(Ui.Panel("WalletChip", Theme.Accent, Theme.Radius)).AtRight(Theme.Gap, 28, 232, 64);
        chip.Add(Ui.Icon("WalletIcon", Icons.Wallet, Theme.Ink)).At(14, 16, 32, 32);
        chip.Add(Ui.Text("WalletRupee", "₹", Theme.BodySize, Theme.Ink, TextAnchor.MiddleRight, bold: true)).At(48, 0, 26, 64);
        lobby.User.Total_amount = chip.Add(Ui.Text("Total_amount", "…", Theme.BodySize, Theme.Ink, bold: true).OneLine()).At(76, 0, 146, 64);
        lobby.User.hidedepist.Add(chip);

        // The refresh control sits in a holder anchored to the bar's right, which the reduced layout moves.
        var holder = bar.Add(new View("Moveleft1"));
        holder.Rect.AnchorMin = holder.Rect.AnchorMax = new Vector2(1, 0.5f);
        holder.Rect.Pivot = new Vector2(0.5f, 0.5f);
        holder.Rect.AnchoredPosition = new Vector2(-LobbyMetrics.RefreshCentreFromRight, 0);
        holder.Rect.SizeDelta = new Vector2(Theme.TouchHeight, Theme.TouchHeight);
        lobby.User.Moveleft1 = holder.Rect;

        var live = lobby.Live;
        var refresh = holder.Add(Ui.IconButton("RotateImage", Icons.Refresh, Theme.OnPrimary, Color.White.WithAlpha(0.12f))).Stretch();
        live.Image = refresh.GetChild(0);
        live.Image.Name = "Image";
        refresh.OnClick(() => live.RotateImage(0));
        bar.AddController(live);
        BuildBell(bar, lobby.Notifications, lobby.User.User_Name1);
    }

    /// <summary>
    /// The home panel scrolls as one: the banner, the balances, the market heading and the market rows, so the
    /// markets get the screen once the player scrolls past the banner.
    /// </summary>
    private static View BuildHomePanel(View root, LobbyControllers lobby)
    {
        var home = root.Add(new View("HomePanel")).At(0, LobbyMetrics.PanelTop, Theme.CanvasWidth, LobbyMetrics.PanelHeight);
        var content = Ui.Stack("HomeContent", Theme.Gap, Theme.Margin).Row(0, 0);
        home.Add(new ScrollView("HomeScroll", content)).Stretch();

        var banner = content.Add(Ui.Image("displayImage")).Sized(0, LobbyMetrics.BannerHeight);
        home.AddController(new ImageSlider { displayImage = banner, images = Banners.All, delay = 3 });

        var balances = content.Add(Ui.Card("BalanceCard")).Sized(0, LobbyMetrics.BalanceCardHeight);
        const float column = Theme.ContentWidth / 3;
        lobby.User.HomeMainWallet = BalanceColumn(balances, 0, column, "Total balance", "HomeMainWallet", Theme.Primary);
        lobby.User.HomeLiveWallet = BalanceColumn(balances, 1, column, "Winnings", "HomeLiveWallet", Theme.Success);
        lobby.User.HomeUnclearWallet = BalanceColumn(balances, 2, column, "Unclear", "HomeUnclearWallet", Theme.Muted);
        lobby.User.hidedepist.Add(balances);
        StaleBalancesNote(content, balances, lobby.Live);

        // The reduced layout moves and grows this section's rectangle; in the list it simply follows what stays shown.
        var section = content.Add(Ui.Stack("MoveTop2", Theme.Gap));
        lobby.User.MoveTop2 = section.Rect;
        var heading = section.Add(new View("MarketsHeading")).Sized(0, 48);
        heading.Add(Ui.Text("MarketsTitle", "Markets", Theme.HeadingSize, Theme.Ink, bold: true).OneLine()).At(8, 0, 150, 48);
        var count = heading.Add(Ui.Panel("MarketCount", Theme.Primary, Theme.Radius)).At(160, 6, 64, 36);
        lobby.Markets.Total_market = count.Add(Ui.Text("Total_market", "", Theme.SmallSize, Theme.OnPrimary, TextAnchor.MiddleCenter, bold: true)
            .OneLine()).Stretch();
        heading.Add(Ui.Caption("MarketsHint", "Tap a session to play").OneLine()).AtRight(8, 0, 300, 48).Alignment = TextAnchor.MiddleRight;

        var list = section.Add(Ui.Stack("MarketContainer", Theme.Gap));
        lobby.Markets.MarketContainer = list;
        lobby.User.MarketContainer = list;
        lobby.Markets.MarketPerfab = MarketRowTemplate(lobby.Glue);
        var skeletons = section.Add(SkeletonList("MarketSkeleton", 2, LobbyMetrics.MarketRowHeight));
        var markets = lobby.Markets;
        var failure = section.Add(FailureCard.Fill(Ui.Card("MarketFailure"), "MarketRetry", markets.CallPUI, top: Theme.Inset))
            .Sized(0, FailureCard.Height + 2 * Theme.Inset).Hidden();
        home.AddController(new ChangeWatch(() =>
        {
            // Until the first list has come the rows' place shows their outline; a list that could not be fetched
            // says so there, with a retry, rather than leaving the outline for good.
            var noRows = list.Children.All(row => row.IsDestroyPending);
            failure.SetActive(noRows && markets.LoadFailed && !markets.IsLoading);
            skeletons.SetActive(noRows && !failure.IsShown && markets.Total_market.Text.Length == 0);
            count.SetActive(markets.Total_market.Text.Length > 0);
            MarketRowLook.Apply(list);
        }, () => (markets.LoadFailed, markets.IsLoading)));
        return home;
    }

    /// <summary>
    /// Under the balances, once a refresh got no answer: the figures may be old, and a retry refreshes again (it looks
    /// disabled during the refresh's cool-down, when a press only waits it out).
    /// </summary>
    private static void StaleBalancesNote(View content, View balances, LiveWallet live)
    {
        const float height = Theme.TouchHeight + 2 * Theme.GapSmall;
        const float retryWidth = 160;
        var note = content.Add(Ui.Card("StaleBalances")).Sized(0, height).Hidden();
        note.Border = Theme.Line;
        note.Add(Ui.Icon("StaleBalancesIcon", Icons.Alert, Theme.Danger)).At(Theme.Inset - 8, (height - 36) / 2, 36, 36);
        note.Add(Ui.Text("StaleBalancesText", "Balances may be out of date", Theme.CaptionSize, Theme.Ink, bold: true).OneLine())
            .Row(0, height, Theme.Inset + 40, retryWidth + Theme.Inset);
        var retry = note.Add(Ui.Button("StaleBalancesRetry", "Retry", ButtonStyle.Outline, Theme.CaptionSize))
            .AtRight(Theme.GapSmall, Theme.GapSmall, retryWidth, Theme.TouchHeight);
        retry.OnClick(() => live.RotateImage(0));
        note.Parent!.AddController(new ChangeWatch(() =>
        {
            note.SetActive(live.RefreshFailed && balances.IsShown);
            retry.LooksDisabled = !live.TimeOutOk;
        }, () => (live.RefreshFailed, live.TimeOutOk)));
    }

    /// <summary>A balance: a caption over the rupee sign and the figure the lobby's redraw fills.</summary>
    private static Label BalanceColumn(View card, int index, float width, string caption, string name, Color ink)
    {
        var cell = card.Add(new View(name + "Cell")).At(index * width, 0, width, LobbyMetrics.BalanceCardHeight);
        const float left = Theme.Gap + 4;
        cell.Add(Ui.Caption(name + "Caption", caption).OneLine()).At(left, 24, width - left - 8, 34);
        // The line stands on a column's left edge, so the first column goes without and three
        // columns get two lines.
        if (index > 0) cell.Add(Ui.Divider(name + "Divider")).At(0, 28, 2, 72);
        // The sign's box ends at left - 4 + 26 = left + 22, just where the figure starts. The
        // figure then ends at width - 8, level with the caption above.
        cell.Add(Ui.Text(name + "Rupee", "₹", Theme.HeadingSize, ink, TextAnchor.MiddleRight, bold: true)).At(left - 4, 62, 26, 44);
        return cell.Add(Ui.Text(name, "…", Theme.HeadingSize, ink, bold: true).OneLine()).At(left + 22, 62, width - left - 30, 44);
    }

    /// <summary>
    /// One market: labels name, status, result, times and id (0 to 4), then the play controls (the third child, whose
    /// first caption is label 5) and the unclear-bids link; image 4 is the result placeholder every filled row hides.
    /// </summary>
    private static View MarketRowTemplate(GetMarketId glue)
    {
        // Labels and images are known by their position, so the order of the Add calls below
        // matters: a label or icon put in ahead of another shifts the numbers after it.
        var row = Ui.Card("MarketPerfab").Sized(0, LobbyMetrics.MarketRowHeight);
        const float textLeft = 96;
        const float statusWidth = 208;

        var info = row.Add(new View("MarketInfo")).Stretch();
        info.Add(Ui.Icon("MarketIcon", Icons.Market)).At(Theme.Inset - 8, 28, 56, 56);
        info.Add(Ui.Text("MarketName", "", Theme.BodySize, Theme.Ink, bold: true).OneLine())
            .At(textLeft, 24, Theme.ContentWidth - textLeft - statusWidth - Theme.Inset - Theme.GapSmall, 40);
        var status = info.Add(Ui.Text("MarketStatus", "", Theme.SmallSize, Theme.Muted, TextAnchor.MiddleCenter, bold: true).OneLine())
            .AtRight(Theme.Inset - 8, 24, statusWidth, 40);
        status.CornerRadius = Theme.Radius;
        info.Add(Ui.Text("MarketResult", "", Theme.TitleSize, Theme.Primary, bold: true).OneLine())
            .At(textLeft, 70, Theme.ContentWidth - textLeft - Theme.Inset, 52);
        info.Add(Ui.Icon("TimeIcon", Icons.Clock, Theme.Muted)).At(Theme.Inset + 4, 134, 28, 28);
        info.Add(Ui.Text("MarketTime", "", Theme.SmallSize, Theme.Muted)).At(textLeft, 128, Theme.ContentWidth - textLeft - Theme.Inset, 56);
        info.Add(Ui.Divider("MarketDivider")).At(Theme.Inset - 8, 196, Theme.ContentWidth - 2 * (Theme.Inset - 8), 2);

        // The id the row's buttons pass on; players go by the name, so it is not drawn.
        var badge = row.Add(new View("MarketNumber")).At(0, 0, 1, 1);
        // Clear and one unit in size, yet it has to stay in the tree: RowIdLabel finds it by name,
        // and it counts as label 4.
        badge.Add(Ui.Text("MarketId", "", Theme.SmallSize, Color.Clear)).Stretch();

        const float buttonWidth = 200;
        var play = row.Add(new View("PlayControls")).At(Theme.Inset - 8, 212, 2 * buttonWidth + Theme.Gap, Theme.TouchHeight);
        // The handler starts from the pressed button, since a label captured here would be the
        // template's own and not that of the row being tapped.
        play.Add(PlayButton("OpenMaketOpen", "Play Open", ButtonStyle.Primary)).At(0, 0, buttonWidth, Theme.TouchHeight)
            .OnClick(b => glue.OpenMaketOpen(RowIdLabel(b)));
        play.Add(PlayButton("OpenMaketClose", "Play Close", ButtonStyle.Outline)).At(buttonWidth + Theme.Gap, 0, buttonWidth, Theme.TouchHeight)
            .OnClick(b => glue.OpenMaketClose(RowIdLabel(b)));

        var history = row.Add(Ui.Button("marketHistroy", "Unclear bids", ButtonStyle.Link, Theme.CaptionSize))
            .AtRight(Theme.Inset - 16, 212, 200, Theme.TouchHeight);
        history.OnClick(b => glue.marketHistroy(RowIdLabel(b)));

        // Added last: the two icons in MarketInfo and the two on the play buttons are images 0 to
        // 3, which makes this one 4. It lies over the place of the result text.
        row.Add(Ui.Icon("ResultPending", Icons.Pending)).At(textLeft, 76, 240, 44);
        return row;
    }

    /// <summary>The id label of the market row that holds <paramref name="button"/>.</summary>
    private static Label RowIdLabel(View button)
    {
        // Climbs until it meets the row or runs out of parents: two steps from a play button,
        // through PlayControls, and one from the history link. A row in the list must therefore
        // keep the name MarketPerfab.
        var row = button;
        while (row.Parent is { } parent && row.Name != "MarketPerfab") row = parent;
        // Without an id label the caller gets a new, empty one instead of null.
        return row.Find<Label>("MarketId") ?? new Label();
    }

    private static Button PlayButton(string name, string caption, ButtonStyle style)
    {
        var primary = style == ButtonStyle.Primary;
        var button = new Button(name)
        {
            Color = primary ? Theme.Primary : Theme.Card, CornerRadius = Theme.Radius, Border = primary ? Color.Clear : Theme.Primary,
        };
        var ink = primary ? Theme.OnPrimary : Theme.Primary;
        button.Add(Ui.Text(name + "Text", caption, Theme.CaptionSize, ink, bold: true).OneLine()).At(60, 0, 128, Theme.TouchHeight);
        button.Add(Ui.Icon(name + "Icon", Icons.Play, ink)).At(26, 32, 24, 24);
        return button;
    }

    /// <summary>Grey outlines of <paramref name="count"/> rows, shown where a list's rows will come while it loads.</summary>
    private static View SkeletonList(string name, int count, float rowHeight)
    {
        var list = Ui.Stack(name, Theme.Gap);
        for (var i = 0; i < count; i++)
        {
            // The bars lie 20 apart and the lowest ends at Inset + 132, so rowHeight must be
            // larger than that for them to stay inside the card.
            var row = list.Add(Ui.Card(name + "Row")).Sized(0, rowHeight);
            row.Add(Ui.Panel(name + "Bar", Theme.Skeleton, Theme.Radius)).At(Theme.Inset, Theme.Inset, 280, 36);
            row.Add(Ui.Panel(name + "Bar", Theme.Skeleton, Theme.Radius)).At(Theme.Inset, Theme.Inset + 56, 200, 28);
            row.Add(Ui.Panel(name + "Bar", Theme.Skeleton, Theme.Radius)).At(Theme.Inset, Theme.Inset + 104, 420, 28);
        }
        return list;
    }
}
