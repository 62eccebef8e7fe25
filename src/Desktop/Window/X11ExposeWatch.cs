using Platform.Diagnostics;

namespace Desktop.Window;

/// <summary>
/// The expose watch on X11: a second connection to the display listens for the window being exposed, uncovered or
/// mapped again. With no compositor an uncovered part of a window is blank until the window shows itself again, and
/// the window library does not pass that on, so the kept frame is shown again exactly when it is needed.
/// </summary>
internal sealed unsafe class X11ExposeWatch : ExposeWatch
{
    private const int SearchDepth = 3;

    private readonly nint display;
    private readonly byte[] evnt = new byte[Xlib.EventSize];

    private X11ExposeWatch(nint display, nuint window)
    {
        this.display = display;
        Xlib.XSelectInput(display, window, (nint)(Xlib.ExposureMask | Xlib.VisibilityChangeMask | Xlib.StructureNotifyMask));
        Xlib.XFlush(display);
    }

    /// <summary>Watches this process's window on the X display; null when there is no X display or no such window.</summary>
    public static ExposeWatch? TryOpen(ILog log)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        nint display;
        try
        {
            display = Xlib.XOpenDisplay(null);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Write(LogLevel.Info, "No Xlib to watch the window with: " + error.Message);
            return null;
        }
        if (display == 0) return null;
        var window = FindOwnWindow(display);
        if (window != 0) return new X11ExposeWatch(display, window);
        Xlib.XCloseDisplay(display);
        log.Write(LogLevel.Info, "The window was not found on the X display; it is shown again only on focus and restore");
        return null;
    }

    public override int EventSource => Xlib.XConnectionNumber(display);

    public override bool TakeLost()
    {
        var lost = base.TakeLost();
        fixed (byte* e = evnt)
        {
            while (Xlib.XPending(display) > 0)
            {
                Xlib.XNextEvent(display, (nint)e);
                var type = *(int*)e;
                lost |= type is Xlib.Expose or Xlib.VisibilityNotify or Xlib.MapNotify;
            }
        }
        return lost;
    }

    public override void Dispose()
    {
        Xlib.XCloseDisplay(display);
        base.Dispose();
    }

    /// <summary>The window the window library made, known by the process id it sets on it.</summary>
    private static nuint FindOwnWindow(nint display)
    {
        var pidAtom = Xlib.XInternAtom(display, "_NET_WM_PID", onlyIfExists: true);
        return pidAtom == 0 ? 0 : Search(display, Xlib.XDefaultRootWindow(display), pidAtom, SearchDepth);
    }

    private static nuint Search(nint display, nuint parent, nuint pidAtom, int depth)
    {
        if (Xlib.XQueryTree(display, parent, out _, out _, out var children, out var count) == 0) return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = ((nuint*)children)[i];
                if (ProcessOf(display, child, pidAtom) == Environment.ProcessId) return child;
                // A window manager puts each window inside a frame of its own.
                if (depth > 1 && Search(display, child, pidAtom, depth - 1) is var found and not 0) return found;
            }
            return 0;
        }
        finally
        {
            if (children != 0) Xlib.XFree(children);
        }
    }

    private static long ProcessOf(nint display, nuint window, nuint pidAtom)
    {
        if (Xlib.XGetWindowProperty(display, window, pidAtom, 0, 1, false, Xlib.Cardinal, out _, out var format, out var items,
                out _, out var data) != 0 || data == 0) return -1;
        try
        {
            // Format-32 properties come back as C longs.
            return items > 0 && format == 32 ? *(long*)data : -1;
        }
        finally
        {
            Xlib.XFree(data);
        }
    }
}
