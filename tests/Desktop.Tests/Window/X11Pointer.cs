/*
 * Talks to the X server through Xlib and the XTest extension. The constructor opens the one
 * display connection that the other methods use and Dispose closes it. A caller first waits for a
 * window, which walks the window tree from the root by title, then adds the returned origin to a
 * point inside the window and passes the sum to the click.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Desktop.Tests.Window;

/// <summary>A pointer for tests of the real window: finds the app's window on the X display and clicks in it through the X test extension.</summary>
internal sealed partial class X11Pointer : IDisposable
{
    private readonly nint display;

    public X11Pointer()
    {
        // A null name makes Xlib take the display from the DISPLAY environment variable; zero
        // comes back when no connection can be made.
        display = XOpenDisplay(null);
        if (display == 0) throw new InvalidOperationException("the display cannot be opened");
    }

    /// <summary>The top-left corner and size of the first window titled <paramref name="title"/>, waiting for it to appear.</summary>
    public (Vector2 Origin, Vector2 Size) WaitForWindow(string title, TimeSpan limit)
    {
        // The search runs again every 100 ms until this moment; a limit of zero throws without
        // looking once.
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            if (Find(XDefaultRootWindow(display), title) is { } window)
            {
                XGetWindowAttributes(display, window, out var attributes);
                // The attributes give a position relative to the parent, which may be a window
                // manager's frame, so the window's own 0,0 is translated to the root for screen
                // coordinates.
                XTranslateCoordinates(display, window, XDefaultRootWindow(display), 0, 0, out var x, out var y, out _);
                return (new Vector2(x, y), new Vector2(attributes.Width, attributes.Height));
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException($"no window '{title}' appeared");
    }

    /// <summary>A press and a release at one screen point sent together, as a touchpad tap or a remote desktop sends them.</summary>
    public void QuickClick(Vector2 screenPoint)
    {
        // The pointer moves first because a button event happens wherever the pointer is. Screen
        // -1 means the one the pointer is on, and the final 0 is no delay.
        XTestFakeMotionEvent(display, -1, (int)screenPoint.X, (int)screenPoint.Y, 0);
        XTestFakeButtonEvent(display, 1, 1, 0);
        XTestFakeButtonEvent(display, 1, 0, 0);
        // Xlib buffers requests; without the flush the events could stay in this process.
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);

    /// <summary>
    /// Depth first, the window itself before its children; null when no title in the subtree
    /// matches exactly.
    /// </summary>
    private nint? Find(nint window, string title)
    {
        if (XFetchName(display, window, out var name) != 0 && name != 0)
        {
            // The name is turned into a managed string before Xlib's memory is freed.
            var matches = Marshal.PtrToStringUTF8(name) == title;
            XFree(name);
            if (matches) return window;
        }
        if (XQueryTree(display, window, out _, out _, out var children, out var count) == 0) return null;
        try
        {
            for (var i = 0; i < count; i++)
            {
                // The children form an array of pointer-sized ids: on 64-bit, the third is read at
                // byte 16.
                if (Find(Marshal.ReadIntPtr(children, i * IntPtr.Size), title) is { } found) return found;
            }
            return null;
        }
        finally
        {
            if (children != 0) XFree(children);
        }
    }

    /// <summary>
    /// The native call fills the whole structure, so Rest must keep it at least as large as Xlib's;
    /// 32 entries add 256 bytes on 64-bit.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X, Y, Width, Height;
        // The rest of the structure is not read; room for it is kept.
        [MarshalAs(UnmanagedType.ByValArray, SizeConst = 32)]
        public nint[] Rest;
    }

    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XFetchName(nint display, nint window, out nint name);

    [LibraryImport(X11)]
    private static partial int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    /// <summary>
    /// DllImport, because the inline array in the structure needs the runtime's marshalling, which
    /// LibraryImport does not generate.
    /// </summary>
    [DllImport(X11)]
    private static extern int XGetWindowAttributes(nint display, nint window, out WindowAttributes attributes);

    [LibraryImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XTranslateCoordinates(nint display, nint source, nint destination, int x, int y, out int rootX, out int rootY, out nint child);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int pressed, nuint delay);
}
