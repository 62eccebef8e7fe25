namespace Desktop.Rendering;

/// <summary>One glyph's coverage, one byte a pixel, rows top first, and where it sits on its line.</summary>
/// <param name="OffsetX">Pixels from the pen to the glyph's left edge.</param>
/// <param name="OffsetY">Pixels from the top of the line box to the glyph's top edge.</param>
public sealed record GlyphBitmap(byte[] Coverage, int Width, int Height, int OffsetX, int OffsetY);
