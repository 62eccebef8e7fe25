/*
 * Builds a dictionary from code point to glyph index out of the raw big-endian bytes of a cmap
 * table. Read ranks the listed subtables, then passes the bytes from the best one onwards to the
 * reader for its format, so offsets in the readers count from the start of the subtable. A table
 * too short for its header, or without a usable subtable, gives an empty map.
 */
using System.Buffers.Binary;

namespace Platform.Text;

/// <summary>Reads a face's character-to-glyph map: the full Unicode subtable (format 12) when there is one, else the BMP one (format 4).</summary>
internal static class CharacterMap
{
    public static Dictionary<int, int> Read(ReadOnlySpan<byte> cmap)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        int best = -1, bestRank = 0;
        for (var i = 0; i < count && 4 + i * 8 + 8 <= cmap.Length; i++)
        {
            var record = cmap.Slice(4 + i * 8, 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            // A record pointing past the end is skipped; the others can still be chosen.
            if (offset + 4 > (uint)cmap.Length) continue;
            var format = BinaryPrimitives.ReadUInt16BigEndian(cmap[(int)offset..]);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            // Rank 0 can never beat the starting bestRank, so other encodings and formats are
            // ignored. Among equal ranks the first record stays.
            var rank = !unicode ? 0 : format == 12 ? 2 : format == 4 ? 1 : 0;
            if (rank > bestRank) (best, bestRank) = ((int)offset, rank);
        }
        if (best < 0) return [];
        var table = cmap[best..];
        return bestRank == 2 ? ReadFormat12(table) : ReadFormat4(table);
    }

    private static Dictionary<int, int> ReadFormat4(ReadOnlySpan<byte> table)
    {
        var map = new Dictionary<int, int>();
        if (table.Length < 14) return map;
        // The field holds twice the segment count. With 8 there are 4 segments: ends at 14, starts
        // at 24 (after 2 bytes of padding), deltas at 32, ranges at 40, and the table needs at
        // least 48 bytes.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        var ends = 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var ranges = deltas + segments * 2;
        if (table.Length < ranges + segments * 2) return map;
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(table[(ends + s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(table[(starts + s * 2)..]);
            var delta = BinaryPrimitives.ReadInt16BigEndian(table[(deltas + s * 2)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(table[(ranges + s * 2)..]);
            // 0xFFFF is left out because the closing segment of this format ends there and maps no
            // real character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits: character 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts from the segment's own entry in ranges. With ranges at 40,
                    // segment 1 and offset 6, the first character reads byte 48 and the second
                    // byte 50.
                    var at = ranges + s * 2 + rangeOffset + (c - start) * 2;
                    if (at + 2 > table.Length) break;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(table[at..]);
                    // Zero means no glyph; adding the delta would turn it into a real one.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) map[c] = glyph;
            }
        }
        return map;
    }

    private static Dictionary<int, int> ReadFormat12(ReadOnlySpan<byte> table)
    {
        var map = new Dictionary<int, int>();
        if (table.Length < 16) return map;
        var groups = BinaryPrimitives.ReadUInt32BigEndian(table[12..]);
        // The length test also bounds the loop when the count claims more groups than the table
        // holds.
        for (var g = 0; g < groups && 16 + g * 12 + 12 <= table.Length; g++)
        {
            var group = table.Slice(16 + (int)g * 12, 12);
            var start = BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            var glyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            // Real faces map tens of thousands of characters at most; a broken group must not run away.
            if (end < start || end > 0x10FFFF || end - start > 0x10000) continue;
            // Glyphs run in step with characters: a group from 0x1F600 to 0x1F602 with first glyph
            // 500 gives 500, 501 and 502.
            for (var c = start; c <= end; c++) map[(int)c] = (int)(glyph + (c - start));
        }
        return map;
    }
}
