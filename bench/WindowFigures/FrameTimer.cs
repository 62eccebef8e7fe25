using System.Diagnostics;
using System.Numerics;
using Desktop.Scripting;
using Desktop.Window;

namespace WindowFigures;

/// <summary>
/// Runs the window's frames for a script and times each one: the time the UI thread worked, its sleeps left out, as
/// the window reports it (a window too old to report it is timed from the outside), and whether it showed a frame.
/// </summary>
internal sealed class FrameTimer(DesktopWindow window, Func<double> seconds) : IScriptClock
{
    private readonly Func<long>? presented = Meter<long>(window, "FramesPresented");
    private readonly Func<TimeSpan>? work = Meter<TimeSpan>(window, "LastFrameWork");

    /// <summary>The frames run while recording, in milliseconds of work, and whether each showed anything.</summary>
    public List<(double Milliseconds, bool Shown)> Frames { get; } = [];

    public bool Recording { get; set; }

    public bool Stopped => window.ShouldClose;

    /// <summary>The frames that showed something; all of them when the window cannot tell.</summary>
    public List<double> Shown => [.. Frames.Where(f => f.Shown).Select(f => f.Milliseconds)];

    public void Wait(double duration)
    {
        var end = seconds() + duration;
        do Frame();
        while (seconds() < end && !window.ShouldClose);
    }

    /// <summary>One turn of the window's loop; its work in milliseconds.</summary>
    public double Frame()
    {
        var before = presented?.Invoke();
        var start = Stopwatch.GetTimestamp();
        window.RunFrame();
        var milliseconds = work is not null ? work().TotalMilliseconds : Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (Recording) Frames.Add((milliseconds, presented is null || presented() != before));
        return milliseconds;
    }

    public void Screenshot(string path) => window.SaveScreenshot(path);

    public Vector2 ToWindow(Vector2 canvasPoint) => window.ToWindow(canvasPoint);

    private static Func<T>? Meter<T>(DesktopWindow window, string name)
    {
        var property = typeof(DesktopWindow).GetProperty(name);
        return property is null ? null : () => (T)property.GetValue(window)!;
    }
}
