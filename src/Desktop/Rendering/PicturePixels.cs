using Desktop.Sdl;
using Platform.Views;

namespace Desktop.Rendering;

/// <summary>
/// Turns a picture into the pixels it is drawn from, away from the frame loop: painted or decoded,
/// premultiplied (so edges blend and shrink without dark fringes) and with its smaller sizes made, so a picture
/// shown small does not shimmer.
/// </summary>
internal static class PicturePixels
{
    /// <summary>The pixels, or null when the picture cannot be decoded.</summary>
    public static PreparedPicture? Prepare(Picture picture)
    {
        byte[] rgba;
        int width = picture.Width, height = picture.Height;
        if (picture.Format == "rgba")
        {
            rgba = (byte[])picture.Rgba!.Clone();
        }
        else
        {
            // PNG only: JPEG pictures show a placeholder.
            if (picture.Format != "png" || picture.Encoded is not { } bytes || SdlImage.DecodePng(bytes) is not { } decoded) return null;
            (rgba, width, height) = decoded;
        }
        Premultiply(rgba);
        return new PreparedPicture(width, height, Levels(rgba, width, height));
    }

    private static void Premultiply(Span<byte> rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var alpha = rgba[i + 3];
            if (alpha == 255) continue;
            for (var c = 0; c < 3; c++) rgba[i + c] = (byte)((rgba[i + c] * alpha + 127) / 255);
        }
    }

    /// <summary>
    /// Each level the average of the level above, two by two. The pixels are premultiplied, so the average weighs
    /// colour by alpha as it should: a transparent pixel adds no colour to its neighbours.
    /// </summary>
    private static List<byte[]> Levels(byte[] full, int width, int height)
    {
        var levels = new List<byte[]> { full };
        while (width > 1 || height > 1)
        {
            var (w, h) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var above = levels[^1];
            var level = new byte[w * h * 4];
            for (var y = 0; y < h; y++)
            {
                var (y0, y1) = (Math.Min(2 * y, height - 1), Math.Min(2 * y + 1, height - 1));
                for (var x = 0; x < w; x++)
                {
                    var (x0, x1) = (Math.Min(2 * x, width - 1), Math.Min(2 * x + 1, width - 1));
                    for (var c = 0; c < 4; c++)
                    {
                        var sum = above[(y0 * width + x0) * 4 + c] + above[(y0 * width + x1) * 4 + c]
                                  + above[(y1 * width + x0) * 4 + c] + above[(y1 * width + x1) * 4 + c];
                        level[(y * w + x) * 4 + c] = (byte)((sum + 2) / 4);
                    }
                }
            }
            levels.Add(level);
            (width, height) = (w, h);
        }
        return levels;
    }
}
