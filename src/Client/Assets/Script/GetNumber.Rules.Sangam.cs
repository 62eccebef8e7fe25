namespace Client;

public partial class GetNumber
{
    private const int AnkLength = 1;

    /// <summary>
    /// Sangam number (16 to 18): the open and close parts run together as the one number played, kept when it
    /// is all digits. The generate checks have already fixed the parts' lengths; whether a part is a panna is the
    /// live checks' business only, so a part they never look at ("012", any close part of Half Sangam (B)) is
    /// played as typed.
    /// </summary>
    /// <param name="gameType">16, 17 or 18; any other type gives nothing.</param>
    /// <param name="C">The first field's text followed by the main text.</param>
    public static List<string> FinalValueGenerate(int gameType, string C) =>
        gameType is HalfSangamA or HalfSangamB or FullSangam && PannaTerms.IsDecimalDigits(C) ? [C] : [];
}
