using System.Buffers.Binary;

namespace Platform.Views;

/// <summary>
/// A picture for an image view: either encoded PNG/JPEG bytes (decoded by the renderer, which reads PNG and shows a
/// JPEG as a placeholder) or raw RGBA pixels, given or painted in code on a background worker. Only the size is read
/// here; decoding is the renderer's business, so the platform stays free of graphics.
/// </summary>
public sealed class Picture
{
    private readonly byte[]? rgba;
    private readonly Lazy<byte[]>? painting;

    private Picture(int width, int height, byte[]? encoded, byte[]? rgba, string format, Lazy<byte[]>? painting = null)
    {
        Width = width;
        Height = height;
        Encoded = encoded;
        this.rgba = rgba;
        this.painting = painting;
        Format = format;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The file bytes, for "png" and "jpeg".</summary>
    public byte[]? Encoded { get; }

    /// <summary>
    /// Width × height × 4 bytes, rows top to bottom, for "rgba". A painted picture not painted yet is painted (or
    /// waited for, while the worker paints it) on first read.
    /// </summary>
    public byte[]? Rgba => painting is null ? rgba : painting.Value;

    /// <summary>Whether reading <see cref="Rgba"/> waits for nothing.</summary>
    public bool IsPainted => painting is null || painting.IsValueCreated;

    /// <summary>"png", "jpeg" or "rgba".</summary>
    public string Format { get; }

    public static Picture FromRgba(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        return new Picture(width, height, null, rgba, "rgba");
    }

    /// <summary>
    /// A picture painted in code: its size is known at once, and <paramref name="paint"/> (width × height × 4 RGBA bytes)
    /// runs on a background worker, queued now, so building a screen never waits for its pictures.
    /// </summary>
    public static Picture Painted(int width, int height, Func<byte[]> paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException("A picture has a size.", nameof(width));
        var painting = new Lazy<byte[]>(() =>
        {
            var pixels = paint();
            return pixels.Length == width * height * 4 ? pixels : throw new InvalidOperationException("Painted pixels do not match the size.");
        }, LazyThreadSafetyMode.ExecutionAndPublication);
        var picture = new Picture(width, height, null, null, "rgba", painting);
        PicturePainter.Queue(picture);
        return picture;
    }

    /// <summary>Reads the size from a PNG or JPEG header; null when the bytes are neither.</summary>
    public static Picture? FromEncoded(byte[] bytes)
    {
        if (TryReadPngSize(bytes, out var w, out var h)) return new Picture(w, h, bytes, null, "png");
        if (TryReadJpegSize(bytes, out w, out h)) return new Picture(w, h, bytes, null, "jpeg");
        return null;
    }

    private static bool TryReadPngSize(ReadOnlySpan<byte> b, out int width, out int height)
    {
        width = height = 0;
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (b.Length < 24 || !b[..8].SequenceEqual(signature)) return false;
        width = BinaryPrimitives.ReadInt32BigEndian(b[16..]);
        height = BinaryPrimitives.ReadInt32BigEndian(b[20..]);
        return width > 0 && height > 0;
    }

    private static bool TryReadJpegSize(ReadOnlySpan<byte> b, out int width, out int height)
    {
        width = height = 0;
        if (b.Length < 4 || b[0] != 0xFF || b[1] != 0xD8) return false;
        var i = 2;
        while (i + 9 < b.Length)
        {
            if (b[i] != 0xFF) return false;
            var marker = b[i + 1];
            var length = BinaryPrimitives.ReadUInt16BigEndian(b[(i + 2)..]);
            // Start-of-frame markers carry the size; C4, C8 and CC are not frames.
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                height = BinaryPrimitives.ReadUInt16BigEndian(b[(i + 5)..]);
                width = BinaryPrimitives.ReadUInt16BigEndian(b[(i + 7)..]);
                return width > 0 && height > 0;
            }
            i += 2 + length;
        }
        return false;
    }
}
