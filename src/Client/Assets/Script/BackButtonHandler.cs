using Platform.Diagnostics;
using Platform.Screens;
using Platform.Views;

namespace Client;

/// <summary>
/// The lobby's panel stack: navigation pushes panels, the system back key unwinds them and quits on the last one.
/// Popups are not on the stack, so the back key leaves them alone. Escape, a desktop's close key, unwinds the stack
/// too once no popup took it, but stops at the home panel: closing the window is how a desktop app quits.
/// </summary>
public sealed class BackButtonHandler : Controller
{
    /// <summary>The lobby's main panels; the first is the home panel.</summary>
    public List<View> panels = [];

    public readonly Stack<View> panelStack = new();

    /// <summary>Raised after the panel on show changed, with the new top panel.</summary>
    public event Action<View>? PanelShown;

    protected override void Awake()
    {
        if (panels.Count > 0) panelStack.Push(panels[0]);
    }

    protected override void Update()
    {
        if (Host.Input.BackPressed) HandleBackButton();
        else if (Host.Input.EscapePressed && panelStack.Count > 1) HandleBackButton();
    }

    /// <summary>Hides the panel on top, then pushes and shows <paramref name="panel"/>.</summary>
    public void OpenPanel(View panel)
    {
        if (panelStack.Count > 0) panelStack.Peek().Hide();
        panelStack.Push(panel);
        panel.Show();
        PanelShown?.Invoke(panel);
    }

    /// <summary>
    /// A panel's own back control: when the panel is on top of others it goes back as the back key does, otherwise it
    /// is only hidden, so a back control never quits the app.
    /// </summary>
    public void ClosePanel(View panel)
    {
        if (panelStack.Count > 1 && panelStack.Peek() == panel) HandleBackButton();
        else panel.Hide();
    }

    public void HandleBackButton()
    {
        if (panelStack.Count > 1)
        {
            panelStack.Pop().Hide();
            var top = panelStack.Peek();
            top.Show();
            PanelShown?.Invoke(top);
            return;
        }
        Log.Info("No more panels to go back to, quitting application.");
        Host.Quit();
    }
}
