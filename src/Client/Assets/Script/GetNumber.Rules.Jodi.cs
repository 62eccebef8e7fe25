using System.Globalization;

namespace Client;

public partial class GetNumber
{
    private static readonly string[] LowDigits = ["1", "2", "3", "4", "5"];
    private static readonly string[] HighDigits = ["6", "7", "8", "9", "0"];
    private static readonly string[] OddDigits = ["1", "3", "5", "7", "9"];
    private static readonly string[] EvenDigits = ["0", "2", "4", "6", "8"];

    /// <summary>
    /// Jodi Family (12): the jodis made of the entry's digits T, U and their cut digits T′, U′, leaving out a
    /// digit paired with its own cut; when T and U coincide (equal or cut) the doubled jodis join in.
    /// </summary>
    private static List<string> JodiFamily(string M, Action<string> stdout)
    {
        if (M.Length != 2)
        {
            // The rule's arithmetic assumes two digits; anything else would make "digits" of 10 and more.
            return [];
        }

        var n = PannaTerms.DigitsValue(M);
        var t = n / 10;
        var u = n % 10;
        var tCut = n > 49 ? (t + 5) % 10 : t + 5;
        var uCut = PannaTerms.CutDigit(u);

        stdout("x " + DecimalText(t) + " x " + DecimalText(u) + " x " + DecimalText(tCut) + " x " + DecimalText(uCut));

        if (t != u && t != uCut)
        {
            return
            [
                Jodi(t, u), Jodi(u, t), Jodi(t, uCut), Jodi(uCut, t),
                Jodi(u, tCut), Jodi(tCut, u), Jodi(tCut, uCut), Jodi(uCut, tCut),
            ];
        }

        var family = new List<string> { Jodi(t, t), Jodi(u, u), Jodi(tCut, tCut), Jodi(uCut, uCut) };
        foreach (var digit in (ReadOnlySpan<int>)[t, u])
        {
            foreach (var cut in (ReadOnlySpan<int>)[tCut, uCut])
            {
                family.Add(Jodi(digit, cut));
                family.Add(Jodi(cut, digit));
            }
        }

        return family;
    }

    /// <summary>Digit Base Jodi (14): toggle 1 plays 1 to 5, the other toggle 6 to 9 and 0.</summary>
    private static List<string> DigitBaseJodi(string M) => [.. M == "1" ? LowDigits : HighDigits];

    /// <summary>Odd Even (15): toggle 1 plays the odd digits, the other toggle the even ones.</summary>
    private static List<string> OddEven(string M) => [.. M == "1" ? OddDigits : EvenDigits];

    private static string Jodi(int tens, int units) =>
        ((tens * 10) + units).ToString("D2", CultureInfo.InvariantCulture);
}
