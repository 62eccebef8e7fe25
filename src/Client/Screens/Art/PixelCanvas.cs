using System.Numerics;
using Platform.Views;

namespace Client.Screens.Art;

/// <summary>A signed distance in pixels from a point to a shape's edge: negative inside.</summary>
internal delegate float ShapeDistance(Vector2 point);

/// <summary>
/// A small anti-aliased painter for the pictures the lobby draws itself (banners, icons): shapes are given by
/// their distance functions and blended in order over premultiplied RGBA pixels.
/// </summary>
internal sealed class PixelCanvas
{
    private readonly float[] pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Blends <paramref name="paint"/> over the pixels the shape covers, within the box (x0, y0)–(x1, y1).</summary>
    public void Fill(ShapeDistance shape, Func<Vector2, Color> paint, float x0, float y0, float x1, float y1)
    {
        var left = Math.Max(0, (int)MathF.Floor(x0) - 1);
        var top = Math.Max(0, (int)MathF.Floor(y0) - 1);
        var right = Math.Min(Width, (int)MathF.Ceiling(x1) + 1);
        var bottom = Math.Min(Height, (int)MathF.Ceiling(y1) + 1);
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - shape(point), 0f, 1f);
                if (coverage <= 0) continue;
                var colour = paint(point);
                var alpha = colour.A * coverage;
                var i = (y * Width + x) * 4;
                var keep = 1 - alpha;
                pixels[i] = colour.R * alpha + pixels[i] * keep;
                pixels[i + 1] = colour.G * alpha + pixels[i + 1] * keep;
                pixels[i + 2] = colour.B * alpha + pixels[i + 2] * keep;
                pixels[i + 3] = alpha + pixels[i + 3] * keep;
            }
        }
    }

    public void Fill(ShapeDistance shape, Color colour, float x0, float y0, float x1, float y1) =>
        Fill(shape, _ => colour, x0, y0, x1, y1);

    public void Circle(float cx, float cy, float r, Color colour) =>
        Fill(Shapes.Circle(cx, cy, r), colour, cx - r, cy - r, cx + r, cy + r);

    /// <summary>A circle whose colour runs from <paramref name="top"/> at its top to <paramref name="bottom"/> at its bottom.</summary>
    public void ShadedCircle(float cx, float cy, float r, Color top, Color bottom) =>
        Fill(Shapes.Circle(cx, cy, r), p => Mix(top, bottom, (p.Y - (cy - r)) / (2 * r)), cx - r, cy - r, cx + r, cy + r);

    /// <summary>The colour <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>, t held to 0–1.</summary>
    public static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public void Ellipse(float cx, float cy, float rx, float ry, Color colour) =>
        Fill(Shapes.Ellipse(cx, cy, rx, ry), colour, cx - rx, cy - ry, cx + rx, cy + ry);

    public void Ring(float cx, float cy, float r, float thickness, Color colour)
    {
        var outer = r + thickness / 2;
        Fill(Shapes.Ring(cx, cy, r, thickness), colour, cx - outer, cy - outer, cx + outer, cy + outer);
    }

    public void RoundRect(float x, float y, float w, float h, float radius, Color colour) =>
        Fill(Shapes.RoundRect(x, y, w, h, radius), colour, x, y, x + w, y + h);

    public void RoundRect(float x, float y, float w, float h, float radius, Func<Vector2, Color> paint) =>
        Fill(Shapes.RoundRect(x, y, w, h, radius), paint, x, y, x + w, y + h);

    /// <summary>An outline of a rounded rectangle, the stroke centred on its edge.</summary>
    public void RoundRectOutline(float x, float y, float w, float h, float radius, float thickness, Color colour)
    {
        var box = Shapes.RoundRect(x, y, w, h, radius);
        var half = thickness / 2;
        Fill(p => MathF.Abs(box(p)) - half, colour, x - half, y - half, x + w + half, y + h + half);
    }

    /// <summary>A stroke with round ends from a to b.</summary>
    public void Line(float ax, float ay, float bx, float by, float thickness, Color colour)
    {
        var half = thickness / 2;
        Fill(Shapes.Segment(new Vector2(ax, ay), new Vector2(bx, by), half), colour,
            MathF.Min(ax, bx) - half, MathF.Min(ay, by) - half, MathF.Max(ax, bx) + half, MathF.Max(ay, by) + half);
    }

    /// <summary>A joined stroke through the points.</summary>
    public void Polyline(float thickness, Color colour, params Vector2[] points)
    {
        for (var i = 1; i < points.Length; i++)
            Line(points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, thickness, colour);
    }

    public void Polygon(Color colour, params Vector2[] points)
    {
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        Fill(Shapes.Polygon(points), colour, min.X, min.Y, max.X, max.Y);
    }

    /// <summary>An arc with round ends; angles in degrees, clockwise on screen from the right.</summary>
    public void Arc(float cx, float cy, float r, float thickness, float fromDegrees, float toDegrees, Color colour)
    {
        var outer = r + thickness / 2;
        Fill(Shapes.Arc(cx, cy, r, thickness / 2, fromDegrees, toDegrees), colour, cx - outer, cy - outer, cx + outer, cy + outer);
    }

    /// <summary>A four-pointed sparkle.</summary>
    public void Sparkle(float cx, float cy, float r, Color colour)
    {
        var waist = r * 0.22f;
        Polygon(colour,
            new(cx, cy - r), new(cx + waist, cy - waist), new(cx + r, cy), new(cx + waist, cy + waist),
            new(cx, cy + r), new(cx - waist, cy + waist), new(cx - r, cy), new(cx - waist, cy - waist));
    }

    /// <summary>Keeps only what lies inside the rounded rectangle covering the whole canvas.</summary>
    public void ClipToRoundRect(float radius)
    {
        var box = Shapes.RoundRect(0, 0, Width, Height, radius);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var coverage = Math.Clamp(0.5f - box(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage >= 1) continue;
                var i = (y * Width + x) * 4;
                for (var c = 0; c < 4; c++) pixels[i + c] *= coverage;
            }
        }
    }

    /// <summary>
    /// A picture <paramref name="paint"/> paints on a fresh canvas, on the background painter: building a screen
    /// takes its pictures at once and never waits for their pixels.
    /// </summary>
    public static Picture Paint(int width, int height, Action<PixelCanvas> paint) => Picture.Painted(width, height, () =>
    {
        var canvas = new PixelCanvas(width, height);
        paint(canvas);
        return canvas.Pixels();
    });

    /// <summary>The pixels as a picture, painted already.</summary>
    public Picture ToPicture() => Picture.FromRgba(Width, Height, Pixels());

    /// <summary>The pixels as straight (not premultiplied) RGBA bytes.</summary>
    public byte[] Pixels()
    {
        var bytes = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = pixels[i + 3];
            var unmultiply = alpha > 0 ? 1 / alpha : 0;
            for (var c = 0; c < 3; c++) bytes[i + c] = ToByte(pixels[i + c] * unmultiply);
            bytes[i + 3] = ToByte(alpha);
        }
        return bytes;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255), 0, 255);
}
