using Platform.Diagnostics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The fonts text is drawn with: each face rasterised at a few sizes, and the smallest atlas at least as large as
/// the text on the canvas's pixels is picked, so glyphs are only ever scaled down a little and stay crisp.
/// </summary>
public sealed class FontSet : IDisposable
{
    private static readonly int[] AtlasSizes = [24, 36, 48, 64, 88, 120];

    private readonly List<(int Size, Font Font)> regular;
    private readonly List<(int Size, Font Font)> bold;

    private FontSet(List<(int Size, Font Font)> regular, List<(int Size, Font Font)> bold, bool builtIn)
    {
        this.regular = regular;
        this.bold = bold;
        IsBuiltIn = builtIn;
    }

    /// <summary>raylib's own bitmap font is in use: no rupee sign, and bold is faked.</summary>
    public bool IsBuiltIn { get; }

    /// <summary>No bold face was found: bold runs are drawn twice, a hair apart.</summary>
    public bool FakesBold => bold.Count == 0;

    public static FontSet Load(FontFiles files, ILog log)
    {
        var regular = files.Regular is { } path ? LoadFace(path, log) : [];
        if (regular.Count == 0)
        {
            if (files.Regular is not null) log.Write(LogLevel.Warning, "Font could not be loaded; using the built-in font: " + files.Regular);
            return new FontSet([(10, Raylib.GetFontDefault())], [], builtIn: true);
        }
        if (!HasGlyph(regular[0].Font, Glyphs.Rupee)) log.Write(LogLevel.Warning, "Font lacks the rupee sign: " + files.Regular);
        var bold = files.Bold is { } boldPath ? LoadFace(boldPath, log) : [];
        log.Write(LogLevel.Info, "Font: " + files.Regular + (bold.Count > 0 ? ", bold: " + files.Bold : ", bold faked"));
        return new FontSet(regular, bold, builtIn: false);
    }

    /// <summary>The atlas for text <paramref name="pixelSize"/> pixels high.</summary>
    public Font Pick(float pixelSize, bool wantBold)
    {
        var faces = wantBold && bold.Count > 0 ? bold : regular;
        foreach (var (size, font) in faces)
        {
            if (size >= pixelSize) return font;
        }
        return faces[^1].Font;
    }

    private static List<(int Size, Font Font)> LoadFace(string path, ILog log)
    {
        var faces = new List<(int Size, Font Font)>();
        foreach (var size in AtlasSizes)
        {
            var font = Raylib.LoadFontEx(path, size, Glyphs.Codepoints, Glyphs.Codepoints.Length);
            if (!Raylib.IsFontValid(font) || font.Texture.Id == 0)
            {
                log.Write(LogLevel.Warning, "Font could not be rasterised: " + path);
                foreach (var (_, loaded) in faces) Raylib.UnloadFont(loaded);
                return [];
            }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            faces.Add((size, font));
        }
        return faces;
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
        if (IsBuiltIn) return; // raylib owns its built-in font
        foreach (var (_, font) in regular.Concat(bold)) Raylib.UnloadFont(font);
        regular.Clear();
        bold.Clear();
    }
}
