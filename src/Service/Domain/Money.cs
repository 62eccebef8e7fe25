using System.Globalization;

namespace Service.Domain;

/// <summary>
/// Money is kept as whole paise (hundredths of a rupee) so balances never drift; replies carry rupees.
/// </summary>
internal static class Money
{
    /// <summary>Largest single amount accepted anywhere: one crore rupees.</summary>
    public const long MaxPaise = 10_000_000_00;

    public static double ToRupees(long paise) => (double)(paise / 100m);

    public static long FromRupees(decimal rupees) => (long)(rupees * 100m);

    /// <summary>Reads a positive rupee amount with at most two decimals ("100", "12.5", "1E+03").</summary>
    public static bool TryParsePositive(string? text, out long paise)
    {
        paise = 0;
        if (string.IsNullOrWhiteSpace(text) || text.Length > 32)
        {
            return false;
        }
        if (!decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var rupees))
        {
            return false;
        }
        if (rupees <= 0 || rupees > MaxPaise / 100m || rupees * 100m != decimal.Truncate(rupees * 100m))
        {
            return false;
        }
        paise = FromRupees(rupees);
        return true;
    }

    /// <summary>"₹1500", "₹12.5": the way amounts read in messages.</summary>
    public static string Show(long paise) => "₹" + Figure(paise);

    /// <summary>"1500", "12.5": an amount without the sign, as a rate per rupee reads.</summary>
    public static string Figure(long paise) => (paise / 100m).ToString("0.##", CultureInfo.InvariantCulture);
}
