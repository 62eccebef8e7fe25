using Desktop.Rendering.Software;

namespace Desktop.Rendering;

/// <summary>A picture's pixels ready to draw: premultiplied RGBA, the full size first, then each half size down to one pixel.</summary>
public sealed class PreparedPicture(int width, int height, IReadOnlyList<byte[]> levels)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public IReadOnlyList<byte[]> Levels { get; } = levels;

    /// <summary>The picture as it was last drawn upright: sampled for that size and place, kept for the next time.</summary>
    internal PictureRendition? Rendition { get; set; }
}
