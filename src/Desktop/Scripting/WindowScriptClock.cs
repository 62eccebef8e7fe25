using System.Numerics;
using Desktop.Window;

namespace Desktop.Scripting;

/// <summary>Real time: a wait keeps the window's loop running for that long, so the player sees what the script does.</summary>
public sealed class WindowScriptClock(DesktopWindow window, Func<double> seconds) : IScriptClock
{
    public void Wait(double duration)
    {
        var end = seconds() + duration;
        do window.RunFrame();
        while (seconds() < end && !window.ShouldClose);
    }

    public bool Stopped => window.ShouldClose;

    public void Screenshot(string path)
    {
        try
        {
            window.SaveScreenshot(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new ScriptFailure($"expected the screenshot {path} to be written, got {error.Message}");
        }
    }

    public Vector2 ToWindow(Vector2 canvasPoint) => window.ToWindow(canvasPoint);
}
