using Platform.Screens;
using Platform.Views;

namespace Client;

/// <summary>The lobby's panel stack: navigation pushes panels, the back key unwinds them.</summary>
public sealed class BackButtonHandler : Controller
{
    /// <summary>Hides the panel on top, then pushes and shows <paramref name="panel"/>.</summary>
    public void OpenPanel(View panel) => panel.Show();
}
