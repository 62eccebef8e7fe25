using System.Numerics;
using Desktop.Rendering.OpenGl;
using Platform.Text;
using Platform.Views;

namespace Desktop.Rendering;

/// <summary>
/// The tree renderer's surface on the GPU, drawing at <see cref="Scale"/> pixels per canvas unit through the canvas
/// shader. Glyphs come from atlases made for their size in pixels and land on whole pixels; curved shapes are
/// smoothed by the canvas shader; straight fills snap to whole pixels, so edges stay crisp at every window size.
/// </summary>
internal sealed class CanvasSurface(Quads quads, FontSet fonts, ITextMetrics metrics, TextureCache textures, Color placeholder)
    : IDrawSurface
{
    /// <summary>Pixels per canvas unit of the target being painted.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>The clock's time, which keeps drawn pictures' textures alive.</summary>
    public double Now { get; set; }

    /// <summary>Pixel rows of the target, counted from its top; the scissor is set in these.</summary>
    public int TargetHeight { get; set; }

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
        var top = Snap(pen.Y);
        var page = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = atlas.Get(rune.Value, pixels, bold);
            if (glyph.Page >= 0)
            {
                // A run stays one stretch of the batch until it needs another atlas page.
                if (glyph.Page != page)
                {
                    page = glyph.Page;
                    quads.BeginGlyphs(atlas.Page(page), text.Length, tint);
                }
                var at = new Vector2(Snap(pen.X), top) + new Vector2(glyph.OffsetX, glyph.OffsetY) / Scale;
                quads.Glyph(atlas.Page(page), glyph.Source, at, Scale);
            }
            pen.X += metrics.Advance(rune.Value, size, bold);
        }
    }

    public void FillRectangle(RectF box, float radius, Color color)
    {
        if (radius <= 0)
        {
            var snapped = Snapped(box);
            quads.Solid(snapped.X, snapped.Y, snapped.Width, snapped.Height, Rgba.From(color));
            return;
        }
        quads.RoundedBox(Centre(box), Half(box), radius, 0, 0, Rgba.From(color), Scale);
    }

    public void StrokeRectangle(RectF box, float radius, float thickness, Color color) =>
        quads.RoundedBox(Centre(box), Half(box), Math.Max(0, radius), thickness, 0, Rgba.From(color), Scale);

    public void FillRotated(RectF box, float degrees, Color color)
    {
        if (degrees == 0) FillRectangle(box, 0, color);
        else quads.RoundedBox(Centre(box), Half(box), 0, 0, degrees, Rgba.From(color), Scale);
    }

    public void DrawPicture(Picture picture, RectF box, float degrees, Color tint)
    {
        switch (textures.Get(picture, Now, out var texture))
        {
            case PictureState.Ready:
                quads.Picture(texture, Centre(box), Half(box), degrees, Rgba.From(tint));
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
        quads.RoundedBox((from + to) / 2, new Vector2(length / 2 + half, half), half, 0, degrees, Rgba.From(color), Scale);
    }

    public void SetClip(RectF? box)
    {
        quads.Batch.Flush();
        if (box is not { } b)
        {
            Gl.Disable(Gl.ScissorTest);
            return;
        }
        var left = (int)MathF.Floor(b.X * Scale);
        var top = (int)MathF.Floor(b.Y * Scale);
        var right = (int)MathF.Ceiling(b.Right * Scale);
        var bottom = (int)MathF.Ceiling(b.Bottom * Scale);
        Gl.Enable(Gl.ScissorTest);
        // GL counts scissor rows from the bottom of the target.
        Gl.Scissor(left, TargetHeight - bottom, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>The box filled whole, no smoothing: clearing a dirty box to the canvas colour.</summary>
    public void Fill(RectF box, Rgba color) => quads.Solid(box.X, box.Y, box.Width, box.Height, color);

    private float Snap(float units) => MathF.Round(units * Scale) / Scale;

    private RectF Snapped(RectF box)
    {
        var (left, top) = (Snap(box.X), Snap(box.Y));
        // A hairline keeps at least one pixel.
        var right = Math.Max(Snap(box.Right), left + 1 / Scale);
        var bottom = Math.Max(Snap(box.Bottom), top + 1 / Scale);
        return new RectF(left, top, right - left, bottom - top);
    }

    private static Vector2 Centre(RectF box) => new(box.X + box.Width / 2, box.Y + box.Height / 2);

    private static Vector2 Half(RectF box) => new(box.Width / 2, box.Height / 2);
}
