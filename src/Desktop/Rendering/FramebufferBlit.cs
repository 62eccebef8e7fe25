using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>
/// A straight copy from a render texture to the window: the GPU's framebuffer blit, which the binding exposes
/// without its arguments, so it is called in raylib itself.
/// </summary>
internal static partial class FramebufferBlit
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    /// <summary>Copies the whole of framebuffer <paramref name="source"/> into the window with its top-left corner at (x, y), y down.</summary>
    public static void ToWindow(uint source, int width, int height, int x, int y, int windowHeight)
    {
        rlBindFramebuffer(ReadFramebuffer, source);
        rlBindFramebuffer(DrawFramebuffer, 0);
        // GL counts rows from the bottom; the texture and the window both hold their top row highest.
        var bottom = windowHeight - (y + height);
        rlBlitFramebuffer(0, 0, width, height, x, bottom, x + width, bottom + height, ColorBufferBit);
        rlBindFramebuffer(Framebuffer, 0);
    }

    // rlgl passes the corners straight to glBlitFramebuffer: the "sizes" are the far corners.
    [LibraryImport("raylib")]
    private static partial void rlBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    [LibraryImport("raylib")]
    private static partial void rlBindFramebuffer(uint target, uint framebuffer);
}
