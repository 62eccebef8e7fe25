using System.Buffers.Binary;

namespace Platform.Text;

/// <summary>
/// The horizontal metrics of one TrueType face, read from its file: each character's advance as a share of the size,
/// where the size is the height from the face's ascender to its descender. Glyph shapes are left to the window.
/// </summary>
public sealed class FontFace
{
    private readonly Dictionary<int, float> advances;
    private readonly float fallback;

    private FontFace(Dictionary<int, float> advances, float ascent)
    {
        this.advances = advances;
        Ascent = ascent;
        // A character the face lacks is drawn as its question mark, so it takes that room.
        fallback = advances.TryGetValue('?', out var question) ? question : 0.5f;
    }

    public float Ascent { get; }

    public bool Has(int codepoint) => advances.ContainsKey(codepoint);

    public float Advance(int codepoint) => advances.TryGetValue(codepoint, out var advance) ? advance : fallback;

    /// <summary>Reads the face in <paramref name="path"/>; null with a reason when it is missing or not a usable TrueType file.</summary>
    public static FontFace? TryLoad(string path, out string? problem)
    {
        try
        {
            var face = Parse(File.ReadAllBytes(path));
            problem = face is null ? "not a TrueType font with horizontal metrics" : null;
            return face;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = error.Message;
            return null;
        }
    }

    /// <summary>Reads a face from the bytes of a TrueType file; null when a table it needs is missing or broken.</summary>
    public static FontFace? Parse(ReadOnlySpan<byte> file)
    {
        var tables = TrueTypeTables.Read(file);
        if (tables is null || !tables.TryGet("head", 54, out var head) || !tables.TryGet("hhea", 36, out var hhea)
            || !tables.TryGet("hmtx", 4, out var hmtx) || !tables.TryGet("cmap", 4, out var cmap))
            return null;

        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        var ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        var metricCount = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        var boxHeight = ascender - descender;
        if (unitsPerEm == 0 || boxHeight <= 0 || metricCount == 0 || hmtx.Length < metricCount * 4) return null;

        var glyphs = CharacterMap.Read(cmap);
        if (glyphs.Count == 0) return null;
        var advances = new Dictionary<int, float>(glyphs.Count);
        foreach (var (codepoint, glyph) in glyphs)
        {
            // Glyphs past the last full metric share its advance.
            var index = Math.Min(glyph, metricCount - 1);
            advances[codepoint] = BinaryPrimitives.ReadUInt16BigEndian(hmtx[(index * 4)..]) / (float)boxHeight;
        }
        return new FontFace(advances, ascender / (float)boxHeight);
    }
}
