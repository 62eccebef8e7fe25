/*
 * Checks where a notification ends up: at the bus's notification service, at the fallback
 * notifier, or nowhere when notifications are off. The bus tests each start a private daemon, with
 * or without a fake service on it, and pass its address to the notifier, so the developer's own
 * desktop is not involved.
 */
using Desktop.Notifications;
using Platform.Diagnostics;
using Platform.Os;

namespace Desktop.Tests.Notifications;

public sealed class FreedesktopNotifierTests
{
    [NeedsDBusDaemonFact]
    public async Task ANotificationReachesTheDesktopsServiceWithItsTextAsPlainWords()
    {
        using var bus = new PrivateSessionBus();
        using var service = await FakeNotificationService.StartAsync(bus.Address);
        var fallback = new RecordingNotifier();
        using var notifier = new FreedesktopNotifier(bus.Address, fallback, new RecordingLog(), "Matka");

        await notifier.SendAsync("Matka", "You won ₹950 on <b>Kalyan</b>");

        // The time limit turns a call that never arrives into a failure instead of a hung run.
        var call = await service.Received.WaitAsync(TimeSpan.FromSeconds(10));
        // The angle brackets arrive escaped because a notification body may be read as markup; the
        // summary and the rupee sign arrive unchanged.
        Assert.Equal(new FakeNotificationService.Call("Matka", "Matka", "You won ₹950 on &lt;b&gt;Kalyan&lt;/b&gt;"), call);
        Assert.Empty(fallback.Shown);
    }

    [NeedsDBusDaemonFact]
    public async Task ABusWithoutTheServiceHandsLaterNotificationsToTheFallback()
    {
        using var bus = new PrivateSessionBus();
        var fallback = new RecordingNotifier();
        var log = new RecordingLog();
        using var notifier = new FreedesktopNotifier(bus.Address, fallback, log, "Matka");

        // This first send is what discovers that nobody owns the service's name. It has to be
        // awaited before the next call, which then goes to the fallback; "first" itself is not
        // shown there, and the failure is logged once at Info.
        await notifier.SendAsync("Matka", "first");
        notifier.Notify("Matka", "second");

        Assert.Equal([("Matka", "second")], fallback.Shown);
        Assert.Single(log.Messages(LogLevel.Info), line => line.Contains("notification service cannot be reached", StringComparison.Ordinal));
    }

    [Fact]
    public void NotificationsTurnedOffTellTheDesktopNothing()
    {
        var notifier = DesktopNotifiers.Create(enabled: false, new AttentionNotifier(), new RecordingLog(), "Matka");
        Assert.IsType<NoDesktopNotifier>(notifier);
    }
}
