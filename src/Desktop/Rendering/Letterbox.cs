using System.Numerics;
using Platform.Views;

namespace Desktop.Rendering;

/// <summary>
/// Where the canvas sits in the window: scaled as large as fits with its proportions kept, centred on whole pixels,
/// bars filling the rest. Also maps window points back to canvas units for the pointer.
/// </summary>
public readonly record struct Letterbox(float Scale, RectF Destination)
{
    public static Letterbox Fit(Vector2 canvas, float windowWidth, float windowHeight)
    {
        var scale = Math.Max(0, Math.Min(windowWidth / canvas.X, windowHeight / canvas.Y));
        // The canvas is painted pixel for pixel, so its box starts and ends on whole pixels.
        var width = MathF.Ceiling(canvas.X * scale - 0.001f);
        var height = MathF.Ceiling(canvas.Y * scale - 0.001f);
        var left = MathF.Floor((windowWidth - width) / 2);
        var top = MathF.Floor((windowHeight - height) / 2);
        return new Letterbox(scale, new RectF(Math.Max(0, left), Math.Max(0, top), width, height));
    }

    /// <summary>The canvas's size in whole pixels.</summary>
    public (int Width, int Height) Pixels => ((int)Destination.Width, (int)Destination.Height);

    /// <summary>A window point in canvas units; points over the bars land outside the canvas, where nothing is hit.</summary>
    public Vector2 ToCanvas(Vector2 windowPoint) =>
        Scale <= 0 ? new Vector2(-1, -1) : (windowPoint - new Vector2(Destination.X, Destination.Y)) / Scale;
}
