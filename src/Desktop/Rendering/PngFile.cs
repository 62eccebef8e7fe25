/*
 * Encodes a raw RGBA buffer as a PNG file. Write emits the signature, then the header, one data
 * chunk with the whole image, and the end chunk, in the order the format requires. Deflate builds
 * the image data in memory first, because WriteChunk must state a chunk's length ahead of its
 * bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Desktop.Rendering;

/// <summary>
/// Writes RGBA images as PNG files quickly: each row stored as its difference from the row above (flat screens
/// compress well that way) and deflated at the fastest level.
/// </summary>
public static class PngFile
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <exception cref="IOException">The file could not be written.</exception>
    public static void Write(ReadOnlySpan<byte> rgba, int width, int height, string path)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16);
        file.Write(Signature);
        // Bytes 10 to 12 stay zero: deflate compression, the standard filter set, no interlacing.
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        WriteChunk(file, "IHDR"u8, header);
        WriteChunk(file, "IDAT"u8, Deflate(rgba, width, height));
        WriteChunk(file, "IEND"u8, []);
    }

    private static byte[] Deflate(ReadOnlySpan<byte> rgba, int width, int height)
    {
        // Rows are read as tightly packed, top row first; a buffer shorter than height * stride
        // makes Slice throw.
        var stride = width * 4;
        using var packed = new MemoryStream(rgba.Length / 4);
        // Disposing the zlib stream writes its last block and checksum, so this scope must close
        // before packed is read.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[stride + 1];
            for (var y = 0; y < height; y++)
            {
                var current = rgba.Slice(y * stride, stride);
                row[0] = (byte)(y == 0 ? 0 : 2); // none for the first row, "up" for the others
                if (y == 0) current.CopyTo(row.AsSpan(1));
                else
                {
                    var above = rgba.Slice((y - 1) * stride, stride);
                    // The difference wraps modulo 256: 10 below 250 is stored as 16, and a
                    // reader's 250 + 16 wraps back to 10.
                    for (var i = 0; i < stride; i++) row[i + 1] = (byte)(current[i] - above[i]);
                }
                zlib.Write(row);
            }
        }
        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(type);
        file.Write(data);
        // The checksum covers type and data but not the length; the running value passes through
        // both, and is inverted only at the end.
        var crc = Crc(Crc(0xFFFFFFFF, type), data) ^ 0xFFFFFFFF;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        file.Write(number);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // 0xEDB88320 is the CRC-32 polynomial with its bits reversed, hence the shifts to the
            // right.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
