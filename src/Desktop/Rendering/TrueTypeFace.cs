using StbTrueTypeSharp;

namespace Desktop.Rendering;

/// <summary>
/// A TrueType font file's glyphs, rasterised by stb_truetype: a size is the height from the highest ascender to the
/// lowest descender, and a glyph's top is placed from the top of that box, as the layout measures text.
/// </summary>
public sealed unsafe class TrueTypeFace : IGlyphFace, IDisposable
{
    private readonly StbTrueType.stbtt_fontinfo font;
    private readonly int ascent;

    private TrueTypeFace(StbTrueType.stbtt_fontinfo font)
    {
        this.font = font;
        int descent, lineGap, top;
        StbTrueType.stbtt_GetFontVMetrics(font, &top, &descent, &lineGap);
        ascent = top;
    }

    /// <summary>The face in <paramref name="file"/>; null when the rasteriser cannot read it.</summary>
    public static TrueTypeFace? TryLoad(byte[] file)
    {
        try
        {
            return StbTrueType.CreateFont(file, 0) is { } font ? new TrueTypeFace(font) : null;
        }
        catch (Exception error) when (error is IndexOutOfRangeException or ArgumentException)
        {
            // A damaged file can send the port of the C rasteriser past its tables.
            return null;
        }
    }

    public GlyphBitmap? Rasterise(int codepoint, int pixels)
    {
        if (StbTrueType.stbtt_FindGlyphIndex(font, codepoint) == 0) return null;
        var scale = StbTrueType.stbtt_ScaleForPixelHeight(font, pixels);
        int width, height, x, y;
        var bitmap = StbTrueType.stbtt_GetCodepointBitmap(font, scale, scale, codepoint, &width, &height, &x, &y);
        if (bitmap is null) return null;
        try
        {
            if (width <= 0 || height <= 0) return null;
            var coverage = new ReadOnlySpan<byte>(bitmap, width * height).ToArray();
            // The bitmap's offset is from the baseline; the line box's top lies an ascent above it.
            return new GlyphBitmap(coverage, width, height, x, y + (int)(ascent * scale));
        }
        finally
        {
            StbTrueType.stbtt_FreeBitmap(bitmap, null);
        }
    }

    public void Dispose() => font.Dispose();
}
