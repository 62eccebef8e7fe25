using Client.Screens.Art;
using Platform.Views;

namespace Client.Screens;

public sealed partial class LobbyScreen
{
    private static View BuildChartPanel(View root, LobbyControllers lobby)
    {
        var panel = root.Add(new View("ChartListPanel")).At(0, LobbyMetrics.PanelTop, 720, LobbyMetrics.PanelHeight).Hidden();
        panel.Add(Ui.Text("ChartTitle", "Result charts", Theme.HeadingSize, Theme.Ink, bold: true)).At(32, 16, 656, 48);
        panel.Add(Ui.Text("ChartHint", "Every market's results, week by week", Theme.CaptionSize, Theme.Muted)).At(32, 62, 656, 36);

        var list = new View("ChartContainer") { Layout = LayoutGroup.Vertical(LobbyMetrics.Margin, LobbyMetrics.Margin, fit: true) };
        panel.Add(new ScrollView("ChartScroll", list.Row(0, 0))).Stretch(top: 104);
        lobby.Markets.ChartContainer = list;
        lobby.Markets.ChartPerfab = ChartRowTemplate(lobby.Glue);
        return panel;
    }

    /// <summary>One market of the chart list: label 0 the name, label 1 the id the chart button passes on.</summary>
    private static View ChartRowTemplate(GetMarketId glue)
    {
        var row = Ui.Card("ChartPerfab").Sized(0, LobbyMetrics.ChartRowHeight);
        var badge = row.Add(Ui.Panel("ChartBadge", Theme.Primary, 36)).At(20, 20, 72, 72);
        badge.Add(IconImage("ChartIcon", Icons.Chart, Theme.Accent)).Stretch(16, 16, 16, 16);
        row.Add(Ui.Text("ChartName", "", 30, Theme.Ink, bold: true)).At(110, 16, 340, 44);
        var number = row.Add(Ui.Panel("ChartNumber", Theme.Page, 14)).At(110, 64, 48, 30);
        number.Add(Ui.Text("ChartId", "", 20, Theme.Muted, TextAnchor.MiddleCenter, bold: true)).Stretch();
        row.Add(Ui.Text("ChartCaption", "Weekly chart", 22, Theme.Muted)).At(168, 62, 260, 34);
        row.Add(Ui.Button("CalendarIdd", "View chart", size: 24)).At(470, 26, 198, 60)
            .OnClick(b => glue.CalendarIdd(ChartIdLabel(b) ?? new Label()));
        return row;
    }

    private static Label? ChartIdLabel(View button) => button.Parent?.Find<Label>("ChartId");

    private static View BuildAccountPanel(View root, LobbyControllers lobby)
    {
        var user = lobby.User;
        var frame = root.Add(new View("ProfilePanel")).At(0, LobbyMetrics.PanelTop, 720, LobbyMetrics.PanelHeight).Hidden();
        var panel = new View("ProfileContent").Row(0, AccountContentHeight);
        frame.Add(new ScrollView("ProfileScroll", panel)).Stretch();

        var profile = panel.Add(Ui.Card("ProfileCard")).At(LobbyMetrics.Margin, LobbyMetrics.Margin, LobbyMetrics.ContentWidth, 160);
        var avatar = profile.Add(Ui.Panel("ProfileAvatar", Theme.Primary, 48)).At(28, 32, 96, 96);
        avatar.Add(IconImage("ProfileAvatarIcon", Icons.User, Theme.Accent)).Stretch(18, 18, 18, 18);
        // Room for a name on two lines; a short one sits just above the mobile number.
        user.User_Name = profile.Add(Ui.Text("User_Name", "", 30, Theme.Ink, TextAnchor.LowerLeft, bold: true)).At(148, 4, 510, 80);
        profile.Add(IconImage("ProfilePhoneIcon", Icons.Phone, Theme.Muted)).At(148, 94, 28, 28);
        user.User_mobile = profile.Add(Ui.Text("User_mobile", "", 26, Theme.Muted)).At(184, 86, 474, 44);

        // The wallet and history links come first, so every one of them is in view without scrolling; the
        // details the player only reads follow below them.
        var details = LinksTop + LinksHeight;
        panel.Add(Ui.Text("BankTitle", "Bank and UPI details", Theme.CaptionSize, Theme.Muted, bold: true)).At(32, details, 656, 40);
        var bank = panel.Add(Ui.Card("BankCard")).At(LobbyMetrics.Margin, details + 44, LobbyMetrics.ContentWidth, 360);
        user.AccountNo = DetailRow(bank, 0, "Account number", "AccountNo");
        user.Bank_name = DetailRow(bank, 1, "Bank name", "Bank_name");
        user.IFSC_code = DetailRow(bank, 2, "IFSC code", "IFSC_code");
        user.UPI_id = DetailRow(bank, 3, "UPI id", "UPI_id");

        var rules = panel.Add(Ui.Card("WithdrawCard")).At(LobbyMetrics.Margin, details + 420, LobbyMetrics.ContentWidth, 96);
        rules.Add(IconImage("WithdrawIcon", Icons.Clock, Theme.Primary)).At(28, 30, 36, 36);
        user.withdrawal_rules = rules.Add(Ui.Text("withdrawal_rules", "", 24, Theme.Ink)).At(84, 0, 580, 96);

        var change = panel.Add(Ui.Button("ModelOpenLobby", "Change password", ButtonStyle.Outline))
            .At(LobbyMetrics.Margin, details + 540, LobbyMetrics.ContentWidth, Theme.TouchHeight);
        change.OnClick(() => lobby.Popups.ModelOpenLobby(lobby.PasswordPanel));

        var top = LinkSection(panel, "WalletLinks", "Wallet", Icons.Wallet, WalletLinks, LinksTop);
        LinkSection(panel, "HistoryLinks", "History", Icons.History, HistoryLinks, top);
        return frame;
    }

    private const float LinkRowHeight = 92;
    private const float LinkSectionGap = 24;
    private const float LinkTitleHeight = 44;

    /// <summary>Where the link sections start, just under the profile card.</summary>
    private const float LinksTop = 192;

    private static float LinksHeight =>
        2 * (LinkTitleHeight + LinkSectionGap) + (WalletLinks.Length + HistoryLinks.Length) * LinkRowHeight;

    // The details below the links: title, bank card, rules card and the password button, with their gaps.
    private static float AccountContentHeight => LinksTop + LinksHeight + 540 + Theme.TouchHeight + 32;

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

    private static float LinkSection(View panel, string name, string title, Picture icon,
        (string Row, string Caption, string Panel, string? Load)[] links, float top)
    {
        panel.Add(Ui.Text(name + "Title", title, Theme.CaptionSize, Theme.Muted, bold: true)).At(32, top, 656, 40);
        var card = panel.Add(Ui.Card(name)).At(LobbyMetrics.Margin, top + LinkTitleHeight, LobbyMetrics.ContentWidth, links.Length * LinkRowHeight);
        card.Layout = LayoutGroup.Vertical();
        foreach (var (row, caption, _, _) in links)
        {
            var holder = card.Add(new View(row)).Sized(0, LinkRowHeight);
            var button = holder.Add(new Button("OpenPanel") { Color = Theme.Card }).Stretch(8, 4, 8, 4);
            button.Add(IconImage(row + "Icon", icon, Theme.Primary)).At(20, 24, 36, 36);
            button.Add(Ui.Text(row + "Text", caption, Theme.BodySize, Theme.Ink)).At(76, 0, 480, LinkRowHeight - 8);
            button.Add(Ui.Text(row + "Arrow", "→", Theme.BodySize, Theme.Muted, TextAnchor.MiddleRight)).At(560, 0, 72, LinkRowHeight - 8);
        }
        return top + LinkTitleHeight + links.Length * LinkRowHeight + LinkSectionGap;
    }

    /// <summary>
    /// Binds the account links once every panel is on the screen; a link whose panel this build lacks is left out.
    /// </summary>
    private static void BindAccountLinks(View root, LobbyControllers lobby)
    {
        foreach (var (row, _, panelName, load) in WalletLinks.Concat(HistoryLinks))
        {
            var holder = root.Find(row)!;
            if (root.Find(panelName) is not { } target)
            {
                holder.Hide();
                continue;
            }
            var loader = load is null ? null : target.Find<Button>(load);
            holder.Find<Button>("OpenPanel")!.OnClick(() =>
            {
                lobby.Stack.OpenPanel(target);
                // A list that loads itself when it first shows would otherwise ask twice on its first opening.
                if (!target.Controllers.Any(c => c is Withdrawlarecords { IsStarted: false })) loader?.Press();
            });
        }
    }

    private static Label DetailRow(View card, int index, string caption, string name)
    {
        const float height = 90;
        var top = index * height;
        if (index > 0) card.Add(Ui.Panel(name + "Divider", Theme.Line)).At(28, top, 632, 2);
        card.Add(Ui.Text(name + "Caption", caption, 22, Theme.Muted)).At(28, top + 12, 632, 30);
        return card.Add(Ui.Text(name, "", Theme.BodySize, Theme.Ink, bold: true)).At(28, top + 42, 632, 40);
    }

    private static void BuildBottomNav(View root, LobbyControllers lobby, View home, View charts, View account)
    {
        var nav = root.Add(Ui.Panel("BottomNav", Theme.Card)).Row(1280 - LobbyMetrics.NavHeight, LobbyMetrics.NavHeight);
        nav.Add(Ui.Panel("BottomNavLine", Theme.Line)).Row(0, 2);

        var tabs = new List<(View Panel, NavTab Tab)>
        {
            (home, NavTabButton(nav, 0, "HomeTab", "OpenPanel", "Home", Icons.Home)),
            (charts, NavTabButton(nav, 1, "ChartsTab", "OpenPanel", "Charts", Icons.Chart)),
            (account, NavTabButton(nav, 2, "AccountTab", "OpenPanel", "Account", Icons.User)),
        };
        foreach (var (panel, tab) in tabs) tab.Button.OnClick(() => lobby.Stack.OpenPanel(panel));

        var contact = NavTabButton(nav, 3, "ContactTab", "ModelOpenLobby", "Support", Icons.Chat);
        contact.Button.OnClick(() => lobby.Popups.ModelOpenLobby(lobby.ContactPanel));

        void Highlight(View top)
        {
            foreach (var (panel, tab) in tabs) tab.SetActive(panel == top);
        }
        lobby.Stack.PanelShown += Highlight;
        Highlight(home);
    }

    private static NavTab NavTabButton(View nav, int index, string name, string operation, string caption, Picture icon)
    {
        const float width = 180;
        var holder = nav.Add(new View(name)).At(index * width, 2, width, LobbyMetrics.NavHeight - 2);
        var button = holder.Add(new Button(operation) { Color = Theme.Card }).Stretch();
        var pill = button.Add(Ui.Panel(name + "Pill", Theme.Primary.WithAlpha(0.12f), 22)).At(50, 12, 80, 56);
        var image = button.Add(IconImage(name + "Icon", icon, Theme.Muted)).At(70, 20, 40, 40);
        var label = button.Add(Ui.Text(name + "Text", caption, 22, Theme.Muted, TextAnchor.MiddleCenter)).At(0, 72, width, 34);
        var tab = new NavTab(button, pill, image, label);
        tab.SetActive(false);
        return tab;
    }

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
