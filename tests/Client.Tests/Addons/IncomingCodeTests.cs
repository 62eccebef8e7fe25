/*
 * Checks that a code posted to LocalCodeInbox appears as a message on the login screen, and leaves
 * when closed or when its time is up.
 */
namespace Client.Tests.Addons;

public sealed class IncomingCodeTests
{
    [Fact]
    public void ACodeFromTheEmbeddedServiceShowsOnTheLoginScreenAsAnIncomingMessage()
    {
        var inbox = new LocalCodeInbox();
        var app = new TestApp(localCodes: inbox);
        app.Advance(3.5);
        Assert.False(app.Visible("IncomingMessage"));

        // Both codes arrive before the next frame, and only the later one is shown.
        inbox.Post("1111");
        inbox.Post("4821");
        app.Frame();
        Assert.True(app.Visible("IncomingMessage"));
        Assert.Equal("Local service: your code is 4821", app.Text("IncomingMessageText"));

        app.Tap("IncomingMessageClose");
        app.Frame();
        Assert.False(app.Visible("IncomingMessage"));
    }

    [Fact]
    public void TheMessageGoesAwayByItselfAfterItsTime()
    {
        var inbox = new LocalCodeInbox();
        var app = new TestApp(localCodes: inbox);
        app.Advance(3.5);
        inbox.Post("4821");
        app.Advance(IncomingCode.ShownSeconds - 1);
        Assert.True(app.Visible("IncomingMessage"));
        // This ends half a second past ShownSeconds, clear of the exact boundary.
        app.Advance(1.5);
        Assert.False(app.Visible("IncomingMessage"));
    }
}
