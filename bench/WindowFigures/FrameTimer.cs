using System.Diagnostics;
using Desktop.Scripting;
using Desktop.Window;

namespace WindowFigures;

/// <summary>
/// Runs the window's frames for a script and times each one. A frame that only slept (nothing to draw) is left out
/// when the window says how many frames it presented.
/// </summary>
internal sealed class FrameTimer(DesktopWindow window, Func<double> seconds) : IScriptClock
{
    private readonly Func<long>? presented = PresentCounter(window);

    public List<double> Frames { get; } = [];

    public bool Recording { get; set; }

    public bool Stopped => window.ShouldClose;

    public void Wait(double duration)
    {
        var end = seconds() + duration;
        do Frame();
        while (seconds() < end && !window.ShouldClose);
    }

    /// <summary>One turn of the window's loop; its duration in milliseconds.</summary>
    public double Frame()
    {
        var before = presented?.Invoke();
        var start = Stopwatch.GetTimestamp();
        window.RunFrame();
        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var drew = presented is null || presented() != before;
        if (Recording && drew) Frames.Add(milliseconds);
        return milliseconds;
    }

    public void Screenshot(string path) => window.SaveScreenshot(path);

    private static Func<long>? PresentCounter(DesktopWindow window)
    {
        var property = typeof(DesktopWindow).GetProperty("FramesPresented");
        return property is null ? null : () => (long)property.GetValue(window)!;
    }
}
