using System.Globalization;

namespace Client;

/// <summary>
/// The view-free betting rules of the number entry: the length rule, the generation of the numbers an entry
/// stands for, the chosen-number list, its totals and the row text of a number. The controller passes its
/// developer log (<c>info</c>) and standard output (<c>stdout</c>) in.
/// </summary>
public sealed partial class GetNumber
{
    private const int HalfSangamA = 16;
    private const int HalfSangamB = 17;
    private const int FullSangam = 18;

    /// <summary>
    /// Length rule of the main entry: whether <paramref name="L"/> characters (as typed, leading zeros
    /// included) suit <paramref name="gameType"/>. Grid game types never pass. A failure is logged as
    /// "ManageBettingPanel.ANkNUmber" + code + " value " + L.
    /// </summary>
    public static bool vlaueChect(int gameType, int L, Action<string> info)
    {
        var valid = gameType switch
        {
            7 or 8 or 16 => L == 1,
            9 or 12 => L == 2,
            6 or 17 or 18 => L == 3,
            10 or 11 => L is >= 4 and <= 11,
            14 or 15 => true,
            _ => false,
        };

        if (!valid)
        {
            info("ManageBettingPanel.ANkNUmber" + DecimalText(gameType) + " value " + DecimalText(L));
        }

        return valid;
    }

    /// <summary>
    /// Generation stage of the generate action: the numbers the entry stands for, sorted ascending and
    /// without repeats, ready to become <c>FinalBettArray</c>. Empty when the entry gives no number.
    /// </summary>
    /// <param name="gameType">The game type in force.</param>
    /// <param name="F">First field's text (sangam game types only, else "").</param>
    /// <param name="M">Main text; for game types 14 and 15 the toggle value "1" or "2".</param>
    /// <param name="info">Developer log, info level.</param>
    /// <param name="stdout">Standard output.</param>
    public static List<string> GenerateNumbers(int gameType, string F, string M, Action<string> info, Action<string> stdout)
    {
        List<string> numbers;
        if (gameType is HalfSangamA or HalfSangamB or FullSangam)
        {
            var combined = F + M;
            numbers = FinalValueGenerate(gameType, combined);
            info(combined + " " + Describe(numbers) + "value");
        }
        else
        {
            info(M + "22");
            numbers = CroseNumbers(gameType, M, info, stdout);
        }

        return SortedDistinct(numbers);
    }

    /// <summary>
    /// Number rule of the non-sangam game types. The result is unordered; <see cref="SortedDistinct"/> fixes
    /// the order. A text with anything but the digits 0 to 9 gives nothing, as does a game type without a rule.
    /// </summary>
    public static List<string> CroseNumbers(int gameType, string M, Action<string> info, Action<string> stdout)
    {
        if (!PannaTerms.IsDecimalDigits(M))
        {
            return [];
        }

        return gameType switch
        {
            6 => PanaFamily(M, stdout),
            7 => PannasOfAnk(ManageBettingPanel.singlepanna, M),
            8 => PannasOfAnk(ManageBettingPanel.doublepanna, M),
            9 => TwoDigitPana(M, info),
            10 => Motor(ManageBettingPanel.singlepanna, M),
            11 => Motor(ManageBettingPanel.doublepanna, M),
            12 => JodiFamily(M, stdout),
            14 => DigitBaseJodi(M),
            15 => OddEven(M),
            _ => [],
        };
    }

    /// <summary>Chosen-number order: ascending by text, each text once.</summary>
    public static List<string> SortedDistinct(IEnumerable<string> numbers)
    {
        var sorted = numbers.ToList();
        sorted.Sort(StringComparer.Ordinal);

        var kept = 0;
        for (var i = 0; i < sorted.Count; i++)
        {
            if (kept == 0 || !string.Equals(sorted[kept - 1], sorted[i], StringComparison.Ordinal))
            {
                sorted[kept++] = sorted[i];
            }
        }

        sorted.RemoveRange(kept, sorted.Count - kept);
        return sorted;
    }

    /// <summary>Text of <c>TotalBids</c>: the number of chosen numbers.</summary>
    public static string TotalBidsText(int count) => DecimalText(count);

    /// <summary>
    /// Text of <c>TotalPoint</c>: count × amount per number. Worked out in 64 bits so a huge amount shows its
    /// true total instead of a wrapped 32-bit one; for every total that fits 32 bits the text is the same.
    /// </summary>
    public static string TotalPointText(int count, int pointBet) =>
        ((long)count * pointBet).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Row text of a chosen number under the game type in force: 1234 reads 123-4 and 123456 reads 123-456
    /// for game types 16 and 18, 4123 reads 4-123 for 17, any other number as it is. A text too short to
    /// split (left from another game type's list) is shown as it is.
    /// </summary>
    public static string DisplayText(int gameType, string number)
    {
        var split = gameType switch
        {
            HalfSangamA or FullSangam => 3,
            HalfSangamB => 1,
            _ => 0,
        };

        return split > 0 && number.Length >= split
            ? string.Concat(number.AsSpan(0, split), "-", number.AsSpan(split))
            : number;
    }

    private static string Describe(List<string> numbers) => "[" + string.Join(", ", numbers) + "]";

    private static string DecimalText(int value) => value.ToString(CultureInfo.InvariantCulture);
}
