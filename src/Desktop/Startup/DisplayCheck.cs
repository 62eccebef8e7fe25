namespace Desktop.Startup;

/// <summary>
/// Whether a window can open here. The window library ends the process with a segmentation fault when it finds no
/// display, so the app asks first: on Linux the window speaks X11 (directly or through XWayland), and the display
/// named by DISPLAY must accept a connection.
/// </summary>
public static class DisplayCheck
{
    private const string HowToRunAnyway =
        "run it in a desktop session, under a virtual display (xvfb-run -a dotnet run --project src/Desktop), or without a window (--headless --script FILE)";

    /// <summary>Null when a window can open; otherwise the one line that says why not and how to run anyway.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            var why = string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))
                ? "DISPLAY and WAYLAND_DISPLAY are not set"
                : "WAYLAND_DISPLAY is set but DISPLAY is not, and the window needs X11 or XWayland";
            return $"No display found ({why}): {HowToRunAnyway}.";
        }
        return X11Display.CanOpen(display) switch
        {
            X11Display.Probe.Opened => null,
            X11Display.Probe.NoLibrary => $"No display found (the X11 client library libX11.so.6 is not installed): {HowToRunAnyway}.",
            _ => $"No display found (the display {display} cannot be opened): {HowToRunAnyway}.",
        };
    }

    public static string? Problem() => Problem(Environment.GetEnvironmentVariable);
}
