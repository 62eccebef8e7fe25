using Platform.Tasks;

namespace Platform.Hosting;

/// <summary>
/// Drives a host on virtual time: each frame moves the manual clock by one step and runs the frame. In headless
/// runs it first lets every request in flight complete, so a reply always lands on the frame after it was sent.
/// </summary>
public sealed class FrameDriver(AppHost host, ManualClock clock, TimeSpan? completeRequestsWithin = null)
{
    public const float DefaultStep = 1f / 60f;

    public AppHost Host => host;

    public ManualClock Clock => clock;

    public void Step(float deltaTime = DefaultStep)
    {
        if (completeRequestsWithin is { } limit) host.Http.WaitForInFlight(limit);
        clock.Advance(deltaTime);
        host.Frame(deltaTime);
    }

    /// <summary>Runs frames of <paramref name="step"/> seconds until <paramref name="seconds"/> have passed (at least one frame).</summary>
    public void Advance(double seconds, float step = DefaultStep)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds / step));
        for (var i = 0; i < frames && !host.QuitRequested; i++) Step(step);
    }
}
