using System.Runtime.InteropServices;

namespace Desktop.Window;

/// <summary>The few Xlib calls the display check, the expose watch and the idle wait need.</summary>
internal static partial class Xlib
{
    private const string Library = "libX11.so.6";

    public const long ExposureMask = 1L << 15;
    public const long VisibilityChangeMask = 1L << 16;
    public const long StructureNotifyMask = 1L << 17;
    public const int Expose = 12;
    public const int VisibilityNotify = 15;
    public const int MapNotify = 19;
    public const nuint Cardinal = 6;

    /// <summary>XEvent is a union as large as 24 longs.</summary>
    public const int EventSize = 24 * 8;

    /// <summary>A connection to the display named <paramref name="name"/>, or to DISPLAY's when null; 0 when refused.</summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XOpenDisplay(string? name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    public static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(Library)]
    public static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nint children, out uint count);

    [LibraryImport(Library)]
    public static partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, nuint type, out nuint actualType, out int actualFormat, out nuint items,
        out nuint bytesAfter, out nint data);

    [LibraryImport(Library)]
    public static partial int XFree(nint data);

    [LibraryImport(Library)]
    public static partial int XSelectInput(nint display, nuint window, nint mask);

    [LibraryImport(Library)]
    public static partial int XFlush(nint display);

    [LibraryImport(Library)]
    public static partial int XPending(nint display);

    [LibraryImport(Library)]
    public static partial int XNextEvent(nint display, nint evnt);

    [LibraryImport(Library)]
    public static partial int XEventsQueued(nint display, int mode);

    /// <summary>The file descriptor of the connection, readable when the display sent something.</summary>
    [LibraryImport(Library)]
    public static partial int XConnectionNumber(nint display);
}
