using Platform.Screens;
using Platform.Views;

namespace Client;

/// <summary>Shows and hides the lobby's popups and overlay panels.</summary>
public sealed class PopupController : Controller
{
    /// <summary>Shows <paramref name="panel"/>.</summary>
    public void ModelOpenLobby(View panel) => panel.Show();
}
