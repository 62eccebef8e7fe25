/*
 * Answers on a test's bus in place of the desktop's notification service, so a test can see what a
 * notifier sent over D-Bus. StartAsync connects, registers the handler and claims the well-known
 * name; HandleMethodAsync then decodes a Notify call, replies, and completes Received, which the
 * test awaits.
 */
using Tmds.DBus.Protocol;

namespace Desktop.Tests.Notifications;

/// <summary>Stands for the desktop's notification daemon on a bus: records each Notify call's arguments.</summary>
internal sealed class FakeNotificationService : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection connection;
    /// <summary>
    /// Continuations run asynchronously so that the awaiting test doesn't resume inside
    /// HandleMethodAsync, on the thread that completes the task.
    /// </summary>
    private readonly TaskCompletionSource<Call> received = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private FakeNotificationService(DBusConnection connection) => this.connection = connection;

    public sealed record Call(string AppName, string Summary, string Body);

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    public Task<Call> Received => received.Task;

    public static async Task<FakeNotificationService> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var service = new FakeNotificationService(connection);
        connection.AddMethodHandler(service);
        // The name is claimed last: once it is owned, callers can reach this connection, and the
        // handler must already be there to answer them.
        await connection.RequestNameAsync("org.freedesktop.Notifications");
        return service;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.MemberAsString != "Notify")
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }
        // Arguments must be read in the order of the signature, so the replaced id and the icon
        // are read and dropped to reach the summary and body; what follows the body is left
        // unread.
        var reader = request.GetBodyReader();
        var app = reader.ReadString();
        reader.ReadUInt32();
        reader.ReadString();
        var summary = reader.ReadString();
        var body = reader.ReadString();
        using (var writer = context.CreateReplyWriter("u"))
        {
            writer.WriteUInt32(1);
            context.Reply(writer.CreateMessage());
        }
        // Only the first call is kept; TrySetResult ignores later ones without throwing.
        received.TrySetResult(new Call(app, summary, body));
        return ValueTask.CompletedTask;
    }

    public void Dispose() => connection.Dispose();
}
