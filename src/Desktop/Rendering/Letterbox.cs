using System.Numerics;
using Platform.Views;

namespace Desktop.Rendering;

/// <summary>
/// Where the canvas sits in the window: scaled as large as fits with its proportions kept, centred, bars filling the
/// rest. Also maps window points back to canvas units for the pointer.
/// </summary>
public readonly record struct Letterbox(float Scale, RectF Destination)
{
    public static Letterbox Fit(Vector2 canvas, float windowWidth, float windowHeight)
    {
        var scale = Math.Max(0, Math.Min(windowWidth / canvas.X, windowHeight / canvas.Y));
        var (width, height) = (canvas.X * scale, canvas.Y * scale);
        return new Letterbox(scale, new RectF((windowWidth - width) / 2, (windowHeight - height) / 2, width, height));
    }

    /// <summary>A window point in canvas units; points over the bars land outside the canvas, where nothing is hit.</summary>
    public Vector2 ToCanvas(Vector2 windowPoint) =>
        Scale <= 0 ? new Vector2(-1, -1) : (windowPoint - new Vector2(Destination.X, Destination.Y)) / Scale;
}
