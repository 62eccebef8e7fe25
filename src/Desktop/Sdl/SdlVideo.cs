using SDL;
using static SDL.SDL3;

namespace Desktop.Sdl;

/// <summary>
/// Starts the window library's video part once per process, on the main thread, with the app's choices: the
/// runtime keeps its own signal handling, a click on a window in the background counts as a click, and on a
/// desktop with no Wayland display X11 is asked first (rather than a Wayland socket that is not there).
/// </summary>
public static class SdlVideo
{
    private static bool started;

    /// <summary>Null once the video part runs; otherwise the library's reason why it cannot.</summary>
    public static string? Start(Func<string, string?> environment)
    {
        if (started) return null;
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_APP_ID, "matka-client");
        SDL_SetHint(SDL_HINT_APP_NAME, "Matka");
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            if (string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) return SDL_GetError();
        started = true;
        return null;
    }

    /// <summary>The window system the library speaks to ("x11", "wayland", "windows", "cocoa").</summary>
    public static string? Driver => started ? SDL_GetCurrentVideoDriver() : null;

    public static void Stop()
    {
        if (!started) return;
        SDL_Quit();
        started = false;
    }
}
