using Client.Screens.Art;
using Platform.Views;

namespace Client.Screens;

public sealed partial class LoginScreen
{
    /// <summary>
    /// The incoming message of the embedded service's one-time password: a banner at the top of the screen, above
    /// the brand and the cards, with a control that puts it away.
    /// </summary>
    private static void BuildIncomingCode(View root)
    {
        var incoming = new IncomingCode();
        var banner = root.Add(Ui.Panel("IncomingMessage", Theme.PrimaryDark, Theme.Radius)).Row(8, Theme.TouchHeight, Theme.Margin, Theme.Margin).Hidden();
        banner.Border = Theme.Accent;
        banner.Add(Ui.Icon("IncomingMessageIcon", Icons.Chat, Theme.OnPrimary)).At(Theme.Gap, 20, 48, 48);
        incoming.IncomingMessageText = banner.Add(Ui.Text("IncomingMessageText", "", Theme.CaptionSize, Theme.OnPrimary, bold: true).OneLine())
            .Stretch(left: 80, right: Theme.TouchHeight);
        banner.Add(Ui.IconButton("IncomingMessageClose", Icons.Close, Theme.OnPrimary, iconSide: 32)).AtRight(0, 0, Theme.TouchHeight, Theme.TouchHeight)
            .OnClick(incoming.Dismiss);
        incoming.IncomingMessage = banner;
        root.AddController(incoming);
    }
}
