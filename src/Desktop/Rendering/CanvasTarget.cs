using System.Numerics;
using Raylib_cs;
using Color = Platform.Views.Color;

namespace Desktop.Rendering;

/// <summary>
/// The phone canvas as a texture: drawn at <see cref="PixelScale"/> pixels per canvas unit (so edges come out smooth
/// once scaled down), shown letterboxed in the window, and saved as a PNG of the canvas's own size.
/// </summary>
public sealed class CanvasTarget : IDisposable
{
    private readonly Vector2 size;
    private RenderTexture2D target;

    public CanvasTarget(Vector2 size, int pixelScale)
    {
        this.size = size;
        PixelScale = Math.Max(1, pixelScale);
        target = Raylib.LoadRenderTexture((int)size.X * PixelScale, (int)size.Y * PixelScale);
        if (!Raylib.IsRenderTextureValid(target)) throw new InvalidOperationException("The canvas texture could not be created.");
    }

    public int PixelScale { get; }

    /// <summary>Runs <paramref name="draw"/> into the canvas, cleared first; it draws in canvas units.</summary>
    public void Render(Color clear, Action draw)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(RaylibColor.From(clear));
        Raylib.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0, PixelScale));
        try
        {
            draw();
        }
        finally
        {
            Raylib.EndMode2D();
            Raylib.EndTextureMode();
        }
        // Mipmaps let the canvas shrink into a small window without shimmering.
        Raylib.GenTextureMipmaps(ref target.Texture);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Trilinear);
    }

    /// <summary>Draws the canvas into the window (between BeginDrawing and EndDrawing), bars around it.</summary>
    public void Present(Letterbox box, Color bars)
    {
        Raylib.ClearBackground(RaylibColor.From(bars));
        var texture = target.Texture;
        // Render textures are stored bottom-up: a negative source height flips them upright.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        var d = box.Destination;
        Raylib.DrawTexturePro(texture, source, new Rectangle(d.X, d.Y, d.Width, d.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    /// <summary>Writes the canvas, at 720 × 1280 whatever the pixel scale, to a PNG file.</summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    public void SavePng(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException("A screenshot is saved as a .png file.", nameof(path));
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            if (PixelScale > 1) Raylib.ImageResize(ref image, (int)size.X, (int)size.Y);
            if (!Raylib.ExportImage(image, path)) throw new IOException("The screenshot could not be written: " + path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (target.Id == 0) return;
        Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
