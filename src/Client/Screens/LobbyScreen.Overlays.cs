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
        var panel = root.Add(new View("panel")).At(-750, 0, Theme.CanvasWidth, Theme.CanvasHeight);
        side.panel = panel.Rect;
        panel.AddController(side);

        // Escape closes the menu through its scrim while it stands in view; parked off the canvas, nobody can reach it.
        panel.DismissButton = panel.Add(new Button("MovePanelBack") { Color = Theme.Scrim })
            .At(LobbyMetrics.DrawerWidth, 0, Theme.CanvasWidth - LobbyMetrics.DrawerWidth, Theme.CanvasHeight)
            .OnClick(side.MovePanelBack);
        var drawer = panel.Add(Ui.Panel("Drawer", Theme.Card)).At(0, 0, LobbyMetrics.DrawerWidth, Theme.CanvasHeight);

        var header = drawer.Add(Ui.Panel("DrawerHeader", Theme.Primary)).At(0, 0, LobbyMetrics.DrawerWidth, 300);
        var avatar = header.Add(Ui.Panel("DrawerAvatar", Theme.Accent, 48)).At(Theme.GapLarge, 40, 96, 96);
        avatar.Add(Ui.Icon("DrawerAvatarIcon", Icons.User, Theme.Primary)).Stretch(18, 18, 18, 18);
        // Room for a name on two lines; a short one sits just above the mobile number.
        const float inner = LobbyMetrics.DrawerWidth - 2 * Theme.GapLarge;
        user.SildUserName = header.Add(Ui.Text("SildUserName", "", Theme.HeadingSize, Theme.OnPrimary, TextAnchor.LowerLeft, bold: true))
            .At(Theme.GapLarge, 144, inner, 88);
        user.SildUseMobile = header.Add(Ui.Text("SildUseMobile", "", Theme.CaptionSize, Theme.OnPrimaryMuted).OneLine())
            .At(Theme.GapLarge, 240, inner, 36);

        var wallet = drawer.Add(Ui.Panel("DrawerWallet", Theme.Page, Theme.Radius)).At(Theme.GapMedium, 316, LobbyMetrics.DrawerWidth - 2 * Theme.GapMedium, 120);
        wallet.Add(Ui.Icon("DrawerWalletIcon", Icons.Wallet, Theme.Primary)).At(Theme.GapMedium, 38, 44, 44);
        wallet.Add(Ui.Caption("DrawerWalletCaption", "Playable balance").OneLine()).At(88, 16, 400, 34);
        wallet.Add(Ui.Text("DrawerWalletRupee", "₹", Theme.HeadingSize, Theme.Primary, TextAnchor.MiddleRight, bold: true)).At(84, 54, 26, 48);
        user.Total_amount1 = wallet.Add(Ui.Text("Total_amount1", "…", Theme.HeadingSize, Theme.Primary, bold: true).OneLine()).At(112, 54, 380, 48);
        user.hidedepist.Add(wallet);

        var items = drawer.Add(new View("MoveTop1") { Layout = LayoutGroup.Vertical() })
            .At(0, 450, LobbyMetrics.DrawerWidth, 9 * LobbyMetrics.MenuRowHeight);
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
        whatsapp.GetChild(1).At(96, 6, 420, 40);
        user.whatapp = whatsapp.Add(Ui.Text("whatapp", "", Theme.SmallSize, Theme.Muted).OneLine()).At(96, 46, 420, 34);
        MenuRow(items, "MenuCall", "CallAdmin", "Call admin", Icons.Phone).OnClick(user.CallAdmin);
        MenuRow(items, "MenuTelegram", "OpenTelegram", "Telegram", Icons.Plane).OnClick(user.OpenTelegram);
        var logout = MenuRow(items, "MenuLogout", "Logout", "Logout", Icons.Logout, Theme.Danger);
        logout.OnClick(lobby.Logout.Logout);
    }

    /// <summary>
    /// The holder carries the row's own name and the button that of its operation, which rows can
    /// share, as three do with OpenPanel. The caller attaches the click. Passing an ink colours
    /// icon and caption alike and also makes the caption bold.
    /// </summary>
    private static Button MenuRow(View list, string name, string operation, string caption, Picture icon, Color? ink = null)
    {
        var holder = list.Add(new View(name)).Sized(0, LobbyMetrics.MenuRowHeight);
        var button = holder.Add(new Button(operation) { Color = Theme.Card }).Stretch();
        button.Add(Ui.Icon(name + "Icon", icon, ink ?? Theme.Primary)).At(Theme.GapLarge, 24, 40, 40);
        button.Add(Ui.Text(name + "Text", caption, Theme.BodySize, ink ?? Theme.Ink, bold: ink is not null).OneLine())
            .At(96, 0, 420, LobbyMetrics.MenuRowHeight);
        return button;
    }

    /// <summary>
    /// A popup: a scrim image over the whole screen carrying a card with the panel header (its back control closes
    /// the popup) and a body that stacks its rows; hidden until opened.
    /// </summary>
    private static (ImageView Popup, View Body) PopupShell(LobbyControllers lobby, string name, string title, float top)
    {
        // Blocks input so that taps beside the card do not reach the lobby underneath. No click is
        // set on it here: the header's control closes the popup.
        var popup = new ImageView(name) { Color = Theme.Scrim, BlocksInput = true }.Stretch().Hidden();
        // Starts with no height; the fitting layout on the next line takes it from the header and
        // the body, so a popup can gain rows without a number changing here.
        var card = popup.Add(Ui.Card(name + "Card")).Row(top, 0, Theme.Margin, Theme.Margin);
        card.Layout = LayoutGroup.Vertical(fit: true);
        var headerRow = card.Add(new View(name + "Top")).Sized(0, Theme.HeaderHeight);
        PanelHeader.Add(headerRow, "ModelClose", name + "Title", title, () => lobby.Popups.ModelClose(popup), rounded: true);
        var body = card.Add(Ui.Stack(name + "Body", Theme.Gap, Theme.Inset));
        return (popup, body);
    }

    private static ImageView BuildContactPanel(LobbyControllers lobby)
    {
        var (popup, body) = PopupShell(lobby, "ContactPanel", "Contact admin", 240);
        var contact = new getdata();
        body.Add(Ui.Caption("ContactHint", "Questions about a bet, a deposit or a withdrawal? Write to us.").Grows());

        var number = body.Add(Ui.Panel("ContactNumber", Theme.Page, Theme.Radius)).Sized(0, 120);
        number.Add(Ui.Caption("ContactNumberCaption", "WhatsApp number").OneLine()).At(Theme.GapMedium, 14, 500, 34);
        // Left-aligned, so a number longer than the card keeps its country code and first digits in view.
        contact.whatsapp = number.Add(Ui.Text("whatsapp", "…", Theme.TitleSize, Theme.Primary, bold: true).OneLine())
            .Row(50, 56, Theme.GapMedium, Theme.GapMedium);
        // Under the number, while the details could not be had: asks again.
        var retry = body.Add(Ui.Button("ContactRetry", "Try again", ButtonStyle.Outline)).Sized(0, Theme.TouchHeight).Hidden();
        retry.OnClick(contact.Reload);

        var chat = body.Add(new Button("OpenWhatsApp") { Color = Theme.Success, CornerRadius = Theme.Radius }).Sized(0, 104);
        chat.Add(Ui.Icon("OpenWhatsAppIcon", Icons.Chat, Theme.OnPrimary)).At(Theme.GapMedium, 28, 48, 48);
        chat.Add(Ui.Text("OpenWhatsAppText", "Chat on WhatsApp", Theme.BodySize, Theme.OnPrimary, bold: true).OneLine()).Row(14, 44, 96, Theme.GapMedium);
        contact.whatsapp1 = chat.Add(Ui.Text("whatsapp1", "…", Theme.SmallSize, Theme.OnPrimary).OneLine()).Row(58, 34, 96, Theme.GapMedium);
        chat.OnClick(contact.OpenWhatsApp);

        var telegram = body.Add(new Button("OpenTelegram") { Color = TelegramBlue, CornerRadius = Theme.Radius }).Sized(0, 104);
        telegram.Add(Ui.Icon("OpenTelegramIcon", Icons.Plane, Theme.OnPrimary)).At(Theme.GapMedium, 28, 48, 48);
        telegram.Add(Ui.Text("OpenTelegramText", "Message on Telegram", Theme.BodySize, Theme.OnPrimary, bold: true).OneLine()).Row(0, 104, 96, Theme.GapMedium);
        telegram.OnClick(contact.OpenTelegram);

        var footnote = body.Add(new View("ContactFootnoteRow")).Sized(0, 40);
        footnote.Add(Ui.Caption("ContactFootnote", "Support line").OneLine()).At(0, 0, 180, 40);
        contact.whatsapp2 = footnote.Add(Ui.Text("whatsapp2", "…", Theme.CaptionSize, Theme.Ink, bold: true).OneLine()).Row(0, 40, 180, 0);

        popup.AddController(contact);
        popup.AddController(new ChangeWatch(() => ShowContactState(contact, chat, telegram, footnote, retry)));
        return popup;
    }

    /// <summary>
    /// Details that could not be had ("Error" without a network, "Failed" when the service has none) are said once,
    /// where the number stands, with a retry; the chat buttons look disabled until they have a link to open.
    /// </summary>
    private static void ShowContactState(getdata contact, Button chat, Button telegram, View footnote, Button retry)
    {
        var failed = contact.whatsapp.Text is "Error" or "Failed";
        contact.whatsapp.Color = failed ? Theme.Danger : Theme.Primary;
        contact.whatsapp1.SetActive(!failed);
        // Without the number under it, the button's title takes the middle.
        if (chat.Find<Label>("OpenWhatsAppText") is { } title)
        {
            if (failed) title.Row(0, 104, 96, Theme.GapMedium);
            else title.Row(14, 44, 96, Theme.GapMedium);
        }
        footnote.SetActive(!failed);
        retry.SetActive(failed);
        chat.LooksDisabled = contact.whatsappLink.Length == 0;
        telegram.LooksDisabled = contact.telegramLink.Length == 0;
    }

    /// <summary>The messenger's blue, dark enough for white text at 5 : 1.</summary>
    private static readonly Color TelegramBlue = Color.Hex("#1F6FB2");

    private static ImageView BuildPasswordPanel(LobbyControllers lobby)
    {
        var (popup, body) = PopupShell(lobby, "ChangePasswordPanel", "Change password", 200);
        var change = new ChangePassword();
        body.Add(Ui.Caption("ChangePasswordHint", "Passwords have " + PasswordRule.Hint + ".").Grows());
        change.OldPasswrod = PasswordField(body, "OldPasswrod", "Current password");
        change.NewPasswrod = PasswordField(body, "NewPasswrod", "New password");
        change.NewPasswrod1 = PasswordField(body, "NewPasswrod1", "New password again");
        var differ = body.Add(Ui.Text("PasswordsDiffer", "Passwords don't match", Theme.CaptionSize, Theme.Danger, bold: true).Grows()).Hidden();
        popup.AddController(new ChangeWatch(() =>
            differ.SetActive(change.NewPasswrod1.Text.Length > 0 && change.NewPasswrod1.Text != change.NewPasswrod.Text)));
        body.Add(new RefusalLine("ChangePasswordRefusal"));
        var submit = body.Add(Ui.Button("PasswrodChange", "Update password")).Sized(0, Theme.TouchHeight);
        submit.OnClick(change.PasswrodChange);
        body.MainButton = submit;
        popup.AddController(change);
        return popup;
    }

    private static InputField PasswordField(View body, string name, string caption) =>
        FormField(body, caption, PasswordRule.Field(name, caption));

    /// <summary>A caption over an input field, as one row of a stacked card.</summary>
    private static InputField FormField(View stack, string caption, InputField field)
    {
        // The caption takes 32 and a gap of 4 follows before the field starts at 36. Row and
        // caption are named after the field, so OldPasswrod gives OldPasswrodRow and
        // OldPasswrodCaption.
        var row = stack.Add(new View(field.Name + "Row")).Sized(0, 36 + Theme.TouchHeight);
        row.Add(Ui.Caption(field.Name + "Caption", caption).OneLine()).Row(0, 32);
        return row.Add(field).Row(36, Theme.TouchHeight);
    }

    /// <summary>The timed message panel, above everything else; its look and place follow what it says.</summary>
    private static void BuildMessagePanel(View root, LobbyControllers lobby)
    {
        var user = lobby.User;
        // Drawn as a tinted image, which takes no touch: a tap on the message reaches what lies under it, and only
        // its close control answers.
        var toast = root.Add(new ImageView("ErrorPanel") { Color = Theme.Ink, CornerRadius = Theme.Radius })
            .At(Theme.Margin, 0, Theme.ContentWidth, 0).Hidden();
        user.ErrorPanel = toast;
        var mark = toast.Add(Ui.Panel("ErrorMark", Theme.Danger, 24)).At(Theme.Gap + 4, 0, 48, 48);
        var icon = mark.Add(Ui.Icon("ErrorMarkIcon", Icons.Alert, Theme.OnPrimary)).Stretch(10, 10, 10, 10);
        user.ErrorText = toast.Add(Ui.Text("ErrorText", "", Theme.CaptionSize, Theme.OnPrimary, bold: true));
        var close = toast.Add(Ui.IconButton("errorHide", Icons.Close, Theme.OnPrimary, iconSide: 32));
        close.OnClick(user.errorHide);
        // A slip's summary, and its refusal line over it, stand where the message would; refusal lines elsewhere say
        // what the message said.
        View[] footers = [.. new[] { "GridFooter", "GridFooterRefusal", "EntryFooter", "EntryFooterRefusal" }.Select(root.Find).OfType<View>()];
        var look = new MessageLook(root, toast, mark, icon, user.ErrorText, close, () => user.ShowsSuccess,
            footers, root.GetAll<RefusalLine>(includeHidden: true));
        // On the screen rather than on the panel, so the panel is in place before it first shows.
        root.AddController(new ChangeWatch(look.Refresh, () => (root.Screen?.Host.Focus.Owner, user.ShowsSuccess, user.ErrorText.Text)));
    }
}
