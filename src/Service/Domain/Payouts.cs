namespace Service.Domain;

/// <summary>What a winning bet pays per rupee staked (the stake itself is not returned on top).</summary>
internal static class Payouts
{
    public const decimal SingleAnk = 9.5m;
    public const decimal Jodi = 95m;
    public const decimal SinglePanna = 150m;
    public const decimal DoublePanna = 300m;
    public const decimal TriplePanna = 1000m;
    public const decimal DigitInJodi = 4.5m;
    public const decimal HalfSangam = 1000m;
    public const decimal FullSangam = 10000m;

    public static decimal Rate(GameType type, long number) => type.Family switch
    {
        GameFamily.SessionAnk => SingleAnk,
        GameFamily.SessionPanna => PannaRate((int)number),
        GameFamily.Jodi => Jodi,
        GameFamily.DigitInJodi => DigitInJodi,
        GameFamily.HalfSangamA or GameFamily.HalfSangamB => HalfSangam,
        _ => FullSangam,
    };

    // A panna pays by its own kind, so the family types (Pana Family, Two Digit Pana) pay like the plain ones.
    private static decimal PannaRate(int panna) =>
        PannaTables.Triple.Contains(panna) ? TriplePanna
        : PannaTables.Double.Contains(panna) ? DoublePanna
        : SinglePanna;
}
