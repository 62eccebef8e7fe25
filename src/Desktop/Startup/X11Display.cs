using Desktop.Window;

namespace Desktop.Startup;

/// <summary>Opens and closes a connection to an X display through the system's own X11 library, as the window will.</summary>
internal static class X11Display
{
    public enum Probe { Opened, Refused, NoLibrary }

    // A connect interrupted by one of the runtime's own signals fails like a refusal; a second try tells them apart.
    private const int Attempts = 3;

    public static Probe CanOpen(string display)
    {
        try
        {
            // The library stays loaded: the window's own library loads it again moments later.
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                var connection = Xlib.XOpenDisplay(display);
                if (connection != 0)
                {
                    Xlib.XCloseDisplay(connection);
                    return Probe.Opened;
                }
                if (attempt < Attempts) Thread.Sleep(50);
            }
            return Probe.Refused;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return Probe.NoLibrary;
        }
    }
}
