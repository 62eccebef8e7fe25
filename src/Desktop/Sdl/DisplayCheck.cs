namespace Desktop.Sdl;

/// <summary>
/// Whether a window can open here, asked before anything else starts. On Linux and the BSDs, where a session may
/// have no display, the window library's video part is started now (the window then reuses it), and when it cannot
/// start, the one line says why in the terms of DISPLAY and WAYLAND_DISPLAY and how to run anyway. Windows and macOS
/// always have a display: there the library starts when the window opens, while the embedded service starts beside it.
/// </summary>
public static class DisplayCheck
{
    private const string HowToRunAnyway =
        "run it in a desktop session, under a virtual display (xvfb-run -a dotnet run --project src/Desktop), or without a window (--headless --script FILE)";

    // A connect interrupted by one of the runtime's own signals fails like a refusal; another try tells them apart.
    private const int Attempts = 3;

    /// <summary>Null when a window can open; otherwise the one line that says why not and how to run anyway.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrWhiteSpace(display) && string.IsNullOrWhiteSpace(wayland))
            return $"No display found (DISPLAY and WAYLAND_DISPLAY are not set): {HowToRunAnyway}.";
        string? problem = null;
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            problem = SdlVideo.Start(environment);
            if (problem is null) return null;
            if (attempt < Attempts) Thread.Sleep(50);
        }
        var why = (string.IsNullOrWhiteSpace(display), string.IsNullOrWhiteSpace(wayland)) switch
        {
            (false, true) => $"the display {display} cannot be opened",
            (true, false) => $"the Wayland display {wayland} cannot be opened",
            _ => $"neither the Wayland display {wayland} nor the display {display} can be opened",
        };
        return $"No display found ({why}): {HowToRunAnyway}.";
    }

    public static string? Problem() => Problem(Environment.GetEnvironmentVariable);
}
