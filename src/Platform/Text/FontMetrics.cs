namespace Platform.Text;

/// <summary>
/// The metrics of the faces the window draws with: a regular face and, when there is one, a bold face. Without a bold
/// face, bold runs are drawn twice a hair apart, which widens them by that hair.
/// </summary>
public sealed class FontMetrics(FontFace regular, FontFace? bold) : ITextMetrics
{
    /// <summary>How far the second pass of a faked bold run is shifted, as a fraction of the size.</summary>
    public const float FauxBoldShift = 0.045f;

    public FontFace Regular => regular;

    public FontFace? Bold => bold;

    public float Ascent => regular.Ascent;

    public float Advance(int codepoint, float size, bool wantBold) =>
        (wantBold && bold is not null ? bold : regular).Advance(codepoint) * size;

    public float Width(ReadOnlySpan<char> text, float size, bool wantBold)
    {
        var face = wantBold && bold is not null ? bold : regular;
        var width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += face.Advance(rune.Value);
        width *= size;
        return wantBold && bold is null && !text.IsEmpty ? width + size * FauxBoldShift : width;
    }
}
