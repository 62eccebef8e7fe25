using System.Numerics;
using System.Runtime.InteropServices;

namespace Desktop.Rendering.Software;

/// <summary>
/// Paints shapes, glyphs and pictures into a <see cref="PixelTarget"/> with the premultiplied "over" blend, in pixels
/// of the target (pixel centres at half steps). A shape's coverage comes from its distance to the outline, with a soft
/// edge one pixel wide, so curves and turned boxes are smooth at any scale.
/// </summary>
internal static class PixelPainter
{
    /// <summary>Sets the box to <paramref name="color"/>, what was there gone (no blending).</summary>
    public static void Clear(PixelTarget target, PixelBox box, Rgba color)
    {
        var area = Within(box, target.Clip);
        if (area.Width <= 0 || area.Height <= 0) return;
        var pixel = Pack(Premultiplied(color, 1));
        for (var y = area.Y; y < area.Y + area.Height; y++) Row(target, y, area.X, area.Width).Fill(pixel);
    }

    /// <summary>A box of whole pixels filled with <paramref name="color"/> over what is there.</summary>
    public static void Fill(PixelTarget target, PixelBox box, Rgba color)
    {
        var area = Within(box, target.Clip);
        if (area.Width <= 0 || area.Height <= 0 || color.A == 0) return;
        var pixel = Premultiplied(color, 1);
        for (var y = area.Y; y < area.Y + area.Height; y++) Span(target, y, area.X, area.X + area.Width, pixel);
    }

    /// <summary>
    /// A box with rounded corners about <paramref name="centre"/>, filled or outlined (a <paramref name="stroke"/>
    /// above 0) inside its edge, turned by <paramref name="turn"/> (radians, y down): all in pixels.
    /// </summary>
    public static void Shape(PixelTarget target, Vector2 centre, Vector2 half, float radius, float stroke, float turn, Rgba color)
    {
        if (half.X <= 0 || half.Y <= 0 || color.A == 0) return;
        var (cos, sin) = (MathF.Cos(turn), MathF.Sin(turn));
        var reach = new Vector2(MathF.Abs(cos) * half.X + MathF.Abs(sin) * half.Y, MathF.Abs(sin) * half.X + MathF.Abs(cos) * half.Y) + Vector2.One;
        var area = Within(Around(centre, reach), target.Clip);
        if (area.Width <= 0 || area.Height <= 0) return;
        var inner = half - new Vector2(radius);
        var data = target.Data;
        var solid = Premultiplied(color, 1);
        var upright = turn == 0;
        for (var y = area.Y; y < area.Y + area.Height; y++)
        {
            var row = (y * target.Width) * 4;
            var dy = y + 0.5f - centre.Y;
            // Upright, a row has a middle stretch that is all inside (filled whole) or, for an outline, all hollow.
            var (from, to) = upright ? Inside(centre.X, MathF.Abs(dy), half, inner, stroke > 0 ? stroke + 0.5f : 0.5f, area) : (0, 0);
            if (stroke <= 0 && to > from) Span(target, y, from, to, solid);
            for (var x = area.X; x < area.X + area.Width; x++)
            {
                if (x == from && to > from)
                {
                    x = to - 1;
                    continue;
                }
                var dx = x + 0.5f - centre.X;
                // Into the box's own axes: it was turned by `turn`, so the point turns back.
                var local = new Vector2(MathF.Abs(dx * cos + dy * sin), MathF.Abs(-dx * sin + dy * cos));
                var q = local - inner;
                var d = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
                if (stroke > 0) d = MathF.Abs(d + stroke * 0.5f) - stroke * 0.5f;
                var coverage = Math.Clamp(0.5f - d, 0, 1);
                if (coverage <= 0) continue;
                var at = row + x * 4;
                if (coverage >= 1) Over(data, at, solid);
                else Over(data, at, Premultiplied(color, coverage));
            }
        }
    }

    /// <summary>
    /// The pixels of a row of an upright rounded box whose centres lie at least <paramref name="inset"/> inside its
    /// edge, as [from, to); empty when none do.
    /// </summary>
    private static (int From, int To) Inside(float centreX, float dy, Vector2 half, Vector2 inner, float inset, PixelBox area)
    {
        if (dy > half.Y - inset) return (0, 0);
        // Beside the corners the edge is straight; level with them, the corner circles start at the inner box.
        var reach = dy <= inner.Y ? half.X - inset : inner.X;
        if (reach <= 0) return (0, 0);
        var from = Math.Max(area.X, (int)MathF.Ceiling(centreX - reach - 0.5f));
        var to = Math.Min(area.X + area.Width, (int)MathF.Floor(centreX + reach - 0.5f) + 1);
        return to > from ? (from, to) : (0, 0);
    }

    /// <summary>One glyph's coverage, <paramref name="source"/> of an atlas page, with its top-left pixel at (x, y).</summary>
    public static void Glyph(PixelTarget target, byte[] page, int pageSize, PixelBox source, int x, int y, Rgba color)
    {
        var area = Within(new PixelBox(x, y, source.Width, source.Height), target.Clip);
        if (area.Width <= 0 || area.Height <= 0) return;
        var data = target.Data;
        var alpha = color.A / 255f;
        for (var row = area.Y; row < area.Y + area.Height; row++)
        {
            var from = (source.Y + row - y) * pageSize + source.X + area.X - x;
            var to = (row * target.Width + area.X) * 4;
            for (var i = 0; i < area.Width; i++)
            {
                var cover = page[from + i];
                if (cover == 0) continue;
                Over(data, to + i * 4, Premultiplied(color, cover / 255f * alpha, withAlpha: false));
            }
        }
    }

    /// <summary>
    /// A picture's premultiplied pixels stretched over the box about <paramref name="centre"/>, turned by
    /// <paramref name="turn"/>, tinted: sampled smoothly from the smaller size nearest the drawn one.
    /// </summary>
    public static void Picture(PixelTarget target, PreparedPicture picture, Vector2 centre, Vector2 half, float turn, Rgba tint)
    {
        if (half.X <= 0 || half.Y <= 0 || tint.A == 0) return;
        var (cos, sin) = (MathF.Cos(turn), MathF.Sin(turn));
        var reach = new Vector2(MathF.Abs(cos) * half.X + MathF.Abs(sin) * half.Y, MathF.Abs(sin) * half.X + MathF.Abs(cos) * half.Y);
        var area = Within(Around(centre, reach), target.Clip);
        if (area.Width <= 0 || area.Height <= 0) return;
        var (level, width, height) = LevelFor(picture, 2 * half.X, 2 * half.Y);
        var pixels = picture.Levels[level];
        var tintColor = new Vector4(tint.R, tint.G, tint.B, 255) / 255f * (tint.A / 255f);
        if (turn == 0)
        {
            Upright(target, pixels, width, height, centre, half, area, tintColor);
            return;
        }
        var data = target.Data;
        for (var y = area.Y; y < area.Y + area.Height; y++)
        {
            var dy = y + 0.5f - centre.Y;
            for (var x = area.X; x < area.X + area.Width; x++)
            {
                var dx = x + 0.5f - centre.X;
                var u = (dx * cos + dy * sin) / (2 * half.X) + 0.5f;
                var v = (-dx * sin + dy * cos) / (2 * half.Y) + 0.5f;
                if (u < 0 || u >= 1 || v < 0 || v >= 1) continue;
                var texel = Sample(pixels, width, height, u * width - 0.5f, v * height - 0.5f) * tintColor;
                if (texel.W <= 0) continue;
                Over(data, (y * target.Width + x) * 4, texel);
            }
        }
    }

    /// <summary>An upright picture: where each column and row samples is worked out once, not for every pixel.</summary>
    private static void Upright(PixelTarget target, byte[] pixels, int width, int height, Vector2 centre, Vector2 half, PixelBox area, Vector4 tint)
    {
        var columns = new (int Left, int Right, float Share)[area.Width];
        for (var i = 0; i < columns.Length; i++)
        {
            var u = (area.X + i + 0.5f - centre.X) / (2 * half.X) + 0.5f;
            var x = u * width - 0.5f;
            var x0 = (int)MathF.Floor(x);
            columns[i] = u is < 0 or >= 1 ? (-1, -1, 0) : (Math.Clamp(x0, 0, width - 1), Math.Clamp(x0 + 1, 0, width - 1), x - x0);
        }
        var data = target.Data;
        for (var y = area.Y; y < area.Y + area.Height; y++)
        {
            var v = (y + 0.5f - centre.Y) / (2 * half.Y) + 0.5f;
            if (v is < 0 or >= 1) continue;
            var row = v * height - 0.5f;
            var y0 = (int)MathF.Floor(row);
            var fy = row - y0;
            var top = Math.Clamp(y0, 0, height - 1) * width;
            var bottom = Math.Clamp(y0 + 1, 0, height - 1) * width;
            for (var i = 0; i < columns.Length; i++)
            {
                var (left, right, fx) = columns[i];
                if (left < 0) continue;
                var upper = Vector4.Lerp(At(pixels, top + left), At(pixels, top + right), fx);
                var lower = Vector4.Lerp(At(pixels, bottom + left), At(pixels, bottom + right), fx);
                var texel = Vector4.Lerp(upper, lower, fy) / 255f * tint;
                if (texel.W <= 0) continue;
                Over(data, (y * target.Width + area.X + i) * 4, texel);
            }
        }
    }

    private static Vector4 At(byte[] pixels, int index)
    {
        var i = index * 4;
        return new Vector4(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>The level of the picture whose size is nearest above the drawn size, and that level's size.</summary>
    private static (int Level, int Width, int Height) LevelFor(PreparedPicture picture, float drawnWidth, float drawnHeight)
    {
        int level = 0, width = picture.Width, height = picture.Height;
        while (level + 1 < picture.Levels.Count && width / 2 >= drawnWidth && height / 2 >= drawnHeight)
        {
            level++;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
        return (level, width, height);
    }

    private static Vector4 Sample(byte[] pixels, int width, int height, float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var (fx, fy) = (x - x0, y - y0);
        var top = Vector4.Lerp(Texel(pixels, width, height, x0, y0), Texel(pixels, width, height, x0 + 1, y0), fx);
        var bottom = Vector4.Lerp(Texel(pixels, width, height, x0, y0 + 1), Texel(pixels, width, height, x0 + 1, y0 + 1), fx);
        return Vector4.Lerp(top, bottom, fy) / 255f;
    }

    private static Vector4 Texel(byte[] pixels, int width, int height, int x, int y) =>
        At(pixels, Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1));

    /// <summary>The colour premultiplied by its alpha and <paramref name="coverage"/>, channels 0 to 1.</summary>
    private static Vector4 Premultiplied(Rgba color, float coverage, bool withAlpha = true)
    {
        var alpha = (withAlpha ? color.A / 255f : 1) * coverage;
        return new Vector4(color.R / 255f * alpha, color.G / 255f * alpha, color.B / 255f * alpha, alpha);
    }

    /// <summary>Pixels [from, to) of row <paramref name="y"/> under <paramref name="source"/>: set when it is opaque.</summary>
    private static void Span(PixelTarget target, int y, int from, int to, Vector4 source)
    {
        if (to <= from) return;
        if (source.W >= 1)
        {
            Row(target, y, from, to - from).Fill(Pack(source));
            return;
        }
        var data = target.Data;
        for (var x = from; x < to; x++) Over(data, (y * target.Width + x) * 4, source);
    }

    private static Span<uint> Row(PixelTarget target, int y, int x, int width) =>
        MemoryMarshal.Cast<byte, uint>(target.Data.AsSpan((y * target.Width + x) * 4, width * 4));

    // Bytes R G B A in memory, whatever the processor's byte order.
    private static uint Pack(Vector4 source)
    {
        Span<byte> bytes = [ToByte(source.X), ToByte(source.Y), ToByte(source.Z), ToByte(source.W)];
        return MemoryMarshal.Read<uint>(bytes);
    }

    private static void Over(byte[] data, int at, Vector4 source)
    {
        if (source.W >= 1)
        {
            Write(data, at, source);
            return;
        }
        var keep = 1 - source.W;
        data[at] = ToByte(source.X + data[at] / 255f * keep);
        data[at + 1] = ToByte(source.Y + data[at + 1] / 255f * keep);
        data[at + 2] = ToByte(source.Z + data[at + 2] / 255f * keep);
        data[at + 3] = ToByte(source.W + data[at + 3] / 255f * keep);
    }

    private static void Write(byte[] data, int at, Vector4 source)
    {
        data[at] = ToByte(source.X);
        data[at + 1] = ToByte(source.Y);
        data[at + 2] = ToByte(source.Z);
        data[at + 3] = ToByte(source.W);
    }

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);

    private static PixelBox Around(Vector2 centre, Vector2 reach)
    {
        var left = (int)MathF.Floor(centre.X - reach.X);
        var top = (int)MathF.Floor(centre.Y - reach.Y);
        return new PixelBox(left, top, (int)MathF.Ceiling(centre.X + reach.X) - left, (int)MathF.Ceiling(centre.Y + reach.Y) - top);
    }

    /// <summary>The part of <paramref name="box"/> inside <paramref name="clip"/> (empty when they do not meet).</summary>
    public static PixelBox Within(PixelBox box, PixelBox clip)
    {
        var left = Math.Max(box.X, clip.X);
        var top = Math.Max(box.Y, clip.Y);
        var right = Math.Min(box.X + box.Width, clip.X + clip.Width);
        var bottom = Math.Min(box.Y + box.Height, clip.Y + clip.Height);
        return new PixelBox(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
