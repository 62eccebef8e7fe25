using Desktop.Sdl;
using Platform.Diagnostics;
using Platform.Text;

namespace Desktop.Rendering;

/// <summary>
/// The fonts text is drawn with: the font files' glyphs, rasterised at the pixel size each text is shown at when
/// first drawn, so a glyph is copied to the window pixel for pixel, never scaled. Without a usable font file, the
/// window library's built-in bitmap font stands in (no rupee sign, letters only of plain ASCII).
/// </summary>
public sealed class FontSet : IDisposable
{
    private const int Rupee = 0x20B9;

    private readonly List<IDisposable> owned;

    private FontSet(GlyphAtlas atlas, bool fakesBold, List<IDisposable> owned)
    {
        Atlas = atlas;
        FakesBold = fakesBold;
        this.owned = owned;
    }

    /// <summary>The glyphs text is drawn from.</summary>
    public GlyphAtlas Atlas { get; }

    /// <summary>No bold face was found: bold runs are drawn twice, a hair apart.</summary>
    public bool FakesBold { get; }

    /// <summary>Reads the font files; nothing is rasterised until text is drawn.</summary>
    /// <param name="metrics">The metrics read from the same files, which tell whether the face has the rupee sign.</param>
    public static FontSet Load(FontFiles files, ILog log, ITextMetrics? metrics = null)
    {
        var regular = Face(files.Regular, log);
        if (regular is null)
        {
            if (files.Regular is not null) log.Write(LogLevel.Warning, "Font could not be loaded; using the built-in font: " + files.Regular);
            return new FontSet(new GlyphAtlas(new BuiltInFace(), null), fakesBold: true, []);
        }
        var bold = Face(files.Bold, log);
        log.Write(LogLevel.Info, "Font: " + files.Regular + (bold is not null ? ", bold: " + files.Bold : ", bold faked"));
        if (metrics is FontMetrics face && !face.Regular.Has(Rupee)) log.Write(LogLevel.Warning, "Font lacks the rupee sign: " + files.Regular);
        List<IDisposable> owned = bold is null ? [regular] : [regular, bold];
        return new FontSet(new GlyphAtlas(regular, bold), fakesBold: bold is null, owned);
    }

    private static TrueTypeFace? Face(string? path, ILog log)
    {
        if (path is null) return null;
        try
        {
            return TrueTypeFace.TryLoad(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"Font could not be read ({error.Message}): {path}");
            return null;
        }
    }

    public void Dispose()
    {
        Atlas.Dispose();
        foreach (var face in owned) face.Dispose();
    }
}
