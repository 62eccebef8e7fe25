namespace Desktop.Tests.Layout;

/// <summary>Findings that the fixed texts and colours of the system force, each with the reason it stays.</summary>
internal static class ForcedExceptions
{
    private static readonly (string Rule, string Subject, string Reason)[] Cases = [];

    public static bool Explains(Finding finding) =>
        Cases.Any(c => c.Rule == finding.Rule && finding.Subject.Contains(c.Subject, StringComparison.Ordinal));
}
