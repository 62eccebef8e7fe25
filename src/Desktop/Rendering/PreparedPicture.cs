using Desktop.Rendering.OpenGl;

namespace Desktop.Rendering;

/// <summary>A picture's pixels ready for its texture: premultiplied RGBA, the full size first, then each half size down to one pixel.</summary>
public sealed record PreparedPicture(int Width, int Height, IReadOnlyList<byte[]> Levels)
{
    /// <summary>The texture of these pixels, sampled smoothly from the level nearest its drawn size.</summary>
    internal unsafe GlTexture Upload()
    {
        uint id;
        Gl.GenTextures(1, &id);
        Gl.BindTexture(Gl.Texture2D, id);
        Gl.PixelStorei(Gl.UnpackAlignment, 1);
        int width = Width, height = Height;
        for (var level = 0; level < Levels.Count; level++)
        {
            fixed (byte* pixels = Levels[level])
                Gl.TexImage2D(Gl.Texture2D, level, (int)Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, pixels);
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMaxLevel, Levels.Count - 1);
        GlTexture.Filter(smooth: true, mipmapped: Levels.Count > 1);
        return new GlTexture(id, Width, Height);
    }
}
