namespace Desktop.Tests.Layout;

/// <summary>What the layout check found wrong with one view of one panel.</summary>
internal sealed record Finding(string Panel, string Rule, string Subject, string Detail)
{
    public const string Clipped = "clipped";
    public const string Overlap = "overlap";
    public const string Touch = "touch";
    public const string Small = "small text";
    public const string Contrast = "contrast";

    public override string ToString() => $"{Panel}: {Rule} {Subject}: {Detail}";
}
