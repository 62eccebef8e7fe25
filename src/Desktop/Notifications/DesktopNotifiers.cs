using Platform.Diagnostics;
using Platform.Os;

namespace Desktop.Notifications;

/// <summary>Picks how a notification reaches the desktop: off, the freedesktop service on Linux, else the window's attention.</summary>
public static class DesktopNotifiers
{
    public static IDesktopNotifier Create(bool enabled, AttentionNotifier attention, ILog log, string appName)
    {
        if (!enabled) return NoDesktopNotifier.Instance;
        if (OperatingSystem.IsLinux() && FreedesktopNotifier.ForSession(attention, log, appName) is { } bus) return bus;
        return attention;
    }
}
