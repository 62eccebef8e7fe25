using System.Buffers.Binary;

namespace Platform.Text;

/// <summary>The table directory of a TrueType file: where each four-letter table lies.</summary>
internal sealed class TrueTypeTables
{
    private readonly byte[] file;
    private readonly Dictionary<string, (int Offset, int Length)> tables;

    private TrueTypeTables(byte[] file, Dictionary<string, (int, int)> tables)
    {
        this.file = file;
        this.tables = tables;
    }

    public static TrueTypeTables? Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) return null;
        var version = BinaryPrimitives.ReadUInt32BigEndian(file);
        // TrueType outlines (1.0 or 'true'); 'OTTO' files carry the same metric tables, so they are read too.
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F)) return null;
        var count = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (file.Length < 12 + count * 16) return null;
        var tables = new Dictionary<string, (int, int)>(count);
        for (var i = 0; i < count; i++)
        {
            var record = file.Slice(12 + i * 16, 16);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset > int.MaxValue || length > int.MaxValue || offset + length > (uint)file.Length) continue;
            tables[tag] = ((int)offset, (int)length);
        }
        return new TrueTypeTables(file.ToArray(), tables);
    }

    /// <summary>The table <paramref name="tag"/> when it is present and at least <paramref name="minimum"/> bytes long.</summary>
    public bool TryGet(string tag, int minimum, out ReadOnlySpan<byte> table)
    {
        if (tables.TryGetValue(tag, out var place) && place.Length >= minimum)
        {
            table = file.AsSpan(place.Offset, place.Length);
            return true;
        }
        table = default;
        return false;
    }
}
