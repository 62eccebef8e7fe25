/*
 * Defines each game type with the rule that decides which numbers it accepts. Most rules look the
 * number up in a PannaTables set through In, while the digit and jodi games need only a range
 * check. ByCode turns a numeric code into its entry.
 */
namespace Service.Domain;

/// <summary>The 18 game types in code order.</summary>
internal static class GameTypes
{
    /// <summary>
    /// Order matters, since ByCode finds code n at index n - 1. Sangam numbers pack two parts into
    /// one: 1234 is panna 123 with ank 4 in (A), 4123 is ank 4 with panna 123 in (B), and 123456 is
    /// pannas 123 and 456.
    /// </summary>
    public static readonly IReadOnlyList<GameType> All =
    [
        new(1, "Single Ank", GameFamily.SessionAnk, IsDigit),
        new(2, "Jodi", GameFamily.Jodi, IsJodi),
        new(3, "Single Pana", GameFamily.SessionPanna, n => In(PannaTables.Single, n)),
        new(4, "Double Pana", GameFamily.SessionPanna, n => In(PannaTables.Double, n)),
        new(5, "Triple Pana", GameFamily.SessionPanna, n => In(PannaTables.Triple, n)),
        new(6, "Pana Family", GameFamily.SessionPanna, n => In(PannaTables.Any, n)),
        new(7, "SP", GameFamily.SessionPanna, n => In(PannaTables.Single, n)),
        new(8, "DP", GameFamily.SessionPanna, n => In(PannaTables.Double, n)),
        new(9, "Two Digit Pana", GameFamily.SessionPanna, n => In(PannaTables.Any, n)),
        new(10, "SP MOTOR", GameFamily.SessionPanna, n => In(PannaTables.Single, n)),
        new(11, "DP MOTOR", GameFamily.SessionPanna, n => In(PannaTables.Double, n)),
        new(12, "Jodi Family", GameFamily.Jodi, IsJodi),
        new(13, "Red Jodi", GameFamily.Jodi, n => In(PannaTables.RedJodi, n)),
        new(14, "Digit Base Jodi", GameFamily.DigitInJodi, IsDigit),
        new(15, "Odd Even", GameFamily.SessionAnk, IsDigit),
        new(16, "Half Sangam (A)", GameFamily.HalfSangamA, n => n >= 0 && In(PannaTables.Single, n / 10)),
        new(17, "Half Sangam (B)", GameFamily.HalfSangamB, n => n >= 0 && n < 10_000 && In(PannaTables.Single, n % 1000)),
        new(18, "Full Sangam", GameFamily.FullSangam,
            n => n >= 0 && In(PannaTables.Single, n / 1000) && In(PannaTables.Single, n % 1000)),
    ];

    /// <summary>
    /// The upper bound must grow with the list; codes outside it give null.
    /// </summary>
    public static GameType? ByCode(int code) => code is >= 1 and <= 18 ? All[code - 1] : null;

    private static bool IsDigit(long n) => n is >= 0 and <= 9;

    private static bool IsJodi(long n) => n is >= 0 and <= 99;

    /// <summary>
    /// The range check must precede the cast, which could wrap a large value onto a real panna:
    /// 4294967419 would become 123.
    /// </summary>
    private static bool In(IReadOnlySet<int> table, long n) => n is >= 0 and <= 999 && table.Contains((int)n);
}
