namespace Desktop.Rendering;

/// <summary>A picture's pixels ready to draw: premultiplied RGBA, the full size first, then each half size down to one pixel.</summary>
public sealed record PreparedPicture(int Width, int Height, IReadOnlyList<byte[]> Levels);
