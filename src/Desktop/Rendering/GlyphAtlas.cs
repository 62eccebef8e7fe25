namespace Desktop.Rendering;

/// <summary>
/// Glyphs rasterised one by one at the pixel size they are shown at, the first time they are drawn, and packed into
/// shared pages of coverage: only the characters and sizes the screens use take memory.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    public const int PageSize = 1024;
    // Empty pixels round every glyph, so no glyph's box reaches into a neighbour's.
    private const int Padding = 1;

    private readonly IGlyphFace regular;
    private readonly IGlyphFace? bold;
    private readonly Dictionary<(int Codepoint, int Pixels, bool Bold), Glyph> glyphs = [];
    private readonly List<AtlasPage> pages = [];

    public GlyphAtlas(IGlyphFace regular, IGlyphFace? bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    public int GlyphCount => glyphs.Count;

    public int PageCount => pages.Count;

    /// <summary>The glyph of <paramref name="codepoint"/>; <see cref="Prepare"/> must have seen it at this size.</summary>
    public Glyph Get(int codepoint, int pixels, bool wantBold) => glyphs[(codepoint, pixels, wantBold && bold is not null)];

    internal AtlasPage Page(int index) => pages[index];

    /// <summary>Rasterises the characters of <paramref name="text"/> not yet in the atlas at this size.</summary>
    public void Prepare(string text, int pixels, bool wantBold)
    {
        var face = wantBold && bold is not null;
        foreach (var rune in text.EnumerateRunes())
        {
            var key = (rune.Value, pixels, face);
            if (glyphs.ContainsKey(key)) continue;
            var bitmap = (face ? bold! : regular).Rasterise(rune.Value, pixels);
            glyphs[key] = bitmap is null ? new Glyph(-1, default, 0, 0) : Place(bitmap);
        }
    }

    private Glyph Place(GlyphBitmap bitmap)
    {
        var (page, x, y) = Allot(bitmap.Width + 2 * Padding, bitmap.Height + 2 * Padding);
        var source = new PixelBox(x + Padding, y + Padding, bitmap.Width, bitmap.Height);
        pages[page].Write(source, bitmap.Coverage);
        return new Glyph(page, source, bitmap.OffsetX, bitmap.OffsetY);
    }

    private (int Page, int X, int Y) Allot(int width, int height)
    {
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i].TryAllot(width, height, out var x, out var y)) return (i, x, y);
        }
        var fresh = new AtlasPage(PageSize);
        pages.Add(fresh);
        if (!fresh.TryAllot(width, height, out var fx, out var fy)) throw new InvalidOperationException("A glyph larger than an atlas page.");
        return (pages.Count - 1, fx, fy);
    }

    public void Dispose()
    {
        pages.Clear();
        glyphs.Clear();
    }

    /// <summary>Where a glyph lies in the atlas (page −1: nothing to draw, as for a space) and how it sits on its line.</summary>
    /// <param name="OffsetX">Pixels from the pen to the glyph's left edge.</param>
    /// <param name="OffsetY">Pixels from the top of the line box to the glyph's top edge.</param>
    public readonly record struct Glyph(int Page, PixelBox Source, float OffsetX, float OffsetY);
}
