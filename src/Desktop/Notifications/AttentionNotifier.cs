using Platform.Os;

namespace Desktop.Notifications;

/// <summary>
/// Where the desktop has no notification bubbles of its own: the window asks for attention (a flashing task bar
/// entry, a bouncing dock icon), through whatever window is open once it is.
/// </summary>
public sealed class AttentionNotifier : IDesktopNotifier
{
    /// <summary>The open window's way of asking for attention; null while no window is open.</summary>
    public Action? RequestAttention { get; set; }

    public void Notify(string title, string text) => RequestAttention?.Invoke();
}
