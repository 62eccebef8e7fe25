/*
 * Checks how long the client waits for a reply and what a sign-in shows when none comes. The
 * sign-in test holds the endpoint's reply and cuts the timeout to 100 ms, so the failure arrives
 * quickly.
 */
using Platform.Net;
using Platform.Views;

namespace Client.Tests.Requests;

public sealed class RequestTimeoutTests
{
    [Fact]
    public void TheAppWaitsFifteenSecondsForAReplyUnlessTheSettingsSayOtherwise()
    {
        Assert.Equal(TimeSpan.FromSeconds(15), new TestApp().Host.Http.RequestTimeout);
    }

    [Fact]
    public void ASignInThatTimesOutShowsTheNetworkErrorAndTheButtonLooksBusyUntilThen()
    {
        var app = new TestApp();
        app.Advance(3);
        app.Host.Http.RequestTimeout = TimeSpan.FromMilliseconds(100);
        app.Transport.Hold("loginpass.php");
        app.View<InputField>("UsermobileLogin").Text = "9876543210";
        app.View<InputField>("PasswordLogin").Text = "demo1234";

        app.Tap("LoginWithPassword");
        var button = app.View<Button>("LoginWithPassword");
        Assert.True(button.IsBusy);
        app.Frame();
        Assert.Equal("", app.Text("MessageText"));

        // The request has to end before the next frame can show its failure; the five seconds just
        // bound the wait if the timeout does not fire.
        Assert.True(app.Host.Http.WaitForInFlight(TimeSpan.FromSeconds(5)));
        app.Frame();
        Assert.False(button.IsBusy);
        Assert.Equal("Network error. Please try again later.", app.Text("MessageText"));
        Assert.Contains("Network error: " + TransportErrors.TimedOut, app.LogLines);
    }
}
