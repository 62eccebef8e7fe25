namespace Desktop.Rendering;

/// <summary>One page of the glyph atlas: a square of coverage bytes, cleared to nothing, filled glyph by glyph.</summary>
internal sealed class AtlasPage(int size)
{
    private readonly ShelfPacker packer = new(size);

    /// <summary>One byte of coverage a pixel, rows of the page's size from the top.</summary>
    public byte[] Coverage { get; } = new byte[size * size];

    public bool TryAllot(int width, int height, out int x, out int y) => packer.TryPlace(width, height, out x, out y);

    /// <summary>Writes a glyph's coverage (rows of <paramref name="box"/>'s width) into the box.</summary>
    public void Write(PixelBox box, ReadOnlySpan<byte> coverage)
    {
        for (var row = 0; row < box.Height; row++)
            coverage.Slice(row * box.Width, box.Width).CopyTo(Coverage.AsSpan((box.Y + row) * size + box.X, box.Width));
    }
}
