using Platform.Views;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Turns a picture into the CPU image its texture is made from, away from the frame loop: painted or decoded,
/// premultiplied (so edges blend and shrink without dark fringes) and with its smaller sizes made, so a picture
/// shown small does not shimmer. Only raylib's CPU image functions run here, never the GPU's.
/// </summary>
internal static class PicturePixels
{
    /// <summary>The image, or null when the picture cannot be decoded.</summary>
    public static unsafe Image? Prepare(Picture picture)
    {
        Image image;
        if (picture.Format == "rgba")
        {
            var pixels = picture.Rgba!;
            image = new Image
            {
                Data = Raylib.MemAlloc((uint)pixels.Length), Width = picture.Width, Height = picture.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            pixels.AsSpan().CopyTo(new Span<byte>(image.Data, pixels.Length));
        }
        else
        {
            if (picture.Encoded is not { } bytes) return null;
            image = Raylib.LoadImageFromMemory(picture.Format == "png" ? ".png" : ".jpg", bytes);
            if (!Raylib.IsImageValid(image)) return null;
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        }
        // The smaller sizes are made from straight pixels, weighting colour by alpha as the resizer does, then every
        // size is premultiplied; shrinking premultiplied pixels with an alpha-weighted resizer would darken edges.
        Raylib.ImageMipmaps(ref image);
        var size = 0;
        for (int level = 0, w = image.Width, h = image.Height; level < image.Mipmaps; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            size += w * h * 4;
        Premultiply(new Span<byte>(image.Data, size));
        return image;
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
}
