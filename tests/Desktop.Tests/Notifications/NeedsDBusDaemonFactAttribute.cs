namespace Desktop.Tests.Notifications;

/// <summary>A test that needs dbus-daemon; skipped, and says so, where it is not installed.</summary>
public sealed class NeedsDBusDaemonFactAttribute : FactAttribute
{
    public NeedsDBusDaemonFactAttribute()
    {
        if (!File.Exists(PrivateSessionBus.Daemon)) Skip = "dbus-daemon is not installed";
    }
}
