using System.Globalization;

namespace Client;

public partial class GetNumber
{
    /// <summary>SP (7) and DP (8): every panna of the table whose ank is the entered digit.</summary>
    private static List<string> PannasOfAnk(int[] table, string M)
    {
        var pannas = new List<string>();
        foreach (var panna in table)
        {
            if (M.Length == 1 && PannaTerms.Ank(panna) == M[0] - '0')
            {
                pannas.Add(panna.ToString(CultureInfo.InvariantCulture));
            }
        }

        return pannas;
    }

    /// <summary>
    /// Two Digit Pana (9): single pannas holding the pair at the front, the back or around the middle digit;
    /// double and triple pannas holding it at the front or the back. Each single panna found is logged.
    /// </summary>
    private static List<string> TwoDigitPana(string M, Action<string> info)
    {
        var pannas = new List<string>();
        if (M.Length != 2)
        {
            return pannas;
        }

        foreach (var panna in ManageBettingPanel.singlepanna)
        {
            var text = panna.ToString(CultureInfo.InvariantCulture);
            if (StartsOrEndsWith(text, M) || (text[0] == M[0] && text[2] == M[1]))
            {
                info(text + " matched.");
                pannas.Add(text);
            }
        }

        foreach (var panna in ManageBettingPanel.doublepanna)
        {
            var text = panna.ToString(CultureInfo.InvariantCulture);
            if (StartsOrEndsWith(text, M))
            {
                pannas.Add(text);
            }
        }

        foreach (var panna in ManageBettingPanel.triple)
        {
            // 000 is held as 0, whose one-character text cannot hold a pair.
            var text = panna.ToString(CultureInfo.InvariantCulture);
            if (text.Length >= 2 && StartsOrEndsWith(text, M))
            {
                pannas.Add(text);
            }
        }

        return pannas;
    }

    /// <summary>SP MOTOR (10) and DP MOTOR (11): every panna of the table made only of entered digits.</summary>
    private static List<string> Motor(int[] table, string M)
    {
        Span<bool> entered = stackalloc bool[10];
        foreach (var character in M)
        {
            entered[character - '0'] = true;
        }

        var pannas = new List<string>();
        foreach (var panna in table)
        {
            if (entered[panna / 100] && entered[panna / 10 % 10] && entered[panna % 10])
            {
                pannas.Add(panna.ToString(CultureInfo.InvariantCulture));
            }
        }

        return pannas;
    }

    private static bool StartsOrEndsWith(string text, string pair) =>
        text.StartsWith(pair, StringComparison.Ordinal) || text.EndsWith(pair, StringComparison.Ordinal);
}
