using Platform.Screens;
using Platform.Views;

namespace Client;

/// <summary>Shows and hides the lobby's popups and overlay panels for its buttons.</summary>
public sealed class PopupController : Controller
{
    /// <summary>Shows the popup that carries <paramref name="image"/>.</summary>
    public void ModelOpen(ImageView image) => image.Show();

    /// <summary>Shows <paramref name="panel"/>.</summary>
    public void ModelOpenLobby(View panel) => panel.Show();

    /// <summary>Starts sliding the side menu away and shows <paramref name="panel"/> at once.</summary>
    public void ModelOpenSilder(View panel)
    {
        FindController<MovePanelWithAnimation>()?.MovePanelBack();
        panel.Show();
    }

    /// <summary>Hides the popup that carries <paramref name="image"/>.</summary>
    public void ModelClose(ImageView image) => image.Hide();
}
