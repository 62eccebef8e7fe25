using System.Numerics;

namespace Desktop.Window;

/// <summary>Counts quick presses at one place, as a desktop counts a double click: within half a second and a few units of the last.</summary>
public sealed class ClickCounter
{
    public const double Interval = 0.5;
    public const float Reach = 8;

    private double lastTime = double.NegativeInfinity;
    private Vector2 lastPoint;
    private int count;

    /// <summary>A press at <paramref name="point"/> at clock time <paramref name="time"/>; 1 for a single click, 2 for the second of a double.</summary>
    public int Press(Vector2 point, double time)
    {
        count = time - lastTime <= Interval && Vector2.Distance(point, lastPoint) <= Reach ? count + 1 : 1;
        lastTime = time;
        lastPoint = point;
        return count;
    }
}
