using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Glyphs rasterised one by one at the pixel size they are shown at, the first time they are drawn, and packed into
/// shared one-channel textures: only the characters and sizes the screens use take memory, and all text draws from
/// a page or two, so a frame's text needs few texture switches.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    public const int PageSize = 1024;
    // Empty texels round every glyph, so filtering at its edge never picks up a neighbour.
    private const int Padding = 1;

    private readonly byte[] regular;
    private readonly byte[]? bold;
    private readonly Dictionary<(int Codepoint, int Pixels, bool Bold), Glyph> glyphs = [];
    private readonly List<AtlasPage> pages = [];
    private readonly List<int> missing = [];

    public GlyphAtlas(byte[] regular, byte[]? bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    public int GlyphCount => glyphs.Count;

    public int PageCount => pages.Count;

    /// <summary>The glyph of <paramref name="codepoint"/>; <see cref="Prepare"/> must have seen it at this size.</summary>
    public Glyph Get(int codepoint, int pixels, bool wantBold) => glyphs[(codepoint, pixels, wantBold && bold is not null)];

    public Texture2D Page(int index) => pages[index].Texture;

    /// <summary>Rasterises the characters of <paramref name="text"/> not yet in the atlas at this size, all in one pass.</summary>
    public void Prepare(string text, int pixels, bool wantBold)
    {
        var face = wantBold && bold is not null;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!glyphs.ContainsKey((rune.Value, pixels, face)) && !missing.Contains(rune.Value)) missing.Add(rune.Value);
        }
        if (missing.Count == 0) return;
        try
        {
            Rasterise(face ? bold! : regular, pixels, face);
        }
        finally
        {
            missing.Clear();
        }
    }

    private unsafe void Rasterise(byte[] file, int pixels, bool face)
    {
        var points = missing.ToArray();
        GlyphInfo* made;
        fixed (byte* data = file)
        fixed (int* codepoints = points)
            made = Raylib.LoadFontData(data, file.Length, pixels, codepoints, points.Length, FontType.Default);
        try
        {
            for (var i = 0; i < points.Length; i++)
            {
                var glyph = made is null ? default : Place(made[i]);
                glyphs[(points[i], pixels, face)] = glyph;
            }
        }
        finally
        {
            if (made is not null) Raylib.UnloadFontData(made, points.Length);
        }
    }

    private unsafe Glyph Place(GlyphInfo info)
    {
        var image = info.Image;
        if (image.Data is null || image.Width <= 0 || image.Height <= 0) return new Glyph(-1, default, 0, 0);
        var (page, x, y) = Allot(image.Width + 2 * Padding, image.Height + 2 * Padding);
        var source = new Rectangle(x + Padding, y + Padding, image.Width, image.Height);
        Raylib.UpdateTextureRec(pages[page].Texture, source, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height));
        return new Glyph(page, source, info.OffsetX, info.OffsetY);
    }

    private (int Page, int X, int Y) Allot(int width, int height)
    {
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i].TryAllot(width, height, out var x, out var y)) return (i, x, y);
        }
        var fresh = AtlasPage.Create(PageSize);
        pages.Add(fresh);
        if (!fresh.TryAllot(width, height, out var fx, out var fy)) throw new InvalidOperationException("A glyph larger than an atlas page.");
        return (pages.Count - 1, fx, fy);
    }

    public void Dispose()
    {
        foreach (var page in pages) Raylib.UnloadTexture(page.Texture);
        pages.Clear();
        glyphs.Clear();
    }

    /// <summary>Where a glyph lies in the atlas (page −1: nothing to draw, as for a space) and how it sits on its line.</summary>
    /// <param name="OffsetX">Pixels from the pen to the glyph's left edge.</param>
    /// <param name="OffsetY">Pixels from the top of the line box to the glyph's top edge.</param>
    public readonly record struct Glyph(int Page, Rectangle Source, float OffsetX, float OffsetY);
}
