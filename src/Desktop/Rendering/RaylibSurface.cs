using System.Numerics;
using Platform.Text;
using Platform.Views;
using Raylib_cs;
using Color = Platform.Views.Color;

namespace Desktop.Rendering;

/// <summary>
/// The tree renderer's surface on raylib, drawing at <see cref="Scale"/> pixels per canvas unit under a camera of
/// that zoom. Glyphs come from atlases made for their size in pixels and land on whole pixels; curved shapes are
/// smoothed by the canvas shader; straight fills snap to whole pixels, so edges stay crisp at every window size.
/// </summary>
public sealed class RaylibSurface(FontSet fonts, ITextMetrics metrics, TextureCache textures, Color placeholder)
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
        var tint = RaylibColor.From(color);
        fonts.Atlas?.Prepare(text, pixels, bold);
        DrawGlyphs(text, topLeft, size, pixels, bold, tint);
        if (bold && fonts.FakesBold) DrawGlyphs(text, topLeft + new Vector2(size * FontMetrics.FauxBoldShift, 0), size, pixels, bold, tint);
    }

    private void DrawGlyphs(string text, Vector2 pen, float size, int pixels, bool bold, Raylib_cs.Color tint)
    {
        if (fonts.Atlas is not { } atlas)
        {
            DrawBuiltIn(text, pen, size, bold, tint);
            return;
        }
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
                    if (page >= 0) Quads.EndGlyphs();
                    page = glyph.Page;
                    Quads.BeginGlyphs(atlas.Page(page), text.Length, tint);
                }
                var at = new Vector2(Snap(pen.X), top) + new Vector2(glyph.OffsetX, glyph.OffsetY) / Scale;
                Quads.Glyph(atlas.Page(page), glyph.Source, at, Scale);
            }
            pen.X += metrics.Advance(rune.Value, size, bold);
        }
        if (page >= 0) Quads.EndGlyphs();
    }

    private void DrawBuiltIn(string text, Vector2 pen, float size, bool bold, Raylib_cs.Color tint)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value != ' ') Raylib.DrawTextCodepoint(FontSet.BuiltIn, rune.Value, new Vector2(Snap(pen.X), Snap(pen.Y)), size, tint);
            pen.X += metrics.Advance(rune.Value, size, bold);
        }
    }

    public void FillRectangle(RectF box, float radius, Color color)
    {
        if (radius <= 0)
        {
            var snapped = Snapped(box);
            Quads.Solid(snapped.X, snapped.Y, snapped.Width, snapped.Height, RaylibColor.From(color));
            return;
        }
        Quads.RoundedBox(Centre(box), Half(box), radius, 0, 0, RaylibColor.From(color), Scale);
    }

    public void StrokeRectangle(RectF box, float radius, float thickness, Color color) =>
        Quads.RoundedBox(Centre(box), Half(box), Math.Max(0, radius), thickness, 0, RaylibColor.From(color), Scale);

    public void FillRotated(RectF box, float degrees, Color color)
    {
        if (degrees == 0) FillRectangle(box, 0, color);
        else Quads.RoundedBox(Centre(box), Half(box), 0, 0, degrees, RaylibColor.From(color), Scale);
    }

    public void DrawPicture(Picture picture, RectF box, float degrees, Color tint)
    {
        switch (textures.Get(picture, Now, out var texture))
        {
            case PictureState.Ready:
                Quads.Picture(texture, Centre(box), Half(box), degrees, RaylibColor.From(tint));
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
        Quads.RoundedBox((from + to) / 2, new Vector2(length / 2 + half, half), half, 0, degrees, RaylibColor.From(color), Scale);
    }

    public void SetClip(RectF? box)
    {
        Rlgl.DrawRenderBatchActive();
        if (box is not { } b)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        var left = (int)MathF.Floor(b.X * Scale);
        var top = (int)MathF.Floor(b.Y * Scale);
        var right = (int)MathF.Ceiling(b.Right * Scale);
        var bottom = (int)MathF.Ceiling(b.Bottom * Scale);
        Rlgl.EnableScissorTest();
        // GL counts scissor rows from the bottom of the target.
        Rlgl.Scissor(left, TargetHeight - bottom, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private float Snap(float units) => MathF.Round(units * Scale) / Scale;

    private Rectangle Snapped(RectF box)
    {
        var (left, top) = (Snap(box.X), Snap(box.Y));
        // A hairline keeps at least one pixel.
        var right = Math.Max(Snap(box.Right), left + 1 / Scale);
        var bottom = Math.Max(Snap(box.Bottom), top + 1 / Scale);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    private static Vector2 Centre(RectF box) => new(box.X + box.Width / 2, box.Y + box.Height / 2);

    private static Vector2 Half(RectF box) => new(box.Width / 2, box.Height / 2);
}
