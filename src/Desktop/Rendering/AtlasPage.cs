using Desktop.Rendering.OpenGl;

namespace Desktop.Rendering;

/// <summary>One texture of the glyph atlas, one channel, cleared to nothing, filled glyph by glyph.</summary>
internal sealed class AtlasPage(int size)
{
    private readonly ShelfPacker packer = new(size);

    public GlTexture Texture { get; } = GlTexture.Create(size, size, oneChannel: true, [], smooth: true);

    public bool TryAllot(int width, int height, out int x, out int y) => packer.TryPlace(width, height, out x, out y);
}
