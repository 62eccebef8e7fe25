using Desktop.Rendering.Software;
using Platform.Views;
using Color = Platform.Views.Color;

namespace Desktop.Rendering;

/// <summary>
/// The canvas as the window shows it, kept between frames in pixels of the window's own size: a frame paints only
/// its dirty boxes into it, and showing it copies it to the window pixel for pixel, opaque, with no blending over the
/// bars and no resampling.
/// </summary>
internal sealed class KeptFrame : IDisposable
{
    private PixelTarget? target;

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale { get; private set; }

    public int Width => target?.Width ?? 0;

    public int Height => target?.Height ?? 0;

    /// <summary>The kept pixels, RGBA rows top first.</summary>
    public PixelTarget Pixels => target ?? throw new InvalidOperationException("The canvas is not made yet.");

    /// <summary>Makes the pixels fit <paramref name="box"/>; true when they were made anew, and so must be painted whole.</summary>
    public bool Fit(Letterbox box)
    {
        var (width, height) = box.Pixels;
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        Scale = Math.Max(box.Scale, 1e-3f);
        if (target is not null && target.Width == width && target.Height == height) return false;
        target = new PixelTarget(width, height);
        return true;
    }

    /// <summary>
    /// Paints the boxes of <paramref name="damage"/> afresh from <paramref name="list"/>, adding each box's pixels to
    /// <paramref name="painted"/>.
    /// </summary>
    public void Paint(DrawList list, DirtyRegion damage, CanvasSurface surface, Color canvas, List<PixelBox> painted)
    {
        Paint(Pixels, Scale, list, damage.Boxes, surface, canvas);
        foreach (var box in damage.Boxes)
        {
            var area = PixelsOf(box, Scale, Width, Height);
            if (area.Width > 0 && area.Height > 0) painted.Add(area);
        }
    }

    /// <summary>Paints <paramref name="list"/> whole into <paramref name="into"/> at <paramref name="scale"/>.</summary>
    public static void PaintWhole(PixelTarget into, float scale, DrawList list, CanvasSurface surface, Color canvas) =>
        Paint(into, scale, list, [new RectF(0, 0, into.Width / scale, into.Height / scale)], surface, canvas);

    private static void Paint(PixelTarget into, float scale, DrawList list, IReadOnlyList<RectF> boxes, CanvasSurface surface, Color canvas)
    {
        surface.Scale = scale;
        surface.Target = into;
        var fill = Rgba.From(canvas with { A = 1 });
        try
        {
            foreach (var box in boxes)
            {
                var area = OnPixels(box, scale, into.Width, into.Height);
                if (area.IsEmpty()) continue;
                surface.SetClip(area);
                surface.Fill(area, fill);
                list.Replay(surface, area, slack: 2 / scale);
            }
        }
        finally
        {
            surface.SetClip(null);
        }
    }

    /// <summary>The box on whole pixels, a pixel wider all round for antialiased edges, in canvas units.</summary>
    private static RectF OnPixels(RectF box, float scale, int width, int height)
    {
        var area = PixelsOf(box, scale, width, height);
        return new RectF(area.X / scale, area.Y / scale, area.Width / scale, area.Height / scale);
    }

    /// <summary>The pixels <see cref="OnPixels"/> covers: the box on whole pixels, one more all round, within the canvas.</summary>
    private static PixelBox PixelsOf(RectF box, float scale, int width, int height)
    {
        var left = (int)Math.Max(0, MathF.Floor(box.X * scale) - 1);
        var top = (int)Math.Max(0, MathF.Floor(box.Y * scale) - 1);
        var right = (int)Math.Min(width, MathF.Ceiling(box.Right * scale) + 1);
        var bottom = (int)Math.Min(height, MathF.Ceiling(box.Bottom * scale) + 1);
        return new PixelBox(left, top, right - left, bottom - top);
    }

    public void Dispose() => target = null;
}
