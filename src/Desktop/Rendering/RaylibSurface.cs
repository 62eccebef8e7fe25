using System.Numerics;
using Platform.Text;
using Platform.Views;
using Raylib_cs;
using Color = Platform.Views.Color;

namespace Desktop.Rendering;

/// <summary>
/// The tree renderer's surface on raylib. Coordinates are canvas units; the camera scales them to the canvas
/// texture's pixels, except the scissor, which raylib takes in pixels.
/// </summary>
public sealed class RaylibSurface(FontSet fonts, ITextMetrics metrics, TextureCache textures, float pixelScale, Color placeholder)
    : IDrawSurface
{
    private const int CornerSegments = 12;

    private bool clipping;

    public float Ascent => metrics.Ascent;

    public float MeasureText(string text, float size, bool bold) => metrics.Width(text, size, bold);

    /// <summary>Glyph by glyph at the advances the layout measured with, so a line ends where the layout said it would.</summary>
    public void DrawText(string text, Vector2 topLeft, float size, bool bold, Color color)
    {
        var font = fonts.Pick(size * pixelScale, bold);
        var tint = RaylibColor.From(color);
        DrawGlyphs(font, text, topLeft, size, bold, tint);
        if (bold && fonts.FakesBold) DrawGlyphs(font, text, topLeft + new Vector2(size * FontMetrics.FauxBoldShift, 0), size, bold, tint);
    }

    private void DrawGlyphs(Font font, string text, Vector2 pen, float size, bool bold, Raylib_cs.Color tint)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value != ' ') Raylib.DrawTextCodepoint(font, rune.Value, pen, size, tint);
            pen.X += metrics.Advance(rune.Value, size, bold);
        }
    }

    public void FillRectangle(RectF box, float radius, Color color)
    {
        var rectangle = ToRectangle(box);
        var roundness = Roundness(box, radius);
        if (roundness <= 0) Raylib.DrawRectangleRec(rectangle, RaylibColor.From(color));
        else Raylib.DrawRectangleRounded(rectangle, roundness, CornerSegments, RaylibColor.From(color));
    }

    public void StrokeRectangle(RectF box, float radius, float thickness, Color color)
    {
        // raylib draws a rounded outline outside its rectangle: shrink it so the stroke ends at the box's edge.
        var inner = new RectF(box.X + thickness, box.Y + thickness, box.Width - 2 * thickness, box.Height - 2 * thickness);
        var innerRadius = radius - thickness;
        if (innerRadius <= 0 || inner.Width <= 0 || inner.Height <= 0)
        {
            Raylib.DrawRectangleLinesEx(ToRectangle(box), thickness, RaylibColor.From(color));
            return;
        }
        Raylib.DrawRectangleRoundedLinesEx(ToRectangle(inner), Roundness(inner, innerRadius), CornerSegments, thickness,
            RaylibColor.From(color));
    }

    public void FillRotated(RectF box, float degrees, Color color)
    {
        var centre = new Rectangle(box.X + box.Width / 2, box.Y + box.Height / 2, box.Width, box.Height);
        // The view turns counter-clockwise with y up; raylib turns clockwise with y down.
        Raylib.DrawRectanglePro(centre, new Vector2(box.Width / 2, box.Height / 2), -degrees, RaylibColor.From(color));
    }

    public void DrawPicture(Picture picture, RectF box, float degrees, Color tint)
    {
        if (textures.Get(picture) is not { } texture)
        {
            if (degrees == 0) FillRectangle(box, 0, placeholder);
            else FillRotated(box, degrees, placeholder);
            return;
        }
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var target = new Rectangle(box.X + box.Width / 2, box.Y + box.Height / 2, box.Width, box.Height);
        Raylib.DrawTexturePro(texture, source, target, new Vector2(box.Width / 2, box.Height / 2), -degrees, RaylibColor.From(tint));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Raylib.DrawLineEx(from, to, thickness, RaylibColor.From(color));

    public void SetClip(RectF? box)
    {
        if (clipping) Raylib.EndScissorMode();
        clipping = box is not null;
        if (box is not { } b) return;
        var left = (int)MathF.Floor(b.X * pixelScale);
        var top = (int)MathF.Floor(b.Y * pixelScale);
        var right = (int)MathF.Ceiling(b.Right * pixelScale);
        var bottom = (int)MathF.Ceiling(b.Bottom * pixelScale);
        Raylib.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private static Rectangle ToRectangle(RectF box) => new(box.X, box.Y, box.Width, box.Height);

    /// <summary>raylib's roundness: the corner radius as a share of half the shorter side.</summary>
    private static float Roundness(RectF box, float radius)
    {
        var shorter = Math.Min(box.Width, box.Height);
        return radius <= 0 || shorter <= 0 ? 0 : Math.Min(1, 2 * radius / shorter);
    }
}
