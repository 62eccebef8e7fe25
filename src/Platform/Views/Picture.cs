using System.Buffers.Binary;

namespace Platform.Views;

/// <summary>
/// A picture for an image view: either encoded PNG/JPEG bytes (decoded by the renderer) or raw RGBA pixels.
/// Only the size is read here; decoding is the renderer's business, so the platform stays free of graphics.
/// </summary>
public sealed class Picture
{
    private Picture(int width, int height, byte[]? encoded, byte[]? rgba, string format)
    {
        Width = width;
        Height = height;
        Encoded = encoded;
        Rgba = rgba;
        Format = format;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The file bytes, for "png" and "jpeg".</summary>
    public byte[]? Encoded { get; }

    /// <summary>Width × height × 4 bytes, rows top to bottom, for "rgba".</summary>
    public byte[]? Rgba { get; }

    /// <summary>"png", "jpeg" or "rgba".</summary>
    public string Format { get; }

    public static Picture FromRgba(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        return new Picture(width, height, null, rgba, "rgba");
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
