namespace Client;

public partial class GetNumber
{
    private const int AnkLength = 1;

    /// <summary>
    /// Sangam number (16 to 18): the open and close parts run together, kept only when every part is what the
    /// game asks for. Half Sangam (A) is a single panna and an ank, Half Sangam (B) an ank and any panna, Full
    /// Sangam two single pannas. The live checks flag most bad parts, but a part with a leading zero ("012",
    /// "000") is never tested live and a stale flag can clear, so the combined number is checked once more here.
    /// </summary>
    /// <param name="gameType">16, 17 or 18; any other type gives nothing.</param>
    /// <param name="C">The first field's text followed by the main text.</param>
    public static List<string> FinalValueGenerate(int gameType, string C)
    {
        if (!PannaTerms.IsDecimalDigits(C))
        {
            return [];
        }

        var valid = gameType switch
        {
            HalfSangamA => C.Length == PannaLength + AnkLength && IsSinglePannaText(C.AsSpan(0, PannaLength)),
            HalfSangamB => C.Length == AnkLength + PannaLength && PannaTerms.IsAnyPanna(PannaTerms.DigitsValue(C.AsSpan(AnkLength))),
            FullSangam => C.Length == 2 * PannaLength
                && IsSinglePannaText(C.AsSpan(0, PannaLength))
                && IsSinglePannaText(C.AsSpan(PannaLength)),
            _ => false,
        };

        return valid ? [C] : [];
    }

    // A leading zero makes a value below 100, which no single panna has, so "012" is refused as it should be.
    private static bool IsSinglePannaText(ReadOnlySpan<char> digits) => PannaTerms.IsSinglePanna(PannaTerms.DigitsValue(digits));
}
