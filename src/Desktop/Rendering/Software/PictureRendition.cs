using System.Numerics;

namespace Desktop.Rendering.Software;

/// <summary>
/// An upright picture sampled once for the pixels it covers at one size and one place within a pixel. Drawing it
/// again there (the banner coming round, a panel closing over it, a whole repaint) blends kept pixels instead of
/// sampling the picture afresh for every one of them.
/// </summary>
internal sealed class PictureRendition(int level, Vector2 centre, Vector2 half, int width, int height, byte[] pixels)
{
    public int Level { get; } = level;

    /// <summary>The drawn box's centre, measured from the top-left pixel of <see cref="Pixels"/>.</summary>
    public Vector2 Centre { get; } = centre;

    public Vector2 Half { get; } = half;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Premultiplied R G B A, rows of <see cref="Width"/> pixels; pixels outside the drawn box are clear.</summary>
    public byte[] Pixels { get; } = pixels;

    /// <summary>The pixel a box about <paramref name="centre"/> (in target pixels) starts on.</summary>
    public static (int Left, int Top) Origin(Vector2 centre, Vector2 half) =>
        ((int)MathF.Floor(centre.X - half.X), (int)MathF.Floor(centre.Y - half.Y));

    public bool Fits(int level, Vector2 localCentre, Vector2 half) => level == Level && localCentre == Centre && half == Half;

    /// <summary>
    /// Samples level <paramref name="level"/> (<paramref name="width"/> by <paramref name="height"/>) smoothly for
    /// every pixel whose centre lies inside the box about <paramref name="centre"/>, measured from the rendition's
    /// top-left pixel.
    /// </summary>
    public static PictureRendition Make(byte[] source, int level, int width, int height, Vector2 centre, Vector2 half)
    {
        var columns = Math.Max(0, (int)MathF.Ceiling(centre.X + half.X));
        var rows = Math.Max(0, (int)MathF.Ceiling(centre.Y + half.Y));
        var pixels = new byte[columns * rows * 4];
        var samples = new (int Left, int Right, float Share)[columns];
        for (var i = 0; i < columns; i++)
        {
            var u = (i + 0.5f - centre.X) / (2 * half.X) + 0.5f;
            var x = u * width - 0.5f;
            var x0 = (int)MathF.Floor(x);
            samples[i] = u is < 0 or >= 1 ? (-1, -1, 0) : (Math.Clamp(x0, 0, width - 1), Math.Clamp(x0 + 1, 0, width - 1), x - x0);
        }
        for (var j = 0; j < rows; j++)
        {
            var v = (j + 0.5f - centre.Y) / (2 * half.Y) + 0.5f;
            if (v is < 0 or >= 1) continue;
            var y = v * height - 0.5f;
            var y0 = (int)MathF.Floor(y);
            var fy = y - y0;
            var top = Math.Clamp(y0, 0, height - 1) * width;
            var bottom = Math.Clamp(y0 + 1, 0, height - 1) * width;
            for (var i = 0; i < columns; i++)
            {
                var (left, right, fx) = samples[i];
                if (left < 0) continue;
                var upper = Vector4.Lerp(PixelPainter.At(source, top + left), PixelPainter.At(source, top + right), fx);
                var lower = Vector4.Lerp(PixelPainter.At(source, bottom + left), PixelPainter.At(source, bottom + right), fx);
                var texel = Vector4.Lerp(upper, lower, fy);
                var at = (j * columns + i) * 4;
                pixels[at] = Round(texel.X);
                pixels[at + 1] = Round(texel.Y);
                pixels[at + 2] = Round(texel.Z);
                pixels[at + 3] = Round(texel.W);
            }
        }
        return new PictureRendition(level, centre, half, columns, rows, pixels);
    }

    private static byte Round(float channel) => (byte)(Math.Clamp(channel, 0, 255) + 0.5f);
}
