/*
 * Makes the X server expose the windows beneath by mapping a large window over them and unmapping
 * it again, over a display connection of its own.
 */
using System.Runtime.InteropServices;

namespace WindowFigures;

/// <summary>Another X client's window laid over the whole screen and taken away, as a window dragged across would.</summary>
internal static partial class CoverWindow
{
    private const string Library = "libX11.so.6";

    public static void CoverAndUncover()
    {
        // A null name opens the display named by the DISPLAY variable; a zero result means the
        // connection failed.
        var display = XOpenDisplay(0);
        if (display == 0) throw new InvalidOperationException("No X display.");
        var cover = XCreateSimpleWindow(display, XDefaultRootWindow(display), 0, 0, 4000, 4000, 0, 0, 0);
        XMapWindow(display, cover);
        // Xlib buffers requests, so XSync sends them and waits until the server has handled them;
        // 0 keeps queued events. Without it the pause could pass before the cover is mapped.
        XSync(display, 0);
        Thread.Sleep(100);
        XUnmapWindow(display, cover);
        XSync(display, 0);
        XCloseDisplay(display);
    }

    [LibraryImport(Library)] private static partial nint XOpenDisplay(nint name);
    [LibraryImport(Library)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(Library)] private static partial nuint XDefaultRootWindow(nint display);
    [LibraryImport(Library)] private static partial nuint XCreateSimpleWindow(nint display, nuint parent, int x, int y, uint width, uint height, uint border, nuint borderColour, nuint background);
    [LibraryImport(Library)] private static partial int XMapWindow(nint display, nuint window);
    [LibraryImport(Library)] private static partial int XUnmapWindow(nint display, nuint window);
    [LibraryImport(Library)] private static partial int XSync(nint display, int discard);
}
