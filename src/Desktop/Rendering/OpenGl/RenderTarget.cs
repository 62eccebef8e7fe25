namespace Desktop.Rendering.OpenGl;

/// <summary>A texture painted into through a framebuffer of its own, its top row held highest, as the window's is.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly uint framebuffer;

    public RenderTarget(int width, int height)
    {
        Texture = GlTexture.Create(width, height, oneChannel: false, [], smooth: false);
        uint id;
        Gl.GenFramebuffers(1, &id);
        framebuffer = id;
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment0, Gl.Texture2D, Texture.Id, 0);
        var status = Gl.CheckFramebufferStatus(Gl.Framebuffer);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        if (status != Gl.FramebufferComplete)
        {
            Dispose();
            throw new InvalidOperationException($"The canvas texture could not be created (framebuffer status 0x{status:X}).");
        }
    }

    public GlTexture Texture { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>Directs drawing into this texture, over all of it.</summary>
    public void Bind()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Gl.Viewport(0, 0, Width, Height);
    }

    /// <summary>
    /// Copies the whole texture into the window's framebuffer with its top-left corner at (x, y), y down: a straight
    /// copy of its pixels, no blending and no resampling.
    /// </summary>
    public void CopyToWindow(int x, int y, int windowHeight)
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, 0);
        // GL counts rows from the bottom; the texture and the window both hold their top row highest.
        var bottom = windowHeight - (y + Height);
        Gl.BlitFramebuffer(0, 0, Width, Height, x, bottom, x + Width, bottom + Height, Gl.ColorBufferBit, Gl.Nearest);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
    }

    /// <summary>The texture's pixels as RGBA rows, top first.</summary>
    public byte[] Read() => ReadPixels(framebuffer, Width, Height);

    /// <summary>The pixels of the framebuffer <paramref name="source"/> (0: the window's) as RGBA rows, top first.</summary>
    public static byte[] ReadPixels(uint source, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        Gl.BindFramebuffer(Gl.ReadFramebuffer, source);
        Gl.PixelStorei(Gl.PackAlignment, 1);
        fixed (byte* p = pixels) Gl.ReadPixels(0, 0, width, height, Gl.Rgba, Gl.UnsignedByte, p);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        // Read from the bottom row up: turn it upright.
        var row = new byte[width * 4];
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            var upper = pixels.AsSpan(top * row.Length, row.Length);
            var lower = pixels.AsSpan(bottom * row.Length, row.Length);
            upper.CopyTo(row);
            lower.CopyTo(upper);
            row.CopyTo(lower);
        }
        return pixels;
    }

    public void Dispose()
    {
        var id = framebuffer;
        if (id != 0) Gl.DeleteFramebuffers(1, &id);
        Texture.Delete();
    }
}
