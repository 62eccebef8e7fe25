namespace Desktop.Rendering;

/// <summary>A face glyphs are rasterised from, at the pixel size they are shown at.</summary>
public interface IGlyphFace
{
    /// <summary>The glyph of <paramref name="codepoint"/> at a line height of <paramref name="pixels"/>; null when nothing is drawn for it (a space, a character the face lacks).</summary>
    GlyphBitmap? Rasterise(int codepoint, int pixels);
}
