using Service.Domain;

namespace Service.Admin.Reports;

/// <summary>Amounts as the reports print them.</summary>
internal static class Amounts
{
    /// <summary>"₹1200", "-₹3150": a net that can fall below zero.</summary>
    public static string Signed(long paise) => paise < 0 ? "-" + Money.Show(-paise) : Money.Show(paise);

    /// <summary>"3 for ₹1500".</summary>
    public static string Counted(int count, long paise) => $"{count} for {Money.Show(paise)}";
}
