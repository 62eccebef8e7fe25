using Platform.Screens;
using Platform.Views;

namespace Client.Screens;

/// <summary>The "Login" screen: loading panel, login panel and the two message labels, driven by <see cref="Login"/>.</summary>
public sealed partial class LoginScreen : IScreenLayout
{
    /// <summary>Height of the login card and of the cards laid over it.</summary>
    private const float CardHeight = 760;

    public string Name => "Login";

    public View Build(Screen screen)
    {
        var root = Ui.Panel("LoginScreen", Theme.Page).Stretch();
        var login = new Login();

        root.Add(Header());
        login.LoginPanel = root.Add(LoginPanel(login)).Hidden();
        BuildRecovery(root, login);
        BuildRegistration(root, login);

        login.MessageText = root.Add(Ui.Text("MessageText", "", Theme.BodySize, Theme.Primary, TextAnchor.MiddleCenter, bold: true))
            .Row(1080, 70, left: 48, right: 48);
        login.LoginError = root.Add(Ui.Text("LoginError", "", Theme.BodySize, Theme.Danger, TextAnchor.MiddleCenter, bold: true))
            .Row(1150, 70, left: 48, right: 48);

        // Last child, so it covers everything until it is hidden.
        login.LondingPanel = root.Add(LoadingPanel());
        root.AddController(login);
        return root;
    }

    partial void BuildRegistration(View root, Login login);

    partial void BuildRecovery(View root, Login login);

    private static View Header()
    {
        var header = Ui.Panel("Header", Theme.Primary).Row(0, 360);
        header.Add(Ui.Text("Title", "Matka", 72, Theme.Accent, TextAnchor.MiddleCenter, bold: true)).Row(110, 100);
        header.Add(Ui.Text("Tagline", "Markets · Results · Charts", Theme.BodySize, Theme.OnPrimary, TextAnchor.MiddleCenter))
            .Row(215, 50);
        return header;
    }

    private static View LoadingPanel()
    {
        var panel = Ui.Panel("LondingPanel", Theme.Primary).Stretch();
        panel.Add(Ui.Text("LoadingTitle", "Matka", 96, Theme.Accent, TextAnchor.MiddleCenter, bold: true)).Row(480, 140);
        panel.Add(Ui.Text("LoadingCaption", "Loading…", Theme.BodySize, Theme.OnPrimary, TextAnchor.MiddleCenter)).Row(640, 60);
        return panel;
    }

    private static View LoginPanel(Login login)
    {
        var card = Ui.Card("LoginPanel").Row(300, CardHeight, left: 40, right: 40);
        card.Add(Ui.Text("LoginTitle", "Sign in", Theme.TitleSize, Theme.Ink, bold: true)).Row(36, 60, left: 40, right: 40);
        card.Add(Ui.Text("LoginHint", "Use your registered mobile number", Theme.CaptionSize, Theme.Muted)).Row(98, 40, left: 40, right: 40);

        card.Add(Ui.Text("MobileCaption", "Mobile number", Theme.CaptionSize, Theme.Muted)).Row(160, 36, left: 40, right: 40);
        login.UsermobileLogin = card.Add(Ui.Input("UsermobileLogin", "10-digit mobile number", InputContentType.IntegerNumber,
            keyboard: KeyboardKind.PhonePad)).Row(198, Theme.TouchHeight, left: 40, right: 40);

        card.Add(Ui.Text("PasswordCaption", "Password", Theme.CaptionSize, Theme.Muted)).Row(306, 36, left: 40, right: 40);
        login.PasswordLogin = card.Add(Ui.Input("PasswordLogin", "Password", InputContentType.Password))
            .Row(344, Theme.TouchHeight, left: 40, right: 40);

        var signIn = card.Add(Ui.Button("LoginWithPassword", "Login")).Row(472, Theme.TouchHeight, left: 40, right: 40);
        signIn.OnClick(login.LoginWithPassword);
        card.MainButton = signIn;

        card.Add(Ui.Button("PlayAsGuest", "Play as Guest", ButtonStyle.Outline)).Row(580, Theme.TouchHeight, left: 40, right: 40)
            .OnClick(login.PlayAsGuest);
        return card;
    }
}
