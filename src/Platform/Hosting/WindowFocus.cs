namespace Platform.Hosting;

/// <summary>
/// Whether the app's window holds the focus, as the window reports it, and the moment it gets it back: a player who
/// returns to the app expects what changed meanwhile to be there. Without a window (tests, scripts) it stays focused.
/// </summary>
public sealed class WindowFocus
{
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised on the UI thread when the window gets the focus back after losing it.</summary>
    public event Action? Regained;

    internal void Report(bool focused)
    {
        var regained = focused && !HasFocus;
        HasFocus = focused;
        if (regained) Regained?.Invoke();
    }
}
