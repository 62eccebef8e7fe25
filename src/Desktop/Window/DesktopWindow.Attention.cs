namespace Desktop.Window;

public sealed partial class DesktopWindow
{
    /// <summary>
    /// Asks the desktop to draw the player's eye to the window (a flashing task bar entry, a bouncing dock icon, an
    /// urgent window) while it is in the background; in front, the player sees it already.
    /// </summary>
    public void RequestAttention()
    {
        if (!backend.IsFocused) backend.RequestAttention();
    }
}
