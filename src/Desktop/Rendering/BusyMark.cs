namespace Desktop.Rendering;

/// <summary>
/// The spinner on a button whose request is under way: spokes round a circle, the brightest one stepping on
/// <see cref="StepsPerSecond"/> times a second. The renderer draws the step the clock is in; the redraw policy draws
/// again when the step changes.
/// </summary>
public static class BusyMark
{
    public const int Spokes = 8;

    public const double StepsPerSecond = 12;

    /// <summary>Number of the step the clock is in.</summary>
    public static long Step(double now) => now <= 0 ? 0 : (long)Math.Floor(now * StepsPerSecond);
}
