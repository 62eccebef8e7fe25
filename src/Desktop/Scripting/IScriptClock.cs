using System.Numerics;
using Desktop.Rendering;
using Desktop.Window;
using Platform.Hosting;

namespace Desktop.Scripting;

/// <summary>How a script's waits pass: virtual frames headless, real frames with a window.</summary>
public interface IScriptClock
{
    void Wait(double seconds);

    /// <summary>The app quit or its window was closed: no more frames run.</summary>
    bool Stopped { get; }

    void Screenshot(string path);

    /// <summary>
    /// Where a canvas point lies in the window's own coordinates, those its pointer events (and a tool that sends
    /// them) use; with no window, in one of the size a window opens at.
    /// </summary>
    Vector2 ToWindow(Vector2 canvasPoint)
    {
        var box = Letterbox.Fit(AppHost.CanvasSize, WindowOptions.OpeningWidth, WindowOptions.OpeningHeight);
        return new Vector2(box.Destination.X, box.Destination.Y) + canvasPoint * box.Scale;
    }
}
