namespace Client;

/// <summary>The number terms the betting rules share: ank, cut digit and panna membership.</summary>
public static class PannaTerms
{
    private const int ThreeDigitLimit = 1000;

    // Membership never changes (the tables are only ever reordered), so the lookups are built once.
    private static readonly bool[] SinglePannaLookup = BuildLookup(ManageBettingPanel.singlepanna);
    private static readonly bool[] AnyPannaLookup =
        BuildLookup([.. ManageBettingPanel.singlepanna, .. ManageBettingPanel.doublepanna, .. ManageBettingPanel.triple]);

    /// <summary>Sum of the decimal digits modulo 10 (ank of 389 is 0, of 100 is 1).</summary>
    public static int Ank(int number)
    {
        long sum = 0;
        for (var rest = Math.Abs((long)number); rest > 0; rest /= 10)
        {
            sum += rest % 10;
        }

        return (int)(sum % 10);
    }

    /// <summary>The digit five away: 0↔5, 1↔6, 2↔7, 3↔8, 4↔9.</summary>
    public static int CutDigit(int digit) => digit < 5 ? digit + 5 : digit - 5;

    /// <summary>Whether <paramref name="number"/> is one of the 120 single pannas.</summary>
    public static bool IsSinglePanna(int number) => IsMember(SinglePannaLookup, number);

    /// <summary>Whether <paramref name="number"/> is a single, double or triple panna (000 counts as 0).</summary>
    public static bool IsAnyPanna(int number) => IsMember(AnyPannaLookup, number);

    /// <summary>
    /// True when the text is non-empty and made of the ASCII digits 0 to 9 only: no sign, no blank and no
    /// digit of another script, which a lenient integer parse would let through.
    /// </summary>
    public static bool IsDecimalDigits(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        foreach (var character in text)
        {
            if (!char.IsAsciiDigit(character))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Value of a short text of ASCII digits; the caller has checked it with <see cref="IsDecimalDigits"/>.</summary>
    internal static int DigitsValue(ReadOnlySpan<char> digits)
    {
        var value = 0;
        foreach (var character in digits)
        {
            value = (value * 10) + (character - '0');
        }

        return value;
    }

    private static bool IsMember(bool[] lookup, int number) => number is >= 0 and < ThreeDigitLimit && lookup[number];

    private static bool[] BuildLookup(IEnumerable<int> numbers)
    {
        var lookup = new bool[ThreeDigitLimit];
        foreach (var number in numbers)
        {
            lookup[number] = true;
        }

        return lookup;
    }
}
