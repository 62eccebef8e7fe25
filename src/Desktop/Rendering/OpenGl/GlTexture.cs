namespace Desktop.Rendering.OpenGl;

/// <summary>A texture of the window's context: its name and size in pixels.</summary>
internal readonly record struct GlTexture(uint Id, int Width, int Height)
{
    /// <summary>
    /// A texture of <paramref name="width"/> × <paramref name="height"/> pixels, rows top first, clamped at its edges;
    /// null <paramref name="pixels"/> leaves it cleared to nothing.
    /// </summary>
    public static unsafe GlTexture Create(int width, int height, bool oneChannel, ReadOnlySpan<byte> pixels, bool smooth)
    {
        uint id;
        Gl.GenTextures(1, &id);
        Gl.BindTexture(Gl.Texture2D, id);
        Gl.PixelStorei(Gl.UnpackAlignment, 1);
        var (inner, format) = oneChannel ? (Gl.R8, Gl.Red) : (Gl.Rgba8, Gl.Rgba);
        // A texture made without pixels is undefined until written: clear it, so unused atlas texels are empty.
        var cleared = pixels.IsEmpty ? new byte[width * height * (oneChannel ? 1 : 4)] : null;
        fixed (byte* data = pixels.IsEmpty ? cleared : pixels)
            Gl.TexImage2D(Gl.Texture2D, 0, (int)inner, width, height, 0, format, Gl.UnsignedByte, data);
        Filter(smooth, mipmapped: false);
        return new GlTexture(id, width, height);
    }

    /// <summary>Sampling between texels (smooth) or of the nearest one, from the mipmap levels when there are more.</summary>
    public static void Filter(bool smooth, bool mipmapped)
    {
        var magnify = smooth ? Gl.Linear : Gl.Nearest;
        var minify = mipmapped ? Gl.LinearMipmapLinear : magnify;
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, (int)magnify);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, (int)minify);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, (int)Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, (int)Gl.ClampToEdge);
    }

    /// <summary>Writes <paramref name="pixels"/> (one channel) into the box at (x, y), rows top first.</summary>
    public unsafe void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        Gl.BindTexture(Gl.Texture2D, Id);
        Gl.PixelStorei(Gl.UnpackAlignment, 1);
        fixed (byte* data = pixels) Gl.TexSubImage2D(Gl.Texture2D, 0, x, y, width, height, Gl.Red, Gl.UnsignedByte, data);
    }

    public unsafe void Delete()
    {
        var id = Id;
        if (id != 0) Gl.DeleteTextures(1, &id);
    }
}
