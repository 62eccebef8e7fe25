/*
 * Stands in for a real drawing surface so that tests can read what was drawn. Drawing methods
 * append a DrawCall in call order, and SetClip changes the clip that later calls are stored with.
 * Measuring and drawing share one width rule, so tests can work out positions by hand. Corner
 * radius, line thickness and boldness are not kept, so no test can check them here.
 */
using System.Numerics;
using Desktop.Rendering;
using Platform.Views;

namespace Desktop.Tests.Rendering;

/// <summary>A surface that keeps every draw call with the clip in force, measuring text at half its size per character.</summary>
internal sealed class RecordingSurface : IDrawSurface
{
    public List<DrawCall> Calls { get; } = [];

    /// <summary>
    /// Null means no clip. It is a value copied into each call, so a later SetClip leaves earlier
    /// records as they were.
    /// </summary>
    public RectF? Clip { get; private set; }

    public float Ascent => 0.8f;

    /// <summary>
    /// Static so that tests can compute expected positions and pass it on as a measuring function.
    /// "ab" at size 20 is 2 * 20 * 0.5 = 20 wide.
    /// </summary>
    public static float Width(string text, float size) => text.Length * size * 0.5f;

    public float MeasureText(string text, float size, bool bold) => Width(text, size);

    public void DrawText(string text, Vector2 topLeft, float size, bool bold, Color color) =>
        Calls.Add(new DrawCall("text", new RectF(topLeft.X, topLeft.Y, Width(text, size), size), color, Clip, text));

    public void FillRectangle(RectF box, float radius, Color color) => Calls.Add(new DrawCall("fill", box, color, Clip));

    public void StrokeRectangle(RectF box, float radius, float thickness, Color color) =>
        Calls.Add(new DrawCall("stroke", box, color, Clip));

    public void FillRotated(RectF box, float degrees, Color color) => Calls.Add(new DrawCall("rotated", box, color, Clip, Degrees: degrees));

    public void DrawPicture(Picture picture, RectF box, float degrees, Color tint) =>
        Calls.Add(new DrawCall("picture", box, tint, Clip, Degrees: degrees));

    /// <summary>
    /// The box holds the start point and the signed distance to the end, so a line drawn leftwards
    /// or upwards has a negative width or height.
    /// </summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Calls.Add(new DrawCall("line", new RectF(from.X, from.Y, to.X - from.X, to.Y - from.Y), color, Clip));

    public void SetClip(RectF? box) => Clip = box;

    /// <summary>
    /// Filtered anew on each enumeration, so it follows calls added later.
    /// </summary>
    public IEnumerable<DrawCall> Texts => Calls.Where(c => c.Kind == "text");
}

/// <summary>
/// Text stays empty for calls other than text, and Degrees is zero for those that do not turn.
/// </summary>
internal sealed record DrawCall(string Kind, RectF Box, Color Color, RectF? Clip, string Text = "", float Degrees = 0);
