/*
 * Looks up functions by name in a library file on disk, without loading the library. Find checks
 * the file header, reads the section header table and, for each symbol table listed there, hands
 * the symbols and their linked string table to Collect, which matches them against the wanted
 * names. A file of another format gives an empty result, but one that ends inside a section throws
 * from Read, so a caller must handle both.
 */
using System.Buffers.Binary;
using System.Text;

namespace Desktop.Window;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF shared library, which lists its internal functions
/// too (those it does not export), with their offsets from the library's load address.
/// </summary>
public static class ElfSymbols
{
    private const int SymbolTableType = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>The offsets of <paramref name="names"/> found in the file's symbol table; empty when it has none or is no such file.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        using var file = File.OpenHandle(path);
        Span<byte> header = stackalloc byte[64];
        if (RandomAccess.Read(file, header, 0) < 64 || !IsElf64LittleEndian(header)) return found;

        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x28..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3C..]);
        // The count is 16 bits wide, so this is at most 65,535 × 64 = 4,194,240 bytes.
        var sections = Read(file, sectionsAt, count * SectionHeaderSize);
        for (var i = 0; i < count; i++)
        {
            var section = sections.AsSpan(i * SectionHeaderSize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableType) continue;
            // The link field is the index of the section holding the names: 5 means the header at
            // byte 5 × 64 = 320.
            var strings = sections.AsSpan((int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]) * SectionHeaderSize, SectionHeaderSize);
            var symbols = Read(file, Offset(section), Size(section));
            var text = Read(file, Offset(strings), Size(strings));
            Collect(symbols, text, names, found);
        }
        return found;
    }

    private static void Collect(byte[] symbols, byte[] text, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        // Encoded once, so symbols are compared as bytes without building strings; a duplicate in
        // names makes ToDictionary throw.
        var wanted = names.ToDictionary(n => n, n => Encoding.ASCII.GetBytes(n), StringComparer.Ordinal);
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.AsSpan(at, SymbolSize);
            var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            // A symbol the library only imports has the value 0, so no offset to report.
            if (value == 0 || nameAt >= text.Length) continue;
            var name = text.AsSpan(nameAt);
            // Names run to a zero byte: in "\0abc\0", nameAt 1 gives "abc".
            var end = name.IndexOf((byte)0);
            if (end < 0) continue;
            name = name[..end];
            foreach (var (key, bytes) in wanted)
            {
                // If a name occurs twice, the later symbol wins.
                if (name.SequenceEqual(bytes)) found[key] = value;
            }
        }
    }

    private static bool IsElf64LittleEndian(ReadOnlySpan<byte> header) =>
        header[..4].SequenceEqual("\u007fELF"u8) && header[4] == 2 && header[5] == 1;

    private static long Offset(ReadOnlySpan<byte> section) => (long)BinaryPrimitives.ReadUInt64LittleEndian(section[24..]);

    /// <summary>
    /// A size beyond int.MaxValue throws OverflowException instead of wrapping.
    /// </summary>
    private static int Size(ReadOnlySpan<byte> section) => checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[32..]));

    private static byte[] Read(Microsoft.Win32.SafeHandles.SafeFileHandle file, long offset, int length)
    {
        var bytes = new byte[length];
        var done = 0;
        // One read may return fewer bytes than asked for, so it continues until the array is full.
        while (done < length)
        {
            var read = RandomAccess.Read(file, bytes.AsSpan(done), offset + done);
            if (read <= 0) throw new EndOfStreamException("The library file ends inside a section.");
            done += read;
        }
        return bytes;
    }
}
