namespace Platform.Text;

/// <summary>
/// Widths without a font file: a fixed share of the size per kind of character, close to a plain sans face. Used
/// where no font is found and in tests, which want layout that does not depend on the machine.
/// </summary>
public sealed class ApproximateMetrics : ITextMetrics
{
    public static readonly ApproximateMetrics Instance = new();

    private const float BoldWidening = 1.08f;

    public float Ascent => 0.8f;

    public float Advance(int codepoint, float size, bool bold)
    {
        var share = codepoint switch
        {
            ' ' => 0.27f,
            >= '0' and <= '9' => 0.53f,
            'i' or 'j' or 'l' or 'I' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' => 0.24f,
            'm' or 'w' or 'M' or 'W' => 0.78f,
            >= 'A' and <= 'Z' => 0.62f,
            _ => 0.52f,
        };
        return share * size * (bold ? BoldWidening : 1);
    }
}
