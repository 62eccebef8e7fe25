using Platform.Text;

namespace Platform.Views;

public partial class Label
{
    private IReadOnlyList<RichLine>? fitted;
    private FitKey fittedFor;
    private (MeasureKey Key, TextBlock Block)? measured;

    /// <summary>
    /// The text laid out at <paramref name="width"/> (0 for no limit), wrapped when <see cref="Wrap"/> is on, with the
    /// metrics of the screen's window, or approximate ones off a screen.
    /// </summary>
    public TextBlock Measure(float width) => Measure(width, Screen?.Host.TextMetrics ?? ApproximateMetrics.Instance);

    public TextBlock Measure(float width, ITextMetrics metrics)
    {
        var key = new MeasureKey(SourceLines, fontSize, bold, wrap, width, metrics);
        if (measured is { } last && last.Key == key) return last.Block;
        var block = TextLayouts.For(metrics).Arrange(key.Lines, new TextStyle(fontSize, bold, color), width, 0,
            TextAnchor.UpperLeft, wrap && width > 0);
        measured = (key, block);
        return block;
    }

    /// <summary>
    /// Cuts each line that is too wide for the box and ends it in an ellipsis, when the label does not wrap. The
    /// layout calls it once the box is known; the text itself stays as set.
    /// </summary>
    internal void FitToBox(ITextMetrics metrics)
    {
        var key = new FitKey(SourceLines, fontSize, bold, wrap, Bounds.Width, metrics);
        if (key == fittedFor) return;
        fittedFor = key;
        fitted = wrap ? null : Ellipsis.Fit(SourceLines, new TextStyle(fontSize, bold, color), Bounds.Width, metrics);
    }

    // Parsed lines are compared by reference: a label parses again only when its text changes.
    private readonly record struct MeasureKey(IReadOnlyList<RichLine> Lines, float Size, bool Bold, bool Wrap, float Width,
        ITextMetrics Metrics);

    private readonly record struct FitKey(IReadOnlyList<RichLine>? Lines, float Size, bool Bold, bool Wrap, float Width,
        ITextMetrics? Metrics);
}
