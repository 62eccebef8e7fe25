using Platform.Diagnostics;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// Tells when the window system may have lost what the window showed, so the kept frame is shown again: the window
/// came back from being minimised or hidden, or gained the focus (with no compositor, a window brought to the front
/// had parts of it covered before).
/// </summary>
public class ExposeWatch : IDisposable
{
    private bool wasFocused = true;
    private bool wasMinimised;

    /// <summary>The X11 watch when the window is on an X display, else the one that goes by focus and restore.</summary>
    public static ExposeWatch Open(ILog log) => X11ExposeWatch.TryOpen(log) ?? new ExposeWatch();

    /// <summary>A file descriptor readable when the watch has news, or -1 when it has none to wait on.</summary>
    public virtual int EventSource => -1;

    /// <summary>Whether the window's picture may be gone since the last call.</summary>
    public virtual bool TakeLost()
    {
        var focused = Raylib.IsWindowFocused();
        var minimised = Raylib.IsWindowMinimized();
        var lost = (focused && !wasFocused) || (wasMinimised && !minimised);
        (wasFocused, wasMinimised) = (focused, minimised);
        return lost;
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
    }
}
