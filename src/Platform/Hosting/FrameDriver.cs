using Platform.Tasks;

namespace Platform.Hosting;

/// <summary>
/// Drives a host on virtual time: each frame moves the manual clock by one step and runs the frame. In headless
/// runs it first lets every request in flight complete, so a reply always lands on the frame after it was sent.
/// </summary>
/// <param name="completeRequestsWithin">
/// When set, each frame first waits for the requests in flight: at least this long, and never less than the request
/// timeout (plus a moment), since every exchange has ended by then, even one whose reply never stops coming.
/// </param>
public sealed class FrameDriver(AppHost host, ManualClock clock, TimeSpan? completeRequestsWithin = null)
{
    public const float DefaultStep = 1f / 60f;

    // A timed-out exchange still has to unwind before its task completes.
    private static readonly TimeSpan TimeoutGrace = TimeSpan.FromSeconds(1);

    public AppHost Host => host;

    public ManualClock Clock => clock;

    public void Step(float deltaTime = DefaultStep)
    {
        if (completeRequestsWithin is { } limit) host.Http.WaitForInFlight(ReplyWait(limit));
        clock.Advance(deltaTime);
        host.Frame(deltaTime);
    }

    /// <summary>Runs frames of <paramref name="step"/> seconds until <paramref name="seconds"/> have passed (at least one frame).</summary>
    public void Advance(double seconds, float step = DefaultStep)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds / step));
        for (var i = 0; i < frames && !host.QuitRequested; i++) Step(step);
    }

    private TimeSpan ReplyWait(TimeSpan limit)
    {
        var timeout = host.Http.RequestTimeout;
        if (timeout == Timeout.InfiniteTimeSpan) return timeout;
        var enough = timeout + TimeoutGrace;
        return limit > enough ? limit : enough;
    }
}
