/*
 * Builds the lobby's chart list panel, its account panel and the bottom navigation bar. The panel
 * builders add hidden views under the screen root and hand empty labels, containers and row
 * templates to the controllers in LobbyControllers, which hold them from then on. Account links
 * are made in two passes: LinkSection draws rows from the link tables, and BindAccountLinks later
 * finds those rows by name and attaches their clicks. The second pass has to follow the builders
 * of the target panels, because it looks them up in the finished tree. The navigation bar follows
 * the panel stack through its PanelShown event.
 */
using Client.Screens.Art;
using Platform.Views;

namespace Client.Screens;

public sealed partial class LobbyScreen
{
    /// <summary>
    /// Starts hidden; the caller puts the returned panel on the stack and behind the Charts tab.
    /// The list stays empty here, since the market controller receives both the container and the
    /// row template.
    /// </summary>
    private static View BuildChartPanel(View root, LobbyControllers lobby)
    {
        var panel = root.Add(new View("ChartListPanel")).At(0, LobbyMetrics.PanelTop, Theme.CanvasWidth, LobbyMetrics.PanelHeight).Hidden();
        var content = Ui.Stack("ChartContent", Theme.Gap, Theme.Margin).Row(0, 0);
        panel.Add(new ScrollView("ChartScroll", content)).Stretch();
        content.Add(PageHeading("ChartTitle", "Result charts", "ChartHint", "Every market's results, week by week"));

        var list = content.Add(Ui.Stack("ChartContainer", Theme.Gap));
        lobby.Markets.ChartContainer = list;
        // The template is handed over without being added to the panel, so it does not show as an
        // empty row.
        lobby.Markets.ChartPerfab = ChartRowTemplate(lobby.Glue);
        return panel;
    }

    /// <summary>A stack panel's title with a line under it, at the top of its list.</summary>
    private static View PageHeading(string titleName, string title, string hintName, string hint)
    {
        // The wrapper takes the "Block" suffix because the plain name belongs to the title label
        // inside it, and views are looked up by name.
        var heading = Ui.Stack(titleName + "Block", 4);
        heading.Add(Ui.Text(titleName, title, Theme.HeadingSize, Theme.Ink, bold: true).OneLine()).Sized(0, 44);
        heading.Add(Ui.Caption(hintName, hint).Grows());
        return heading;
    }

    /// <summary>One market of the chart list: label 0 the name, label 1 the id the chart button passes on.</summary>
    private static View ChartRowTemplate(GetMarketId glue)
    {
        // Label positions follow the order of adding, so a new label belongs after ChartName and
        // ChartId or it shifts their numbers.
        var row = Ui.Card("ChartPerfab").Sized(0, LobbyMetrics.ChartRowHeight);
        const float buttonWidth = 184;
        var badge = row.Add(Ui.Panel("ChartBadge", Theme.Primary, 36)).At(Theme.Inset - 8, 32, 72, 72);
        badge.Add(Ui.Icon("ChartIcon", Icons.Chart, Theme.Accent)).Stretch(16, 16, 16, 16);
        // Left edge of the badge, plus its 72 width, plus one gap. Moving or resizing the badge
        // means changing this sum too.
        const float textLeft = Theme.Inset - 8 + 72 + Theme.Gap;
        // The text stops a full inset short of the button's width while the button sits at inset
        // minus 8, which leaves 8 units between them.
        const float textWidth = Theme.ContentWidth - textLeft - buttonWidth - Theme.Inset;
        row.Add(Ui.Text("ChartName", "", Theme.BodySize, Theme.Ink, bold: true).OneLine()).At(textLeft, 28, textWidth, 40);
        // The id the chart button passes on; players go by the name, so it is not drawn.
        row.Add(Ui.Text("ChartId", "", Theme.SmallSize, Color.Clear)).At(0, 0, 1, 1);
        row.Add(Ui.Caption("ChartCaption", "Weekly chart").OneLine()).At(textLeft, 70, textWidth, 36);
        // The handler starts from the pressed button instead of capturing this row, so the id
        // comes from the row the button sits in. If no id label is found, an empty label is passed
        // in place of null.
        row.Add(Ui.Button("CalendarIdd", "View chart", size: Theme.CaptionSize)).AtRight(Theme.Inset - 8, 24, buttonWidth, Theme.TouchHeight)
            .OnClick(b => glue.CalendarIdd(ChartIdLabel(b) ?? new Label()));
        return row;
    }

    /// <summary>
    /// Looks under the button's direct parent, so the button and the ChartId label must stay in the
    /// same row view. Gives null when there is no parent or no such label.
    /// </summary>
    private static Label? ChartIdLabel(View button) => button.Parent?.Find<Label>("ChartId");

    /// <summary>
    /// The value labels start empty and are stored on the user controller, which needs them to show
    /// the player's details. The link rows drawn here do nothing until BindAccountLinks runs.
    /// </summary>
    private static View BuildAccountPanel(View root, LobbyControllers lobby)
    {
        var user = lobby.User;
        var frame = root.Add(new View("ProfilePanel")).At(0, LobbyMetrics.PanelTop, Theme.CanvasWidth, LobbyMetrics.PanelHeight).Hidden();
        var panel = Ui.Stack("ProfileContent", Theme.Gap, Theme.Margin).Row(0, 0);
        frame.Add(new ScrollView("ProfileScroll", panel)).Stretch();

        var profile = panel.Add(Ui.Card("ProfileCard")).Sized(0, 160);
        var avatar = profile.Add(Ui.Panel("ProfileAvatar", Theme.Primary, 48)).At(Theme.Inset - 8, 32, 96, 96);
        avatar.Add(Ui.Icon("ProfileAvatarIcon", Icons.User, Theme.Accent)).Stretch(18, 18, 18, 18);
        // Room for a name on two lines; a short one sits just above the mobile number.
        const float textLeft = Theme.Inset - 8 + 96 + Theme.GapMedium;
        user.User_Name = profile.Add(Ui.Text("User_Name", "", Theme.BodySize, Theme.Ink, TextAnchor.LowerLeft, bold: true))
            .At(textLeft, 8, Theme.ContentWidth - textLeft - Theme.Inset, 76);
        // The icon spans 96 to 124 and the number's label 88 to 132, so both centre on 110. The
        // label starts 36 to the right, 8 past the 28-wide icon.
        profile.Add(Ui.Icon("ProfilePhoneIcon", Icons.Phone, Theme.Muted)).At(textLeft, 96, 28, 28);
        user.User_mobile = profile.Add(Ui.Text("User_mobile", "", Theme.BodySize, Theme.Muted).OneLine())
            .At(textLeft + 36, 88, Theme.ContentWidth - textLeft - 36 - Theme.Inset, 44);

        // The wallet and history links come first, so every one of them is in view without scrolling; the
        // details the player only reads follow below them.
        LinkSection(panel, "WalletLinks", "Wallet", Icons.Wallet, WalletLinks);
        LinkSection(panel, "HistoryLinks", "History", Icons.History, HistoryLinks);
        // BuildGameRatesPanel later finds this section by the names "GameLinks" and
        // "GameLinksTitle" and hides it, so the name passed here must match the one used there.
        LinkSection(panel, "GameLinks", "Games", Icons.Rates, GameLinks);
        BuildReferralCard(panel, lobby);

        panel.Add(SectionTitle("BankTitle", "Bank and UPI details"));
        // The card's height is fixed for four rows, 4 * 92 = 368. Another DetailRow needs a larger
        // factor here, or it lands below the card.
        var bank = panel.Add(Ui.Card("BankCard")).Sized(0, 4 * DetailRowHeight);
        user.AccountNo = DetailRow(bank, 0, "Account number", "AccountNo");
        user.Bank_name = DetailRow(bank, 1, "Bank name", "Bank_name");
        user.IFSC_code = DetailRow(bank, 2, "IFSC code", "IFSC_code");
        user.UPI_id = DetailRow(bank, 3, "UPI id", "UPI_id");

        var rules = panel.Add(Ui.Card("WithdrawCard")).Sized(0, 96);
        rules.Add(Ui.Icon("WithdrawIcon", Icons.Clock, Theme.Primary)).At(Theme.Inset - 4, 30, 36, 36);
        user.withdrawal_rules = rules.Add(Ui.Text("withdrawal_rules", "", Theme.CaptionSize, Theme.Ink)).At(Theme.Inset + 48, 0, Theme.ContentWidth - Theme.Inset - 48 - Theme.Inset, 96);

        var change = panel.Add(Ui.Button("ModelOpenLobby", "Change password", ButtonStyle.Outline)).Sized(0, Theme.TouchHeight);
        // The password popup already exists at this point, because the LobbyControllers
        // constructor builds it, although it joins the screen root later.
        change.OnClick(() => lobby.Popups.ModelOpenLobby(lobby.PasswordPanel));
        return frame;
    }

    /// <summary>
    /// Used for both the card's height and its rows in LinkSection, which keeps the two in step.
    /// </summary>
    private const float LinkRowHeight = 96;
    private const float DetailRowHeight = 92;

    /// <summary>
    /// Links of the account panel: row name, caption, the panel each opens and, for a list, the control in that
    /// panel that loads it.
    /// </summary>
    private static readonly (string Row, string Caption, string Panel, string? Load)[] WalletLinks =
    [
        ("LinkDeposit", "Add funds", "DepositPanel", null),
        ("LinkWithdraw", "Withdraw winnings", "WithdrawalPanel", null),
        ("LinkTransfer", "Transfer unclear balance", "TransferPanel", null),
        ("LinkBank", "Bank and UPI details", "BankPanel", null),
    ];

    // Every history loads its page each time it is opened; the withdrawal list loads itself the first time it shows.
    private static readonly (string Row, string Caption, string Panel, string? Load)[] HistoryLinks =
    [
        ("LinkDepositHistory", "Deposit history", "DepositeHistoryPanel", "GetMarketId"),
        ("LinkWithdrawalHistory", "Withdrawal history", "WithdrawlarecordsPanel", "GetMarketId"),
        ("LinkBidHistory", "Bid history", "MyBirdsHistoryPanel", "GetMarketId"),
    ];

    // Shown only where the service offers its rate table.
    private static readonly (string Row, string Caption, string Panel, string? Load)[] GameLinks =
    [
        ("LinkGameRates", "Game rates", "GameRatesPanel", null),
    ];

    private static Label SectionTitle(string name, string title) =>
        Ui.Text(name, title, Theme.CaptionSize, Theme.Muted, bold: true).OneLine().Sized(0, 36);

    /// <summary>
    /// Draws a titled card of links but ignores the panel and load entries, as the target panels
    /// may not be built yet. The title's view is named after the section with "Title" appended.
    /// </summary>
    private static void LinkSection(View panel, string name, string title, Picture icon,
        (string Row, string Caption, string Panel, string? Load)[] links)
    {
        panel.Add(SectionTitle(name + "Title", title));
        // Height comes from the table's length: four wallet links give 4 * 96 = 384. A new table
        // entry therefore needs no layout change here.
        var card = panel.Add(Ui.Card(name)).Sized(0, links.Length * LinkRowHeight);
        card.Layout = LayoutGroup.Vertical();
        for (var i = 0; i < links.Length; i++)
        {
            var (row, caption, _, _) = links[i];
            var holder = card.Add(new View(row)).Sized(0, LinkRowHeight);
            // A divider marks the top of a row, so the first row goes without one.
            if (i > 0) holder.Add(Ui.Divider(row + "Divider")).Row(0, 2, Theme.Inset, Theme.Inset);
            // The rows share the button name "OpenPanel", so a button has to be looked up through
            // its own holder. The clear colour lets the card show through.
            var button = holder.Add(new Button("OpenPanel") { Color = Color.Clear, CornerRadius = Theme.Radius }).Stretch(4, 4, 4, 4);
            button.Add(Ui.Icon(row + "Icon", icon, Theme.Primary)).At(Theme.Inset - 8, 26, 36, 36);
            // The 4-unit margin above and below leaves the button 88 high, hence the row height
            // minus 8. The 72 taken off the width keeps the caption clear of the arrow.
            button.Add(Ui.Text(row + "Text", caption, Theme.BodySize, Theme.Ink).OneLine()).At(76, 0, Theme.ContentWidth - 76 - 72, LinkRowHeight - 8);
            button.Add(Ui.Icon(row + "Arrow", Icons.Chevron, Theme.Muted)).AtRight(Theme.Inset - 8, 30, 28, 28);
        }
    }

    /// <summary>
    /// Binds the account links once every panel is on the screen; a link whose panel this build lacks is left out.
    /// </summary>
    private static void BindAccountLinks(View root, LobbyControllers lobby)
    {
        foreach (var (row, _, panelName, load) in WalletLinks.Concat(HistoryLinks).Concat(GameLinks))
        {
            // The row must already have been drawn by LinkSection from the same table; a missing
            // one would fail when the holder is used below.
            var holder = root.Find(row)!;
            if (root.Find(panelName) is not { } target)
            {
                holder.Hide();
                continue;
            }
            // Null when the table names no control or the target has no button of that name; the
            // link then just opens its panel. For LinkBidHistory this finds the "GetMarketId"
            // button inside MyBirdsHistoryPanel.
            var loader = load is null ? null : target.Find<Button>(load);
            holder.Find<Button>("OpenPanel")!.OnClick(() =>
            {
                lobby.Stack.OpenPanel(target);
                // A list that loads itself when it first shows would otherwise ask twice on its first opening.
                if (!target.Controllers.Any(c => c is Withdrawlarecords { IsStarted: false })) loader?.Press();
            });
        }
    }

    /// <summary>
    /// Returns the empty value label for the caller to keep; the caption and divider stay fixed.
    /// </summary>
    private static Label DetailRow(View card, int index, string caption, string name)
    {
        // Row 2 starts at 184, with its caption at 196 and its value from 226 to 266, leaving 10
        // before the next row at 276.
        var top = index * DetailRowHeight;
        if (index > 0) card.Add(Ui.Divider(name + "Divider")).At(Theme.Inset, top, Theme.ContentWidth - 2 * Theme.Inset, 2);
        card.Add(Ui.Text(name + "Caption", caption, Theme.SmallSize, Theme.Muted).OneLine()).At(Theme.Inset, top + 12, Theme.ContentWidth - 2 * Theme.Inset, 30);
        return card.Add(Ui.Text(name, "", Theme.BodySize, Theme.Ink, bold: true).OneLine()).At(Theme.Inset, top + 42, Theme.ContentWidth - 2 * Theme.Inset, 40);
    }

    /// <summary>
    /// Three tabs open stack panels, while the fourth opens the contact popup and so never becomes
    /// the active tab.
    /// </summary>
    private static void BuildBottomNav(View root, LobbyControllers lobby, View home, View charts, View account)
    {
        var nav = root.Add(Ui.Panel("BottomNav", Theme.Card)).Row(Theme.CanvasHeight - LobbyMetrics.NavHeight, LobbyMetrics.NavHeight);
        nav.Add(Ui.Divider("BottomNavLine")).Row(0, 2);

        var tabs = new List<(View Panel, NavTab Tab)>
        {
            (home, NavTabButton(nav, 0, "HomeTab", "OpenPanel", "Home", Icons.Home)),
            (charts, NavTabButton(nav, 1, "ChartsTab", "OpenPanel", "Charts", Icons.Chart)),
            (account, NavTabButton(nav, 2, "AccountTab", "OpenPanel", "Account", Icons.User)),
        };
        foreach (var (panel, tab) in tabs) tab.Button.OnClick(() => lobby.Stack.OpenPanel(panel));

        // Kept out of the tabs list, so Highlight leaves it in the inactive look that NavTabButton
        // gave it.
        var contact = NavTabButton(nav, 3, "ContactTab", "ModelOpenLobby", "Support", Icons.Chat);
        contact.Button.OnClick(() => lobby.Popups.ModelOpenLobby(lobby.ContactPanel));

        void Highlight(View top)
        {
            // Compares by panel, so showing one that belongs to no tab turns all three off.
            foreach (var (panel, tab) in tabs) tab.SetActive(panel == top);
        }
        // Listening to the stack rather than to the tab clicks keeps the highlight right when a
        // panel is shown by some other route.
        lobby.Stack.PanelShown += Highlight;
        // The tabs are built inactive, so the home tab is lit here without waiting for the first
        // event.
        Highlight(home);
    }

    /// <summary>
    /// The operation becomes the button's name, and the caller attaches the click. Index runs from
    /// 0 to 3, left to right.
    /// </summary>
    private static NavTab NavTabButton(View nav, int index, string name, string operation, string caption, Picture icon)
    {
        const float width = Theme.CanvasWidth / 4;
        var holder = nav.Add(new View(name)).At(index * width, 2, width, LobbyMetrics.NavHeight - 2);
        var button = holder.Add(new Button(operation) { Color = Theme.Card }).Stretch();
        // The pill spans 12 to 68 and the icon 20 to 60, so both centre on 40. Adding the pill
        // first puts it behind the icon.
        var pill = button.Add(Ui.Panel(name + "Pill", Theme.PrimarySoft, Theme.Radius)).At((width - 80) / 2, 12, 80, 56);
        var image = button.Add(Ui.Icon(name + "Icon", icon, Theme.Muted)).At((width - 40) / 2, 20, 40, 40);
        var label = button.Add(Ui.Text(name + "Text", caption, Theme.SmallSize, Theme.Muted, TextAnchor.MiddleCenter).OneLine())
            .At(0, 72, width, 34);
        var tab = new NavTab(button, pill, image, label);
        tab.SetActive(false);
        return tab;
    }

    /// <summary>
    /// Groups a tab's button with the parts whose look changes, so that one call switches them
    /// together.
    /// </summary>
    private sealed record NavTab(Button Button, View Pill, ImageView Icon, Label Caption)
    {
        public void SetActive(bool active)
        {
            Pill.SetActive(active);
            Icon.Color = active ? Theme.Primary : Theme.Muted;
            Caption.Color = active ? Theme.Primary : Theme.Muted;
            Caption.Bold = active;
        }
    }
}
