namespace Desktop.Rendering.Software;

/// <summary>Pixels painted into on the processor: premultiplied RGBA rows, top first, and the box painting is kept to.</summary>
internal sealed class PixelTarget(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Four bytes a pixel, R G B A, rows of <see cref="Width"/> pixels from the top.</summary>
    public byte[] Data { get; } = new byte[width * height * 4];

    /// <summary>The pixels painting may change: the whole target, or less (a clip).</summary>
    public PixelBox Clip { get; set; } = new(0, 0, width, height);

    /// <summary>The whole target.</summary>
    public PixelBox Bounds => new(0, 0, Width, Height);
}
