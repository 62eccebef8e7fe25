using System.Runtime.InteropServices;

namespace Desktop.Startup;

/// <summary>Opens and closes a connection to an X display through the system's own X11 library, as the window will.</summary>
internal static class X11Display
{
    public enum Probe { Opened, Refused, NoLibrary }

    // A connect interrupted by one of the runtime's own signals fails like a refusal; a second try tells them apart.
    private const int Attempts = 3;

    public static unsafe Probe CanOpen(string display)
    {
        // The library stays loaded: the window's own library loads it again moments later.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close)) return Probe.NoLibrary;
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                var connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(name);
                if (connection != 0)
                {
                    ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
                    return Probe.Opened;
                }
                if (attempt < Attempts) Thread.Sleep(50);
            }
            return Probe.Refused;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
