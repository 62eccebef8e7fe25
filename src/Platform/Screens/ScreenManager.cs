using Platform.Hosting;

namespace Platform.Screens;

/// <summary>
/// Opens screens by name. Opening one destroys the loaded screen with its controllers, tasks and delayed calls;
/// the switch happens at the end of the frame, so the code that asked for it finishes first.
/// </summary>
public sealed class ScreenManager(AppHost host)
{
    private readonly Dictionary<string, IScreenLayout> layouts = [];
    private string? requested;

    public Screen? Current { get; private set; }

    /// <summary>Raised after a new screen has been built.</summary>
    public event Action<Screen>? Opened;

    public void Register(IScreenLayout layout) => layouts[layout.Name] = layout;

    public bool IsRegistered(string name) => layouts.ContainsKey(name);

    /// <summary>Asks for the screen <paramref name="name"/>; with no screen loaded it opens at once.</summary>
    public void Open(string name)
    {
        if (!layouts.ContainsKey(name)) throw new ArgumentException($"No screen called {name}.", nameof(name));
        requested = name;
        if (Current is null) SwitchNow();
    }

    internal void EndFrame()
    {
        Current?.EndFrame();
        if (requested is not null) SwitchNow();
    }

    private void SwitchNow()
    {
        var name = requested!;
        requested = null;
        Current?.Destroy();
        host.Focus.Clear();
        var screen = new Screen(name, host);
        Current = screen;
        screen.Build(layouts[name]);
        Opened?.Invoke(screen);
    }
}
