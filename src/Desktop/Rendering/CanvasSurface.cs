using System.Numerics;
using Desktop.Rendering.Software;
using Platform.Text;
using Platform.Views;

namespace Desktop.Rendering;

/// <summary>
/// The tree renderer's surface, painting on the processor into <see cref="Target"/> at <see cref="Scale"/> pixels
/// per canvas unit. Glyphs come from atlases made for their size in pixels and land on whole pixels; curved shapes
/// and turned boxes get a one-pixel soft edge from their distance to the outline; straight fills snap to whole
/// pixels, so edges stay crisp at every window size.
/// </summary>
internal sealed class CanvasSurface(FontSet fonts, ITextMetrics metrics, PictureCache pictures, Color placeholder)
    : IDrawSurface
{
    private PixelTarget? target;

    /// <summary>Pixels per canvas unit of the target being painted.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>The clock's time, which keeps drawn pictures alive.</summary>
    public double Now { get; set; }

    /// <summary>The pixels being painted.</summary>
    public PixelTarget Target
    {
        get => target ?? throw new InvalidOperationException("The surface has no target to paint into yet.");
        set => target = value;
    }

    public float Ascent => metrics.Ascent;

    public float MeasureText(string text, float size, bool bold) => metrics.Width(text, size, bold);

    /// <summary>Glyph by glyph at the advances the layout measured with, so a line ends where the layout said it would.</summary>
    public void DrawText(string text, Vector2 topLeft, float size, bool bold, Color color)
    {
        var pixels = (int)MathF.Round(size * Scale);
        if (pixels < 1) return;
        var tint = Rgba.From(color);
        fonts.Atlas.Prepare(text, pixels, bold);
        DrawGlyphs(text, topLeft, size, pixels, bold, tint);
        if (bold && fonts.FakesBold) DrawGlyphs(text, topLeft + new Vector2(size * FontMetrics.FauxBoldShift, 0), size, pixels, bold, tint);
    }

    private void DrawGlyphs(string text, Vector2 pen, float size, int pixels, bool bold, Rgba tint)
    {
        var atlas = fonts.Atlas;
        var top = MathF.Round(pen.Y * Scale);
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = atlas.Get(rune.Value, pixels, bold);
            if (glyph.Page >= 0)
            {
                var x = (int)MathF.Round(MathF.Round(pen.X * Scale) + glyph.OffsetX);
                var y = (int)MathF.Round(top + glyph.OffsetY);
                PixelPainter.Glyph(Target, atlas.Page(glyph.Page).Coverage, GlyphAtlas.PageSize, glyph.Source, x, y, tint);
            }
            pen.X += metrics.Advance(rune.Value, size, bold);
        }
    }

    public void FillRectangle(RectF box, float radius, Color color)
    {
        if (radius <= 0)
        {
            PixelPainter.Fill(Target, OnPixels(box), Rgba.From(color));
            return;
        }
        RoundedBox(box, radius, 0, 0, color);
    }

    public void StrokeRectangle(RectF box, float radius, float thickness, Color color) =>
        RoundedBox(box, Math.Max(0, radius), thickness, 0, color);

    public void FillRotated(RectF box, float degrees, Color color)
    {
        if (degrees == 0) FillRectangle(box, 0, color);
        else RoundedBox(box, 0, 0, degrees, color);
    }

    public void DrawPicture(Picture picture, RectF box, float degrees, Color tint)
    {
        switch (pictures.Get(picture, Now, out var pixels))
        {
            case PictureState.Ready:
                PixelPainter.Picture(Target, pixels!, Centre(box) * Scale, Half(box) * Scale, Turn(degrees), Rgba.From(tint));
                break;
            case PictureState.Failed:
                FillRotated(box, degrees, placeholder);
                break;
        }
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var along = to - from;
        var length = along.Length();
        if (length <= 0) return;
        // A line is a thin box along it with round ends, so strokes that meet (a check mark) join without a notch.
        var degrees = -MathF.Atan2(along.Y, along.X) * 180 / MathF.PI;
        var half = thickness / 2;
        var centre = (from + to) / 2;
        var extent = new Vector2(length / 2 + half, half);
        PixelPainter.Shape(Target, centre * Scale, extent * Scale, half * Scale, 0, Turn(degrees), Rgba.From(color));
    }

    public void SetClip(RectF? box)
    {
        if (box is not { } b)
        {
            Target.Clip = Target.Bounds;
            return;
        }
        var left = (int)MathF.Floor(b.X * Scale);
        var top = (int)MathF.Floor(b.Y * Scale);
        var right = (int)MathF.Ceiling(b.Right * Scale);
        var bottom = (int)MathF.Ceiling(b.Bottom * Scale);
        Target.Clip = PixelPainter.Within(new PixelBox(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top)), Target.Bounds);
    }

    /// <summary>The box set whole to <paramref name="color"/>, no blending: clearing a dirty box to the canvas colour.</summary>
    public void Fill(RectF box, Rgba color) => PixelPainter.Clear(Target, OnPixels(box), color);

    private void RoundedBox(RectF box, float radius, float stroke, float degrees, Color color)
    {
        var half = Half(box);
        var r = Math.Clamp(radius, 0, Math.Min(half.X, half.Y));
        PixelPainter.Shape(Target, Centre(box) * Scale, half * Scale, r * Scale, stroke * Scale, Turn(degrees), Rgba.From(color));
    }

    /// <summary>The box on whole pixels; a hairline keeps at least one pixel.</summary>
    private PixelBox OnPixels(RectF box)
    {
        var left = (int)MathF.Round(box.X * Scale);
        var top = (int)MathF.Round(box.Y * Scale);
        var right = Math.Max((int)MathF.Round(box.Right * Scale), left + 1);
        var bottom = Math.Max((int)MathF.Round(box.Bottom * Scale), top + 1);
        return new PixelBox(left, top, right - left, bottom - top);
    }

    /// <summary>Views turn counter-clockwise as seen; with y pointing down that is a negative angle.</summary>
    private static float Turn(float degrees) => -degrees * MathF.PI / 180;

    private static Vector2 Centre(RectF box) => new(box.X + box.Width / 2, box.Y + box.Height / 2);

    private static Vector2 Half(RectF box) => new(box.Width / 2, box.Height / 2);
}
