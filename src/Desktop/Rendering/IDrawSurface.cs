using System.Numerics;
using Platform.Views;

namespace Desktop.Rendering;

/// <summary>
/// What the tree renderer draws with, in canvas units (y down). The window's surface paints pixels; tests record
/// the calls.
/// </summary>
public interface IDrawSurface
{
    float MeasureText(string text, float size, bool bold);

    /// <summary>Distance from the top of a text's box to its baseline, as a fraction of the size.</summary>
    float Ascent { get; }

    void DrawText(string text, Vector2 topLeft, float size, bool bold, Color color);

    void FillRectangle(RectF box, float radius, Color color);

    /// <summary>An outline lying inside <paramref name="box"/>.</summary>
    void StrokeRectangle(RectF box, float radius, float thickness, Color color);

    /// <summary>A rectangle turned counter-clockwise by <paramref name="degrees"/> about its centre.</summary>
    void FillRotated(RectF box, float degrees, Color color);

    /// <summary>A picture stretched over <paramref name="box"/>, tinted, turned counter-clockwise about the box's centre.</summary>
    void DrawPicture(Picture picture, RectF box, float degrees, Color tint);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>Limits drawing to <paramref name="box"/>, or lifts the limit when null.</summary>
    void SetClip(RectF? box);

    /// <summary>
    /// The calls that follow draw <paramref name="view"/>: its own look (part 0) or what it puts over its children
    /// (part 1). A surface that finds what changed between frames keys the calls by it; others ignore it.
    /// </summary>
    void BeginView(View view, int part) { }
}
