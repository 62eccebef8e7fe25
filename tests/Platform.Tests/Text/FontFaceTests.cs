/*
 * Checks font parsing and text measuring against a tiny TrueType file built in memory, so no font
 * has to be installed. TinyFont.Build fills in the table fields the tests need, and Assemble puts
 * the table directory in front of them. The tests hand these bytes to FontFace.Parse and compare
 * advances as fractions of the line box height. Damaged variants of the same bytes must give null
 * instead of an exception.
 */
using System.Buffers.Binary;
using Platform.Text;

namespace Platform.Tests.Text;

public sealed class FontFaceTests
{
    [Fact]
    public void AdvancesAreSharesOfTheLineBoxHeight()
    {
        // Line box 1000 units (ascender 800, descender -200); 'A' is glyph 1 (600 wide), 'B' glyph 2 (300), '?' glyph 3
        // shares the last full metric.
        var face = FontFace.Parse(TinyFont.Build())!;

        Assert.Equal(0.8f, face.Ascent, 3);
        Assert.Equal(0.6f, face.Advance('A'), 3);
        Assert.Equal(0.3f, face.Advance('B'), 3);
        Assert.Equal(0.3f, face.Advance('?'), 3);
        Assert.False(face.Has('Z'));
        Assert.Equal(face.Advance('?'), face.Advance('Z')); // drawn as the question mark, so measured as one
    }

    [Fact]
    public void MetricsSumAdvancesAndWidenFakedBold()
    {
        var metrics = new FontMetrics(FontFace.Parse(TinyFont.Build())!, bold: null);

        Assert.Equal((0.6f + 0.3f + 0.6f) * 20, metrics.Width("ABA", 20, false), 3);
        // With no bold face the regular advances are used and one shift is added for the whole
        // text, not one per character: 18 units for "AB" plus 20 times FauxBoldShift.
        Assert.Equal((0.6f + 0.3f) * 20 + 20 * FontMetrics.FauxBoldShift, metrics.Width("AB", 20, true), 3);
        Assert.Equal(0, metrics.Width("", 20, true));
    }

    /// <summary>
    /// The "cut short" case keeps 40 bytes of a header that takes 76 (12 + 4 * 16), so the file
    /// ends inside its table directory.
    /// </summary>
    public static TheoryData<string, byte[]> Broken => new()
    {
        { "empty", [] },
        { "not a font", "<html>not a font</html>"u8.ToArray() },
        { "cut short", TinyFont.Build()[..40] },
        { "no metrics table", TinyFont.Build(withHmtx: false) },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void AnUnreadableFileGivesNoFace(string _, byte[] bytes) => Assert.Null(FontFace.Parse(bytes));

    [Fact]
    public void AMissingFileGivesNoFaceAndSaysWhy()
    {
        Assert.Null(FontFace.TryLoad(Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".ttf"), out var problem));
        Assert.False(string.IsNullOrEmpty(problem));
    }

    /// <summary>The smallest TrueType file the reader accepts: head, hhea, hmtx and a format 4 cmap.</summary>
    private static class TinyFont
    {
        public static byte[] Build(bool withHmtx = true)
        {
            var head = new byte[54];
            // Units per em, at offset 18 of head; the fields not set stay zero.
            BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), 1000);
            var hhea = new byte[36];
            // In hhea the ascender is at offset 4, the descender at 6 and the count of full
            // metrics at 34. Three metrics cover glyphs 0 to 2, so glyph 3 takes the last advance,
            // 300.
            BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), 800);
            BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), -200);
            BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), 3);
            // Pairs of advance and left side bearing for glyphs 0, 1 and 2.
            var hmtx = Words(500, 0, 600, 0, 300, 0);
            // Segments 'A'..'B' -> glyphs 1..2, '?' -> glyph 3, and the closing 0xFFFF segment.
            var cmapTable = Words(4, 0, 0, 6, 0, 0, 0, /* ends */ 0x3F, 0x42, 0xFFFF, 0, /* starts */ 0x3F, 0x41, 0xFFFF,
                /* deltas */ unchecked((ushort)(3 - 0x3F)), unchecked((ushort)(1 - 0x41)), 1, /* range offsets */ 0, 0, 0);
            // One encoding record, platform 3 and encoding 1, whose offset 12 skips the 4-byte
            // cmap header and the 8-byte record itself. In the subtable each delta is added to the
            // character code modulo 65536, so 0x41 + (1 - 0x41) gives glyph 1.
            var cmap = Concat(Words(0, 1, 3, 1), [0, 0, 0, 12], cmapTable);
            var tables = new List<(string Tag, byte[] Data)> { ("cmap", cmap), ("head", head), ("hhea", hhea) };
            if (withHmtx) tables.Add(("hmtx", hmtx));
            return Assemble(tables);
        }

        private static byte[] Assemble(List<(string Tag, byte[] Data)> tables)
        {
            var header = new byte[12 + tables.Count * 16];
            BinaryPrimitives.WriteUInt32BigEndian(header, 0x00010000);
            BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4), (ushort)tables.Count);
            var body = new List<byte>();
            for (var i = 0; i < tables.Count; i++)
            {
                var record = header.AsSpan(12 + i * 16);
                System.Text.Encoding.ASCII.GetBytes(tables[i].Tag).CopyTo(record);
                // Offsets count from the start of the file, so the header length is added to what
                // body holds so far. This must come before the table is appended; with four tables
                // the first one starts at 76.
                BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)(header.Length + body.Count));
                BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)tables[i].Data.Length);
                body.AddRange(tables[i].Data);
            }
            return Concat(header, body.ToArray());
        }

        private static byte[] Words(params ushort[] words)
        {
            var bytes = new byte[words.Length * 2];
            for (var i = 0; i < words.Length; i++) BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(i * 2), words[i]);
            return bytes;
        }

        private static byte[] Concat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();
    }
}
