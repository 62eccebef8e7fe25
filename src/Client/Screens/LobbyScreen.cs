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

        root.AddController(new UserDataManager());
        root.AddController(new PopupController());
        root.AddController(new BackButtonHandler());
        root.AddController(new GetMarketId());

        // The betting panels sit above the home panels and below the overlays (message panel, side menu).
        BuildBetting(root);
        BuildNumberEntry(root);
        BuildHistory(root);
        return root;
    }

    /// <summary>Game-type selection, number grid and result chart panels, hidden until opened.</summary>
    partial void BuildBetting(View root);

    /// <summary>The number entry panel with its chosen-numbers view, hidden until opened.</summary>
    partial void BuildNumberEntry(View root);

    /// <summary>The deposit, withdrawal and bid history panels and the unclear list popup, hidden until opened.</summary>
    partial void BuildHistory(View root);
}
