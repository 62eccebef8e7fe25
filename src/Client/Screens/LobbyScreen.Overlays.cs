using Client.Screens.Art;
using Platform.Views;

namespace Client.Screens;

public sealed partial class LobbyScreen
{
    /// <summary>The slide-in menu: a drawer with the player's name, balance and menu, and a scrim that closes it.</summary>
    private static void BuildSideMenu(View root, LobbyControllers lobby, View home, View charts, View account)
    {
        var user = lobby.User;
        var side = lobby.SideMenu;
        // Parked off the canvas to the left; sliding in brings it to (0, 0).
        var panel = root.Add(new View("panel")).At(-750, 0, 720, 1280);
        side.panel = panel.Rect;
        panel.AddController(side);

        panel.Add(new Button("MovePanelBack") { Color = Theme.Scrim }).At(LobbyMetrics.DrawerWidth, 0, 720 - LobbyMetrics.DrawerWidth, 1280)
            .OnClick(side.MovePanelBack);
        var drawer = panel.Add(Ui.Panel("Drawer", Theme.Card)).At(0, 0, LobbyMetrics.DrawerWidth, 1280);

        var header = drawer.Add(Ui.Panel("DrawerHeader", Theme.Primary)).At(0, 0, LobbyMetrics.DrawerWidth, 300);
        var avatar = header.Add(Ui.Panel("DrawerAvatar", Theme.Accent, 48)).At(32, 40, 96, 96);
        avatar.Add(IconImage("DrawerAvatarIcon", Icons.User, Theme.Primary)).Stretch(18, 18, 18, 18);
        // Room for a name on two lines; a short one sits just above the mobile number.
        user.SildUserName = header.Add(Ui.Text("SildUserName", "", 34, Theme.OnPrimary, TextAnchor.LowerLeft, bold: true))
            .At(32, 144, 496, 92);
        user.SildUseMobile = header.Add(Ui.Text("SildUseMobile", "", 26, LobbyMetrics.OnPrimaryMuted)).At(32, 240, 496, 36);

        var wallet = drawer.Add(Ui.Panel("DrawerWallet", Theme.Page, Theme.Radius)).At(24, 316, LobbyMetrics.DrawerWidth - 48, 120);
        wallet.Add(IconImage("DrawerWalletIcon", Icons.Wallet, Theme.Primary)).At(24, 38, 44, 44);
        wallet.Add(Ui.Text("DrawerWalletCaption", "Playable balance", 22, Theme.Muted)).At(88, 18, 400, 32);
        wallet.Add(Ui.Text("DrawerWalletRupee", "₹", 36, Theme.Primary, bold: true)).At(88, 52, 28, 52);
        user.Total_amount1 = wallet.Add(Ui.Text("Total_amount1", "…", 36, Theme.Primary, bold: true)).At(116, 52, 380, 52);
        user.hidedepist.Add(wallet);

        var items = drawer.Add(new View("MoveTop1") { Layout = LayoutGroup.Vertical() }).At(0, 450, LobbyMetrics.DrawerWidth, 9 * LobbyMetrics.MenuRowHeight);
        user.MoveTop1 = items.Rect;

        void OpenFromMenu(View target)
        {
            side.MovePanelBack();
            lobby.Stack.OpenPanel(target);
        }
        MenuRow(items, "MenuHome", "OpenPanel", "Home", Icons.Home).OnClick(() => OpenFromMenu(home));
        MenuRow(items, "MenuCharts", "OpenPanel", "Result charts", Icons.Chart).OnClick(() => OpenFromMenu(charts));
        MenuRow(items, "MenuAccount", "OpenPanel", "My account", Icons.User).OnClick(() => OpenFromMenu(account));
        MenuRow(items, "MenuPassword", "ModelOpenSilder", "Change password", Icons.Lock)
            .OnClick(() => lobby.Popups.ModelOpenSilder(lobby.PasswordPanel));
        MenuRow(items, "MenuContact", "ModelOpenSilder", "Contact admin", Icons.Chat)
            .OnClick(() => lobby.Popups.ModelOpenSilder(lobby.ContactPanel));
        var whatsapp = MenuRow(items, "MenuWhatsapp", "OpenWhatsapp", "WhatsApp", Icons.Chat);
        whatsapp.OnClick(user.OpenWhatsapp);
        whatsapp.GetChild(1).At(96, 8, 420, 40);
        user.whatapp = whatsapp.Add(Ui.Text("whatapp", "", 22, Theme.Muted)).At(96, 46, 420, 30);
        MenuRow(items, "MenuCall", "CallAdmin", "Call admin", Icons.Phone).OnClick(user.CallAdmin);
        MenuRow(items, "MenuTelegram", "OpenTelegram", "Telegram", Icons.Plane).OnClick(user.OpenTelegram);
        var logout = MenuRow(items, "MenuLogout", "Logout", "Logout", Icons.Logout, Theme.Danger);
        logout.OnClick(lobby.Logout.Logout);
    }

    private static Button MenuRow(View list, string name, string operation, string caption, Picture icon, Color? ink = null)
    {
        var holder = list.Add(new View(name)).Sized(0, LobbyMetrics.MenuRowHeight);
        var button = holder.Add(new Button(operation) { Color = Theme.Card }).Stretch();
        button.Add(IconImage(name + "Icon", icon, ink ?? Theme.Primary)).At(32, 22, 40, 40);
        button.Add(Ui.Text(name + "Text", caption, Theme.BodySize, ink ?? Theme.Ink, bold: ink is not null)).At(96, 0, 420, LobbyMetrics.MenuRowHeight);
        return button;
    }

    /// <summary>A popup: a scrim image over the whole screen carrying a centred card; hidden until opened.</summary>
    private static (ImageView Popup, View Card) PopupShell(LobbyControllers lobby, string name, string title, float top, float height)
    {
        var popup = new ImageView(name) { Color = Theme.Scrim, BlocksInput = true }.Stretch().Hidden();
        var card = popup.Add(Ui.Card(name + "Card")).At(40, top, 640, height);
        card.Add(Ui.Text(name + "Title", title, Theme.TitleSize, Theme.Ink, bold: true)).At(40, 36, 480, 56);
        var close = card.Add(new Button("ModelClose") { Color = Theme.Page, CornerRadius = 28 }).At(560, 28, 56, 56);
        close.Add(IconImage(name + "CloseIcon", Icons.Close, Theme.Muted)).Stretch(14, 14, 14, 14);
        close.OnClick(() => lobby.Popups.ModelClose(popup));
        return (popup, card);
    }

    private static ImageView BuildContactPanel(LobbyControllers lobby)
    {
        var (popup, card) = PopupShell(lobby, "ContactPanel", "Contact admin", 300, 680);
        var contact = new getdata();
        card.Add(Ui.Text("ContactHint", "Questions about a bet, a deposit or a withdrawal? Write to us.", Theme.CaptionSize, Theme.Muted))
            .At(40, 96, 560, 68);

        var number = card.Add(Ui.Panel("ContactNumber", Theme.Page, Theme.Radius)).At(40, 184, 560, 120);
        number.Add(Ui.Text("ContactNumberCaption", "WhatsApp number", 22, Theme.Muted)).At(28, 14, 504, 32);
        // Left-aligned, so a number longer than the card keeps its country code and first digits in view.
        contact.whatsapp = OneLine(number, Ui.Text("whatsapp", "…", 40, Theme.Primary, bold: true), 28, 48, 504, 60);

        var chat = card.Add(new Button("OpenWhatsApp") { Color = Theme.Success, CornerRadius = Theme.Radius }).At(40, 328, 560, 104);
        chat.Add(IconImage("OpenWhatsAppIcon", Icons.Chat, Theme.OnPrimary)).At(28, 28, 48, 48);
        chat.Add(Ui.Text("OpenWhatsAppText", "Chat on WhatsApp", Theme.BodySize, Theme.OnPrimary, bold: true)).At(100, 14, 440, 44);
        contact.whatsapp1 = chat.Add(Ui.Text("whatsapp1", "…", 22, Theme.OnPrimary)).At(100, 56, 440, 34);
        chat.OnClick(contact.OpenWhatsApp);

        var telegram = card.Add(new Button("OpenTelegram") { Color = Color.Hex("#2A8BD8"), CornerRadius = Theme.Radius }).At(40, 452, 560, 104);
        telegram.Add(IconImage("OpenTelegramIcon", Icons.Plane, Theme.OnPrimary)).At(28, 28, 48, 48);
        telegram.Add(Ui.Text("OpenTelegramText", "Message on Telegram", Theme.BodySize, Theme.OnPrimary, bold: true)).At(100, 0, 440, 104);
        telegram.OnClick(contact.OpenTelegram);

        card.Add(Ui.Text("ContactFootnote", "Support line", 22, Theme.Muted, TextAnchor.MiddleRight)).At(40, 590, 270, 48);
        contact.whatsapp2 = card.Add(Ui.Text("whatsapp2", "…", 22, Theme.Ink, bold: true)).At(322, 590, 278, 48);
        popup.AddController(contact);
        return popup;
    }

    private static ImageView BuildPasswordPanel(LobbyControllers lobby)
    {
        var (popup, card) = PopupShell(lobby, "ChangePasswordPanel", "Change password", 280, 700);
        var change = new ChangePassword();
        card.Add(Ui.Text("ChangePasswordHint", "Passwords have at least 5 characters.", Theme.CaptionSize, Theme.Muted)).At(40, 96, 560, 40);
        change.OldPasswrod = PasswordField(card, "OldPasswrod", "Current password", 156);
        change.NewPasswrod = PasswordField(card, "NewPasswrod", "New password", 300);
        change.NewPasswrod1 = PasswordField(card, "NewPasswrod1", "New password again", 444);
        var submit = card.Add(Ui.Button("PasswrodChange", "Update password")).At(40, 588, 560, Theme.TouchHeight);
        submit.OnClick(change.PasswrodChange);
        card.MainButton = submit;
        popup.AddController(change);
        return popup;
    }

    private static InputField PasswordField(View card, string name, string caption, float top)
    {
        card.Add(Ui.Text(name + "Caption", caption, 22, Theme.Muted)).At(40, top, 560, 36);
        return card.Add(Ui.Input(name, caption, InputContentType.Password)).At(40, top + 40, 560, Theme.TouchHeight);
    }

    /// <summary>The timed message panel, above everything else.</summary>
    private static void BuildMessagePanel(View root, LobbyControllers lobby)
    {
        var user = lobby.User;
        var toast = root.Add(Ui.Panel("ErrorPanel", Theme.Ink, 24)).At(32, 1030, 656, 112).Hidden();
        user.ErrorPanel = toast;
        user.ErrorText = toast.Add(Ui.Text("ErrorText", "", 26, Theme.OnPrimary, TextAnchor.MiddleLeft, bold: true)).Stretch(28, 8, 88, 8);
        var close = toast.Add(new Button("errorHide") { Color = Color.White.WithAlpha(0.14f), CornerRadius = 24 }).At(584, 32, 48, 48);
        close.Add(IconImage("errorHideIcon", Icons.Close, Theme.OnPrimary)).Stretch(12, 12, 12, 12);
        close.OnClick(user.errorHide);
    }
}
