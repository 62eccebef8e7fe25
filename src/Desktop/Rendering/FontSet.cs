using Platform.Diagnostics;
using Platform.Text;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The fonts text is drawn with: the font files' glyphs, rasterised at the pixel size each text is shown at when
/// first drawn, so a glyph is copied to the window pixel for pixel, never scaled. Without a usable font file,
/// raylib's built-in bitmap font stands in.
/// </summary>
public sealed class FontSet : IDisposable
{
    private const int Rupee = 0x20B9;

    private FontSet(GlyphAtlas? atlas, bool fakesBold)
    {
        Atlas = atlas;
        FakesBold = fakesBold;
    }

    /// <summary>The glyphs of the font files; null when raylib's built-in font is in use (no rupee sign, bold faked).</summary>
    public GlyphAtlas? Atlas { get; }

    public bool IsBuiltIn => Atlas is null;

    /// <summary>No bold face was found: bold runs are drawn twice, a hair apart.</summary>
    public bool FakesBold { get; }

    /// <summary>Reads the font files; nothing is rasterised until text is drawn.</summary>
    /// <param name="metrics">The metrics read from the same files, which tell whether the face has the rupee sign.</param>
    public static FontSet Load(FontFiles files, ILog log, ITextMetrics? metrics = null)
    {
        var regular = Read(files.Regular, log);
        if (regular is null || !CanRasterise(regular))
        {
            if (files.Regular is not null) log.Write(LogLevel.Warning, "Font could not be loaded; using the built-in font: " + files.Regular);
            return new FontSet(null, fakesBold: true);
        }
        var bold = Read(files.Bold, log);
        if (bold is not null && !CanRasterise(bold)) bold = null;
        log.Write(LogLevel.Info, "Font: " + files.Regular + (bold is not null ? ", bold: " + files.Bold : ", bold faked"));
        if (metrics is FontMetrics face && !face.Regular.Has(Rupee)) log.Write(LogLevel.Warning, "Font lacks the rupee sign: " + files.Regular);
        return new FontSet(new GlyphAtlas(regular, bold), fakesBold: bold is null);
    }

    /// <summary>The built-in font, for when there is no font file.</summary>
    public static Font BuiltIn => Raylib.GetFontDefault();

    private static byte[]? Read(string? path, ILog log)
    {
        if (path is null) return null;
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"Font could not be read ({error.Message}); using the built-in font: {path}");
            return null;
        }
    }

    /// <summary>Whether the rasteriser takes the file: one glyph made and thrown away.</summary>
    private static unsafe bool CanRasterise(byte[] file)
    {
        int[] probe = ['A'];
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codepoints = probe)
            glyphs = Raylib.LoadFontData(data, file.Length, 16, codepoints, 1, FontType.Default);
        if (glyphs is null) return false;
        Raylib.UnloadFontData(glyphs, 1);
        return true;
    }

    public void Dispose() => Atlas?.Dispose();
}
