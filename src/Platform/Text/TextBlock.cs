namespace Platform.Text;

/// <summary>A label's text laid out in its box: the runs to draw and the extent of the lines they fill.</summary>
public sealed record TextBlock(IReadOnlyList<PlacedRun> Runs, int LineCount, float Width, float Height);
