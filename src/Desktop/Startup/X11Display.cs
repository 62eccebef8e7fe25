using System.Runtime.InteropServices;

namespace Desktop.Startup;

/// <summary>Opens and closes a connection to an X display through the system's own X11 library, as the window will.</summary>
internal static class X11Display
{
    public enum Probe { Opened, Refused, NoLibrary }

    public static unsafe Probe CanOpen(string display)
    {
        // The library stays loaded: the window's own library loads it again moments later.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close)) return Probe.NoLibrary;
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(name);
            if (connection == 0) return Probe.Refused;
            ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
            return Probe.Opened;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
