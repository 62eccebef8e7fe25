/*
 * Pairs a square one-channel texture with a shelf packer of the same size, so a spot the packer
 * hands out is also a free spot in the texture.
 */
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>One texture of the glyph atlas, one channel, cleared to nothing, filled glyph by glyph.</summary>
internal sealed class AtlasPage
{
    private readonly ShelfPacker packer;

    private AtlasPage(Texture2D texture, int size)
    {
        Texture = texture;
        packer = new ShelfPacker(size);
    }

    public Texture2D Texture { get; }

    public static unsafe AtlasPage Create(int size)
    {
        // One byte per pixel, so a size of 1024 takes 1,048,576 bytes.
        var image = new Image
        {
            Data = Raylib.MemAlloc((uint)(size * size)), Width = size, Height = size, Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayscale,
        };
        new Span<byte>(image.Data, size * size).Clear();
        var texture = Raylib.LoadTextureFromImage(image);
        // Frees the pixel memory allocated above, which must outlast the upload; the texture keeps
        // its own copy.
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new AtlasPage(texture, size);
    }

    /// <summary>
    /// Only reserves the rectangle; no pixels are written here.
    /// </summary>
    public bool TryAllot(int width, int height, out int x, out int y) => packer.TryPlace(width, height, out x, out y);
}
