/*
 * Expands a three-digit entry into the list of pannas related to it. PanaFamily splits the entry
 * into digits, pairs each with its cut, notes which of the six coincide, then tries them in each
 * of the three places, keeping a combination that PannaTerms.IsAnyPanna accepts and the repeat
 * rules don't drop. CroseNumbers calls it after checking that the text is all digits. The list may
 * hold repeats in loop order, which GenerateNumbers sorts and thins through SortedDistinct.
 */
namespace Client;

public partial class GetNumber
{
    /// <summary>
    /// The generate action also holds the first field of game types 16 and 18 to this length.
    /// </summary>
    private const int PannaLength = 3;
    private const int DigitPositions = 6;

    /// <summary>
    /// Pana Family (6): every panna built from the entry's digits A, B, C and their cut digits A′, B′, C′.
    /// When the six are all different each panna takes one digit of every pair; when some coincide, digits may
    /// repeat and the coincidence kind decides which repeats survive.
    /// </summary>
    private static List<string> PanaFamily(string M, Action<string> stdout)
    {
        if (M.Length != PannaLength)
        {
            // The rule's arithmetic assumes three digits; anything else would make "digits" of 10 and more.
            return [];
        }

        var n = PannaTerms.DigitsValue(M);
        var a = n / 100;
        var b = n / 10 % 10;
        var c = n % 10;
        // The test on n equals a < 5, so the cut stays one digit: 123 gives 6, 712 gives 2.
        var aCut = n < 500 ? a + 5 : a - 5;
        var bCut = PannaTerms.CutDigit(b);
        var cCut = PannaTerms.CutDigit(c);

        var coincident = false;
        var kind = 0;
        if (a == b || a == bCut)
        {
            stdout("Same digits found 1.");
            kind = 1;
            coincident = true;
        }

        // Runs after the first test so that kind 2 wins when both hold, as for 111.
        if (b == c || b == cCut)
        {
            stdout("Same digits found 2.");
            kind = 2;
            coincident = true;
        }

        // Leaves kind alone: 121 is coincident with kind 0 and takes the default repeat rule
        // below.
        if (c == bCut || c == aCut || b == aCut || a == c || a == cCut)
        {
            stdout("Same digits found.");
            coincident = true;
        }

        ReadOnlySpan<int> digits = [a, b, c, aCut, bCut, cCut];
        var family = new List<string>();
        for (var first = 0; first < DigitPositions; first++)
        {
            for (var second = 0; second < DigitPositions; second++)
            {
                for (var third = 0; third < DigitPositions; third++)
                {
                    if (!coincident && (first == second || first == third || second == third))
                    {
                        continue;
                    }

                    int d0 = digits[first], d1 = digits[second], d2 = digits[third];
                    if (!PannaTerms.IsAnyPanna((d0 * 100) + (d1 * 10) + d2))
                    {
                        continue;
                    }

                    // With coincident digits, a first digit that recurs always drops the
                    // combination, so only the last two places may match. Kind 2 also drops a
                    // beside its cut anywhere: entry 122 loses 126. Kind 1 does so only when they
                    // fill the last two places: entry 112 loses 216 but not 167.
                    var dropped = !coincident
                        ? HoldsBoth(d0, d1, d2, a, aCut) || HoldsBoth(d0, d1, d2, b, bCut) || HoldsBoth(d0, d1, d2, c, cCut)
                        : kind switch
                        {
                            2 when Holds(d0, d1, d2, a) => d0 == d1 || d0 == d2 || Holds(d0, d1, d2, aCut),
                            1 when (d1 == a || d2 == a) && (d1 == aCut || d2 == aCut) => true,
                            _ => d0 == d1 || d0 == d2,
                        };

                    if (!dropped)
                    {
                        family.Add(ThreeDigitText(d0, d1, d2));
                    }
                }
            }
        }

        return family;
    }

    private static bool Holds(int d0, int d1, int d2, int digit) => d0 == digit || d1 == digit || d2 == digit;

    private static bool HoldsBoth(int d0, int d1, int d2, int digit, int cut) =>
        Holds(d0, d1, d2, digit) && Holds(d0, d1, d2, cut);

    /// <summary>
    /// Each value must be 0 to 9, as it is added straight to '0'; a leading zero is kept.
    /// </summary>
    private static string ThreeDigitText(int d0, int d1, int d2) =>
        string.Create(PannaLength, (d0, d1, d2), static (text, value) =>
        {
            text[0] = (char)('0' + value.d0);
            text[1] = (char)('0' + value.d1);
            text[2] = (char)('0' + value.d2);
        });
}
