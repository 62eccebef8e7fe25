using Platform.Diagnostics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The fonts text is drawn with, rasterised at the pixel size each text is shown at, the first time a size is used:
/// a glyph is copied to the window pixel for pixel, never scaled. Only the sizes the screens use are ever made.
/// </summary>
public sealed class FontSet : IDisposable
{
    private readonly byte[]? regular;
    private readonly byte[]? bold;
    private readonly string? regularPath;
    private readonly ILog log;
    private readonly Dictionary<(int Pixels, bool Bold), Font> atlases = [];
    private bool broken;

    private FontSet(byte[]? regular, byte[]? bold, string? regularPath, ILog log)
    {
        this.regular = regular;
        this.bold = bold;
        this.regularPath = regularPath;
        this.log = log;
    }

    /// <summary>raylib's own bitmap font is in use: no rupee sign, and bold is faked.</summary>
    public bool IsBuiltIn => regular is null || broken;

    /// <summary>No bold face was found: bold runs are drawn twice, a hair apart.</summary>
    public bool FakesBold => bold is null || IsBuiltIn;

    /// <summary>Sizes rasterised so far.</summary>
    public int AtlasCount => atlases.Count;

    /// <summary>Reads the font files; nothing is rasterised until text is drawn.</summary>
    public static FontSet Load(FontFiles files, ILog log)
    {
        var regular = Read(files.Regular, log);
        var bold = regular is null ? null : Read(files.Bold, log);
        if (regular is not null)
            log.Write(LogLevel.Info, "Font: " + files.Regular + (bold is not null ? ", bold: " + files.Bold : ", bold faked"));
        return new FontSet(regular, bold, files.Regular, log);
    }

    /// <summary>The font for text <paramref name="pixels"/> pixels high, rasterised now if this is its first use.</summary>
    public Font Get(int pixels, bool wantBold)
    {
        if (IsBuiltIn) return Raylib.GetFontDefault();
        var key = (pixels, wantBold && bold is not null);
        if (atlases.TryGetValue(key, out var font)) return font;
        font = Raylib.LoadFontFromMemory(".ttf", key.Item2 ? bold! : regular!, pixels, Glyphs.Codepoints, Glyphs.Codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == 0)
        {
            log.Write(LogLevel.Warning, "Font could not be rasterised; using the built-in font: " + regularPath);
            broken = true;
            return Raylib.GetFontDefault();
        }
        if (atlases.Count == 0 && !HasGlyph(font, Glyphs.Rupee)) log.Write(LogLevel.Warning, "Font lacks the rupee sign: " + regularPath);
        DropGlyphImages(font);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        atlases[key] = font;
        return font;
    }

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

    /// <summary>The glyphs are drawn from the atlas; their separate images would only take memory.</summary>
    private static unsafe void DropGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    private static unsafe bool HasGlyph(Font font, int codepoint)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            if (font.Glyphs[i].Value == codepoint) return font.Glyphs[i].Image.Width > 0 || font.Glyphs[i].AdvanceX > 0;
        }
        return false;
    }

    public void Dispose()
    {
        foreach (var font in atlases.Values) Raylib.UnloadFont(font);
        atlases.Clear();
    }
}
