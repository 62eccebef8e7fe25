using Desktop.Os;
using Platform.Diagnostics;
using Raylib_cs;

namespace Desktop.Window;

public sealed partial class DesktopWindow
{
    private bool attentionUnavailableLogged;

    /// <summary>
    /// Asks the desktop to draw the player's eye to the window (a flashing task bar entry) while it is in the
    /// background. raylib offers no call for it; on Windows the system's own is used, elsewhere it is logged once.
    /// </summary>
    public unsafe void RequestAttention()
    {
        if (Raylib.IsWindowFocused()) return;
        if (OperatingSystem.IsWindows() && WindowsAttention.Flash((nint)Raylib.GetWindowHandle())) return;
        if (attentionUnavailableLogged) return;
        attentionUnavailableLogged = true;
        host.Log.Write(LogLevel.Info, "This window cannot ask for attention on this platform.");
    }
}
