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
            // Upright, the pixels level with the straight part of the top or bottom edge all lie as far from it.
            var (along, until) = upright ? AlongEdge(centre.X, MathF.Abs(dy), inner, area) : (0, 0);
            if (until > along)
            {
                var distance = MathF.Abs(dy) - inner.Y - radius;
                if (stroke > 0) distance = MathF.Abs(distance + stroke * 0.5f) - stroke * 0.5f;
                var cover = Math.Clamp(0.5f - distance, 0, 1);
                if (cover > 0)
                {
                    var shade = cover >= 1 ? solid : Premultiplied(color, cover);
                    // What the middle stretch already painted is not painted twice.
                    if (to > from && stroke <= 0)
                    {
                        Span(target, y, along, Math.Min(until, from), shade);
                        Span(target, y, Math.Max(along, to), until, shade);
                    }
                    else Span(target, y, along, until, shade);
                }
            }
            for (var x = area.X; x < area.X + area.Width; x++)
            {
                if (x >= from && x < to)
                {
                    x = to - 1;
                    continue;
                }
                if (x >= along && x < until)
                {
                    x = until - 1;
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

    /// <summary>
    /// The pixels of a row of an upright rounded box, [from, to), that are nearer its top or bottom edge than its
    /// sides and not level with a corner: their distance to the outline is the row's own, whatever their column.
    /// </summary>
    private static (int From, int To) AlongEdge(float centreX, float dy, Vector2 inner, PixelBox area)
    {
        var reach = inner.X + MathF.Min(dy - inner.Y, 0);
        if (reach < 0) return (0, 0);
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
        for (var row = area.Y; row < area.Y + area.Height; row++)
        {
            var from = (source.Y + row - y) * pageSize + source.X + area.X - x;
            var to = (row * target.Width + area.X) * 4;
            for (var i = 0; i < area.Width; i++)
            {
                var cover = page[from + i];
                if (cover == 0) continue;
                var alpha = (cover * color.A + 127) / 255;
                Over(data, to + i * 4, (color.R * alpha + 127) / 255, (color.G * alpha + 127) / 255, (color.B * alpha + 127) / 255, alpha);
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
            Upright(target, picture, level, width, height, centre, half, area, tint);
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

    /// <summary>
    /// An upright picture, blended from its rendition for this size and place, which is sampled first when the
    /// picture was last drawn elsewhere or at another size.
    /// </summary>
    private static void Upright(PixelTarget target, PreparedPicture picture, int level, int width, int height, Vector2 centre, Vector2 half, PixelBox area, Rgba tint)
    {
        var (left, top) = PictureRendition.Origin(centre, half);
        var local = centre - new Vector2(left, top);
        if (picture.Rendition is not { } rendition || !rendition.Fits(level, local, half))
            picture.Rendition = rendition = PictureRendition.Make(picture.Levels[level], level, width, height, local, half);
        var fromX = Math.Max(area.X, left);
        var toX = Math.Min(area.X + area.Width, left + rendition.Width);
        var toY = Math.Min(area.Y + area.Height, top + rendition.Height);
        if (toX <= fromX) return;
        var data = target.Data;
        var pixels = rendition.Pixels;
        var plain = tint is { R: 255, G: 255, B: 255, A: 255 };
        var tintColor = new Vector4(tint.R, tint.G, tint.B, 255) / (255f * 255f) * (tint.A / 255f);
        for (var y = Math.Max(area.Y, top); y < toY; y++)
        {
            var from = ((y - top) * rendition.Width + fromX - left) * 4;
            var into = (y * target.Width + fromX) * 4;
            for (var x = fromX; x < toX; x++, from += 4, into += 4)
            {
                var alpha = pixels[from + 3];
                if (alpha == 0) continue;
                if (!plain)
                    Over(data, into, new Vector4(pixels[from], pixels[from + 1], pixels[from + 2], alpha) * tintColor);
                else if (alpha == 255)
                    pixels.AsSpan(from, 4).CopyTo(data.AsSpan(into, 4));
                else
                    Over(data, into, pixels[from], pixels[from + 1], pixels[from + 2], alpha);
            }
        }
    }

    /// <summary>Pixel <paramref name="index"/> of RGBA rows, its channels 0 to 255.</summary>
    internal static Vector4 At(byte[] pixels, int index)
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
        var pixel = Pack(source);
        var keep = 255u - ToByte(source.W);
        foreach (ref var there in Row(target, y, from, to - from)) there = pixel + Times(there, keep);
    }

    /// <summary>
    /// Each of the four channels packed in <paramref name="pixel"/> times <paramref name="keep"/> / 255, rounded: two
    /// channels at a time, each in a 16-bit lane that cannot overflow into the next.
    /// </summary>
    private static uint Times(uint pixel, uint keep)
    {
        var even = (pixel & 0x00FF00FFu) * keep + 0x00800080u;
        even = ((even + ((even >> 8) & 0x00FF00FFu)) >> 8) & 0x00FF00FFu;
        var odd = ((pixel >> 8) & 0x00FF00FFu) * keep + 0x00800080u;
        odd = (odd + ((odd >> 8) & 0x00FF00FFu)) & 0xFF00FF00u;
        return even | odd;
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

    /// <summary>Premultiplied "over" in whole channel values: <paramref name="alpha"/> of the source, the rest of what is there.</summary>
    private static void Over(byte[] data, int at, int red, int green, int blue, int alpha)
    {
        var keep = 255 - alpha;
        data[at] = (byte)Math.Min(255, red + Times(data[at], keep));
        data[at + 1] = (byte)Math.Min(255, green + Times(data[at + 1], keep));
        data[at + 2] = (byte)Math.Min(255, blue + Times(data[at + 2], keep));
        data[at + 3] = (byte)Math.Min(255, alpha + Times(data[at + 3], keep));
    }

    /// <summary><paramref name="channel"/> times <paramref name="keep"/> / 255, rounded.</summary>
    private static int Times(int channel, int keep)
    {
        var product = channel * keep + 128;
        return (product + (product >> 8)) >> 8;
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
