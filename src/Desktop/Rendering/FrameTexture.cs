using Desktop.Rendering.OpenGl;
using Platform.Views;
using Color = Platform.Views.Color;

namespace Desktop.Rendering;

/// <summary>
/// The canvas as the window shows it, kept between frames in a texture of the window's own pixels: a frame paints
/// only its dirty boxes into it, and showing it copies it to the window pixel for pixel, opaque, with no blending
/// over the bars and no resampling.
/// </summary>
internal sealed class FrameTexture(CanvasShader shader) : IDisposable
{
    private RenderTarget? target;

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale { get; private set; }

    public int Width => target?.Width ?? 0;

    public int Height => target?.Height ?? 0;

    /// <summary>Makes the texture fit <paramref name="box"/>; true when it was made anew, and so must be painted whole.</summary>
    public bool Fit(Letterbox box)
    {
        var (width, height) = box.Pixels;
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        Scale = Math.Max(box.Scale, 1e-3f);
        if (target is not null && target.Width == width && target.Height == height) return false;
        target?.Dispose();
        target = null;
        target = new RenderTarget(width, height);
        return true;
    }

    /// <summary>Paints the boxes of <paramref name="damage"/> afresh from <paramref name="list"/>.</summary>
    public void Paint(DrawList list, DirtyRegion damage, CanvasSurface surface, Color canvas) =>
        Paint(Target, Scale, list, damage.Boxes, surface, canvas);

    /// <summary>Paints <paramref name="list"/> whole into <paramref name="into"/> at <paramref name="scale"/>.</summary>
    public void PaintWhole(RenderTarget into, float scale, DrawList list, CanvasSurface surface, Color canvas) =>
        Paint(into, scale, list, [new RectF(0, 0, into.Width / scale, into.Height / scale)], surface, canvas);

    private void Paint(RenderTarget into, float scale, DrawList list, IReadOnlyList<RectF> boxes, CanvasSurface surface, Color canvas)
    {
        surface.Scale = scale;
        surface.TargetHeight = into.Height;
        var fill = Rgba.From(canvas with { A = 1 });
        into.Bind();
        shader.Use(into.Width, into.Height, scale);
        Gl.Enable(Gl.Blend);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSrcAlpha);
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
            Gl.Disable(Gl.Blend);
            Gl.BindFramebuffer(Gl.Framebuffer, 0);
        }
    }

    /// <summary>
    /// Shows the texture in the window's framebuffer, bars around it: a straight copy of its pixels, no blending and
    /// no resampling. The caller then presents the framebuffer.
    /// </summary>
    public void Present(Letterbox box, Color bars, int windowWidth, int windowHeight)
    {
        var d = box.Destination;
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Viewport(0, 0, windowWidth, windowHeight);
        if (d.X > 0 || d.Y > 0 || d.Width < windowWidth || d.Height < windowHeight)
        {
            var c = bars;
            Gl.ClearColor(c.R, c.G, c.B, 1);
            Gl.Clear(Gl.ColorBufferBit);
        }
        Target.CopyToWindow((int)d.X, (int)d.Y, windowHeight);
    }

    /// <summary>The texture's pixels, RGBA rows top first.</summary>
    public byte[] Capture() => Target.Read();

    private RenderTarget Target => target ?? throw new InvalidOperationException("The canvas texture is not made yet.");

    /// <summary>The box on whole pixels, a pixel wider all round for antialiased edges, in canvas units.</summary>
    private static RectF OnPixels(RectF box, float scale, int width, int height)
    {
        var left = Math.Max(0, MathF.Floor(box.X * scale) - 1);
        var top = Math.Max(0, MathF.Floor(box.Y * scale) - 1);
        var right = Math.Min(width, MathF.Ceiling(box.Right * scale) + 1);
        var bottom = Math.Min(height, MathF.Ceiling(box.Bottom * scale) + 1);
        return new RectF(left / scale, top / scale, (right - left) / scale, (bottom - top) / scale);
    }

    public void Dispose()
    {
        target?.Dispose();
        target = null;
    }
}
