/*
 * Pins how HttpService tracks exchanges from Send to their end: what it keeps, when it gives up,
 * and which control looks busy meanwhile. The tests run it over FakeTransport, using Hold to keep
 * an exchange open and Release to finish it. WaitForInFlight then blocks until nothing is under
 * way, so results are read after it. The last larger test goes through TestHost, with a real
 * button press and a frame step.
 */
using System.Runtime.CompilerServices;
using Platform.Net;
using Platform.Views;

namespace Platform.Tests.Net;

public sealed class HttpServiceTests
{
    private const string Api = "https://service.test/api/";

    [Fact]
    public void Finished_exchanges_and_their_replies_are_not_kept()
    {
        var fake = new FakeTransport();
        var http = new HttpService(fake);
        fake.Hold("held.php");

        var replies = new List<WeakReference>();
        // Mixes exchanges that finish inside Send with ones that stay open, since both ways of
        // ending must let go of the reply.
        for (var i = 0; i < 50; i++)
        {
            replies.Add(SendAndRead(http, fake, "now.php"));
            replies.Add(SendAndRead(http, fake, "held.php"));
        }
        // Only the held half is counted, so the 50 immediate exchanges have already left the
        // service.
        Assert.Equal(50, http.InFlightCount);
        fake.Release("held.php");
        Assert.True(http.WaitForInFlight(TimeSpan.FromSeconds(5)));

        Assert.Equal(0, http.InFlightCount);
        // The second collection is needed for objects that the first one only handed to their
        // finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(0, replies.Count(r => r.IsAlive));
    }

    // Kept out of the test's own frame, so nothing but the service could keep the reply alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference SendAndRead(HttpService http, FakeTransport fake, string endpoint)
    {
        // The weak reference returned below does not keep this outcome alive. The fake must drop
        // it too once its queued reply is used.
        var outcome = FakeTransport.Answer(200, new byte[64 * 1024]);
        fake.Reply(endpoint, outcome);
        var request = http.Get(Api + endpoint);
        request.Send();
        return new WeakReference(outcome);
    }

    [Fact]
    public void An_exchange_that_outlasts_the_timeout_is_a_transport_failure()
    {
        var fake = new FakeTransport();
        // Never released, so nothing but the timeout can end the request.
        fake.Hold("slow.php");
        var http = new HttpService(fake) { RequestTimeout = TimeSpan.FromMilliseconds(50) };

        using var request = http.Get(Api + "slow.php");
        request.Send();

        Assert.True(http.WaitForInFlight(TimeSpan.FromSeconds(5)));
        Assert.Equal((HttpResult.ConnectionError, 0, TransportErrors.TimedOut), (request.Result, request.ResponseCode, request.Error));
        // The fake no longer holds the request, so the timeout cancelled the transport call and
        // did not merely stop waiting for it.
        Assert.Equal(0, fake.HeldCount);
    }

    [Fact]
    public void A_request_released_before_its_reply_is_aborted_not_timed_out()
    {
        var fake = new FakeTransport();
        fake.Hold("slow.php");
        var http = new HttpService(fake);

        // Disposed by hand because the early disposal is what is tested; the error must still be
        // readable afterwards.
        var request = http.Get(Api + "slow.php");
        request.Send();
        request.Dispose();

        Assert.True(http.WaitForInFlight(TimeSpan.FromSeconds(5)));
        Assert.Equal(TransportErrors.Aborted, request.Error);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_timeout_must_be_positive(int milliseconds) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new HttpService(new FakeTransport()).RequestTimeout = TimeSpan.FromMilliseconds(milliseconds));

    [Fact]
    public void A_control_is_busy_while_a_request_its_press_began_is_under_way()
    {
        var fake = new FakeTransport();
        fake.Hold("slow.php");
        var http = new HttpService(fake);
        var pressed = new Button("Send");
        var other = new Button("Other");

        WebRequest first, second, unrelated;
        // Requests sent inside this scope count as begun by the pressed button. The unrelated one
        // is sent after the scope ends, so it keeps the service busy but belongs to no control.
        using (http.StartedBy(pressed))
        {
            first = http.Get(Api + "slow.php");
            first.Send();
            second = http.Get(Api + "slow.php");
            second.Send();
        }
        unrelated = http.Get(Api + "slow.php");
        unrelated.Send();

        Assert.Equal((true, false, true), (http.IsBusy(pressed), http.IsBusy(other), http.HasBusyControl));
        second.Dispose();
        // The abort may finish a little after Dispose returns, so the test waits for it before
        // looking at the busy state.
        Assert.True(SpinUntil(() => second.IsDone));
        Assert.True(http.IsBusy(pressed)); // the first one is still out

        // Finishes the first and the unrelated request, the two still held, after which no control
        // may look busy.
        fake.Release("slow.php");
        Assert.True(http.WaitForInFlight(TimeSpan.FromSeconds(5)));
        Assert.False(http.IsBusy(pressed) || http.HasBusyControl);
        first.Dispose();
        unrelated.Dispose();
    }

    [Fact]
    public void A_request_that_completes_at_once_leaves_no_busy_look()
    {
        var fake = new FakeTransport().Reply("now.php", 200, "[]");
        var http = new HttpService(fake);
        var pressed = new Button("Send");

        // The exchange ends before Send returns, while the scope is still open, so closing the
        // scope must not leave a busy mark behind.
        using (http.StartedBy(pressed)) http.Get(Api + "now.php").Send();

        Assert.Equal((false, 0), (http.IsBusy(pressed), http.InFlightCount));
    }

    [Fact]
    public void A_press_makes_its_button_busy_until_the_reply_lands_and_a_second_press_still_sends()
    {
        var test = new TestHost();
        var send = new Button("Send");
        string? reply = null;
        // The press starts the routine at once: both requests are held right after the presses,
        // before any frame step.
        send.OnClick(() => test.Host.Scheduler.Start(send, Fetch(test.Host.Http, r => reply = r)));
        test.AddScreen("One", _ => { var root = new View("Root"); root.Add(send); return root; });
        test.Host.Screens.Open("One");
        test.Transport.Hold("slow.php");
        // A standing reply, because both held requests need an answer when they are released.
        test.Transport.ReplyAlways("slow.php", 200, "[1]");

        Assert.True(send.Press());
        // Being busy is only a look: the second press is accepted and sends its own request.
        Assert.True(send.Press());
        Assert.True(send.IsBusy);
        Assert.Equal(2, test.Transport.HeldCount);

        test.Transport.Release("slow.php");
        Assert.True(test.Host.Http.WaitForInFlight(TimeSpan.FromSeconds(5)));
        Assert.False(send.IsBusy);
        // The busy look ends with the exchanges, but the waiting routine resumes only in a frame
        // step, so the reply is checked after this one.
        test.Driver.Step();
        Assert.Equal("[1]", reply);
    }

    private static IEnumerator<Platform.Tasks.Wait?> Fetch(HttpService http, Action<string> done)
    {
        using var request = http.Get(Api + "slow.php");
        // Hands the scheduler the wait for this request; the rest runs once it is over, and the
        // request is disposed when the routine ends.
        yield return request.Send();
        done(request.Text);
    }

    /// <summary>
    /// Gives up after five seconds and returns false, so a condition that never comes true fails
    /// the assertion instead of hanging.
    /// </summary>
    private static bool SpinUntil(Func<bool> condition) => SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(5));
}
