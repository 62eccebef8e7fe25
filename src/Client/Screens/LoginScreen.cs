using Platform.Screens;
using Platform.Views;

namespace Client.Screens;

/// <summary>
/// The "Login" screen: loading panel, the sign-in card and the cards laid over it (registration, one-time password,
/// recovery), and the two message labels, which stand in the open card right under its fields. Driven by
/// <see cref="Login"/>.
/// </summary>
public sealed partial class LoginScreen : IScreenLayout
{
    /// <summary>Where every card starts, over the lower edge of the brand band.</summary>
    private const float CardTop = 280;

    /// <summary>Room each card keeps under its fields for the messages.</summary>
    private const float SlotHeight = 88;

    private const float FieldStep = 136;

    public string Name => "Login";

    public View Build(Screen screen)
    {
        var root = Ui.Panel("LoginScreen", Theme.Page).Stretch();
        var login = new Login();

        root.Add(Header());
        login.LoginPanel = root.Add(LoginPanel(login)).Hidden();
        BuildRecovery(root, login);
        BuildRegistration(root, login);

        var messages = root.Add(Ui.Stack("MessageStrip", spacing: 4, padding: 12)).At(0, 0, 0, 0);
        messages.CornerRadius = Theme.Radius;
        login.MessageText = messages.Add(MessageLabel("MessageText"));
        login.LoginError = messages.Add(MessageLabel("LoginError"));
        root.AddController(new ChangeWatch(() => LoginMessages.Place(root, messages, login), () => login.SuccessText));

        BuildIncomingCode(root);

        // Last child, so it covers everything until it is hidden.
        login.LondingPanel = root.Add(LoadingPanel());
        root.AddController(login);
        return root;
    }

    private partial void BuildRegistration(View root, Login login);

    private partial void BuildRecovery(View root, Login login);

    private static Label MessageLabel(string name) =>
        Ui.Text(name, "", Theme.CaptionSize, Theme.Danger, bold: true).Grows();

    private static View Header()
    {
        var header = Ui.Panel("Header", Theme.Primary).Row(0, 360);
        header.Add(Ui.Text("Title", "Matka", 72, Theme.Accent, TextAnchor.MiddleCenter, bold: true).OneLine()).Row(100, 100);
        header.Add(Ui.Text("Tagline", "Markets · Results · Charts", Theme.BodySize, Theme.OnPrimaryMuted, TextAnchor.MiddleCenter).OneLine())
            .Row(196, 48);
        return header;
    }

    private static View LoadingPanel()
    {
        var panel = Ui.Panel("LondingPanel", Theme.Primary).Stretch();
        panel.Add(Ui.Text("LoadingTitle", "Matka", 96, Theme.Accent, TextAnchor.MiddleCenter, bold: true).OneLine()).Row(480, 140);
        panel.Add(Ui.Text("LoadingCaption", "Loading…", Theme.BodySize, Theme.OnPrimaryMuted, TextAnchor.MiddleCenter).OneLine())
            .Row(640, 60);
        return panel;
    }

    private static View LoginPanel(Login login)
    {
        var card = FormCard("LoginPanel", "Sign in", "Use your registered mobile number", 820);
        login.UsermobileLogin = Field(card, 0, "Mobile number", MobileField("UsermobileLogin"));
        login.PasswordLogin = Field(card, 1, "Password", PasswordRule.Field("PasswordLogin", "Password"));
        var slotTop = FieldTop(2);
        MessageSlot(card, slotTop);

        var signIn = card.Add(Ui.Button("LoginWithPassword", "Login")).Row(slotTop + SlotHeight + Theme.GapSmall, Theme.TouchHeight, Theme.Inset, Theme.Inset);
        signIn.OnClick(login.LoginWithPassword);
        card.MainButton = signIn;
        card.Add(Ui.Button("PlayAsGuest", "Play as Guest", ButtonStyle.Outline))
            .Row(slotTop + SlotHeight + Theme.GapSmall + Theme.TouchHeight + Theme.Gap, Theme.TouchHeight, Theme.Inset, Theme.Inset)
            .OnClick(login.PlayAsGuest);
        return card;
    }

    /// <summary>A mobile number field: digits only, and no more than the 10 its hint names.</summary>
    private static InputField MobileField(string name) =>
        Ui.Input(name, "10-digit mobile number", InputContentType.IntegerNumber, limit: 10, keyboard: KeyboardKind.PhonePad);

    /// <summary>A sign-in card: title and hint at the top, fields below them, links at the foot.</summary>
    private static View FormCard(string name, string title, string hint, float height)
    {
        var card = Ui.Card(name).Row(CardTop, height, Theme.Margin, Theme.Margin);
        card.Add(Ui.Text(name + "Title", title, Theme.TitleSize, Theme.Ink, bold: true).OneLine()).Row(Theme.GapLarge, 52, Theme.Inset, Theme.Inset);
        card.Add(Ui.Caption(name + "Hint", hint).OneLine()).Row(88, 36, Theme.Inset, Theme.Inset);
        return card;
    }

    private static float FieldTop(int index) => 140 + index * FieldStep;

    /// <summary>A caption and its field, the <paramref name="index"/>th of the card's form.</summary>
    private static InputField Field(View card, int index, string caption, InputField field)
    {
        var top = FieldTop(index);
        card.Add(Ui.Caption(field.Name + "Caption", caption).OneLine()).Row(top, 32, Theme.Inset, Theme.Inset);
        return card.Add(field).Row(top + 36, Theme.TouchHeight, Theme.Inset, Theme.Inset);
    }

    /// <summary>The place under a card's fields where the messages stand while the card is on top.</summary>
    private static void MessageSlot(View card, float top) =>
        card.Add(new View(LoginMessages.SlotName)).Row(top, SlotHeight, Theme.Inset, Theme.Inset);

    /// <summary>The links along a card's foot: a finger's height each, side by side.</summary>
    private static Button FootLink(View card, string name, string caption, int column, int columns = 2, float? height = null)
    {
        var width = (Theme.ContentWidth - 2 * Theme.Inset - (columns - 1) * Theme.Gap) / columns;
        var top = (height ?? card.Rect.SizeDelta.Y) - Theme.TouchHeight - Theme.Gap;
        return card.Add(Ui.Button(name, caption, ButtonStyle.Link, Theme.CaptionSize))
            .At(Theme.Inset + column * (width + Theme.Gap), top, width, Theme.TouchHeight);
    }
}
