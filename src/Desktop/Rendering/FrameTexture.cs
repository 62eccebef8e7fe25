using System.Numerics;
using Platform.Views;
using Raylib_cs;
using Color = Platform.Views.Color;

namespace Desktop.Rendering;

/// <summary>
/// The canvas as the window shows it, kept between frames in a texture of the window's own pixels: a frame paints
/// only its dirty boxes into it, and showing it copies it to the window pixel for pixel, opaque, with no blending
/// over the bars and no resampling.
/// </summary>
public sealed class FrameTexture : IDisposable
{
    private readonly Shader shader;
    private RenderTexture2D target;

    public FrameTexture()
    {
        shader = CanvasShader.Load();
    }

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale { get; private set; }

    public int Width => target.Texture.Width;

    public int Height => target.Texture.Height;

    /// <summary>Makes the texture fit <paramref name="box"/>; true when it was made anew, and so must be painted whole.</summary>
    public bool Fit(Letterbox box)
    {
        var (width, height) = box.Pixels;
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        Scale = Math.Max(box.Scale, 1e-3f);
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return false;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(target)) throw new InvalidOperationException("The canvas texture could not be created.");
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        return true;
    }

    /// <summary>Paints the boxes of <paramref name="damage"/> afresh from <paramref name="list"/>.</summary>
    public void Paint(DrawList list, DirtyRegion damage, RaylibSurface surface, Color canvas) =>
        Paint(target, Scale, list, damage.Boxes, surface, canvas);

    /// <summary>Paints <paramref name="list"/> whole into <paramref name="into"/> at <paramref name="scale"/>.</summary>
    public void PaintWhole(RenderTexture2D into, float scale, DrawList list, RaylibSurface surface, Color canvas) =>
        Paint(into, scale, list, [new RectF(0, 0, into.Texture.Width / scale, into.Texture.Height / scale)], surface, canvas);

    private void Paint(RenderTexture2D into, float scale, DrawList list, IReadOnlyList<RectF> boxes, RaylibSurface surface, Color canvas)
    {
        surface.Scale = scale;
        surface.TargetHeight = into.Texture.Height;
        var fill = RaylibColor.From(canvas with { A = 1 });
        Raylib.BeginTextureMode(into);
        Raylib.BeginShaderMode(shader);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0, scale));
        try
        {
            foreach (var box in boxes)
            {
                var area = OnPixels(box, scale, into.Texture.Width, into.Texture.Height);
                if (area.IsEmpty()) continue;
                surface.SetClip(area);
                Quads.Solid(area.X, area.Y, area.Width, area.Height, fill);
                list.Replay(surface, area, slack: 2 / scale);
            }
        }
        finally
        {
            surface.SetClip(null);
            Raylib.EndMode2D();
            Raylib.EndBlendMode();
            Raylib.EndShaderMode();
            Raylib.EndTextureMode();
        }
    }

    /// <summary>
    /// Shows the texture in the window (between BeginDrawing and EndDrawing), bars around it: a straight copy of its
    /// pixels, no blending and no resampling.
    /// </summary>
    public void Present(Letterbox box, Color bars, int windowWidth, int windowHeight)
    {
        var d = box.Destination;
        if (d.X > 0 || d.Y > 0 || d.Width < windowWidth || d.Height < windowHeight) Raylib.ClearBackground(RaylibColor.From(bars));
        Rlgl.DrawRenderBatchActive();
        FramebufferBlit.ToWindow(target.Id, target.Texture.Width, target.Texture.Height, (int)d.X, (int)d.Y, windowHeight);
    }

    /// <summary>The texture's pixels, upright; the caller unloads the image.</summary>
    public Image Capture() => Capture(target);

    public static Image Capture(RenderTexture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture.Texture);
        Raylib.ImageFlipVertical(ref image);
        return image;
    }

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
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        Raylib.UnloadShader(shader);
    }
}
