using Platform.Screens;
using Platform.Views;

namespace Client.Screens;

/// <summary>The "Lobby" screen: the player's home after signing in.</summary>
public sealed partial class LobbyScreen : IScreenLayout
{
    public string Name => "Lobby";

    public View Build(Screen screen)
    {
        var root = Ui.Panel("LobbyScreen", Theme.Page).Stretch();
        root.Add(Ui.Panel("Header", Theme.Primary).Row(0, 160))
            .Add(Ui.Text("LobbyTitle", "Lobby", Theme.TitleSize, Theme.OnPrimary, TextAnchor.MiddleCenter, bold: true)).Stretch();
        return root;
    }
}
