using System.Net;
using Platform.Diagnostics;
using Platform.Os;
using Tmds.DBus.Protocol;

namespace Desktop.Notifications;

/// <summary>
/// The desktop's notification bubbles on Linux, through the freedesktop notification service on the session bus.
/// The bus is reached only when the first notification is due, off the UI thread; a desktop without the service
/// (no bus, no notification daemon) gets the fallback from then on, with one line in the log.
/// </summary>
public sealed class FreedesktopNotifier(string busAddress, IDesktopNotifier fallback, ILog log, string appName) : IDesktopNotifier, IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private const int DefaultExpiry = -1;

    private readonly Lock gate = new();
    private Task<DBusConnection>? connecting;
    private volatile bool failed;

    /// <summary>The notifier for the session bus of this process's environment, or null when it names none.</summary>
    public static FreedesktopNotifier? ForSession(IDesktopNotifier fallback, ILog log, string appName) =>
        DBusAddress.Session is { Length: > 0 } address ? new FreedesktopNotifier(address, fallback, log, appName) : null;

    public void Notify(string title, string text)
    {
        if (failed)
        {
            fallback.Notify(title, text);
            return;
        }
        _ = SendAsync(title, text);
    }

    /// <summary>Sends one notification; for tests, which wait for it.</summary>
    public async Task SendAsync(string title, string text)
    {
        try
        {
            var connection = await Connection().ConfigureAwait(false);
            await connection.CallMethodAsync(NotifyCall(connection, title, text)).ConfigureAwait(false);
        }
        // Off the UI thread, with nothing to report to: whatever goes wrong on the bus ends in the fallback.
        catch (Exception error)
        {
            if (failed) return;
            failed = true;
            // This one is lost: the fallback belongs to the UI thread, and it takes the next ones.
            log.Info("The desktop's notification service cannot be reached; the window asks for attention instead: " + error.Message);
        }
    }

    private Task<DBusConnection> Connection()
    {
        lock (gate) return connecting ??= ConnectAsync();
    }

    private async Task<DBusConnection> ConnectAsync()
    {
        var connection = new DBusConnection(busAddress);
        await connection.ConnectAsync().ConfigureAwait(false);
        return connection;
    }

    // Notify(app_name s, replaces_id u, app_icon s, summary s, body s, actions as, hints a{sv}, expire_timeout i)
    private MessageBuffer NotifyCall(DBusConnection connection, string title, string text)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, signature: "susssasa{sv}i", member: "Notify");
        writer.WriteString(appName);
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(title);
        // Servers may read the body as markup; the service's words are shown as words.
        writer.WriteString(WebUtility.HtmlEncode(text));
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue>());
        writer.WriteInt32(DefaultExpiry);
        return writer.CreateMessage();
    }

    public void Dispose()
    {
        Task<DBusConnection>? pending;
        lock (gate) pending = connecting;
        if (pending is { IsCompletedSuccessfully: true, Result: { } connection }) connection.Dispose();
    }
}
