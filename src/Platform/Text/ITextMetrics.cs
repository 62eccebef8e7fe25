namespace Platform.Text;

/// <summary>
/// How wide text is when drawn, in canvas units. Layout breaks lines with it, fields place the caret and a tap with
/// it, and the window draws each glyph at the advance it gives, so what is measured is what is drawn.
/// Sizes are the height of the font's line box (ascender to descender), as the window's text sizes are.
/// </summary>
public interface ITextMetrics
{
    /// <summary>Distance from the top of a line box to its baseline, as a fraction of the size.</summary>
    float Ascent { get; }

    /// <summary>How far the pen moves after <paramref name="codepoint"/> drawn at <paramref name="size"/>.</summary>
    float Advance(int codepoint, float size, bool bold);

    /// <summary>Width of <paramref name="text"/> drawn at <paramref name="size"/> on one line.</summary>
    float Width(ReadOnlySpan<char> text, float size, bool bold)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += Advance(rune.Value, size, bold);
        return width;
    }
}
