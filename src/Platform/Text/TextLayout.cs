using Platform.Views;

namespace Platform.Text;

/// <summary>
/// Lays a label's rich-text lines out in its box: word wrap within the width (a word longer than the width is broken
/// between characters), every line on one baseline even when its runs differ in size, and the nine alignments.
/// Measuring is handed in, so the layout runs without a window.
/// </summary>
public sealed partial class TextLayout(TextMeasure measure)
{
    /// <summary>A layout that measures with <paramref name="metrics"/> and puts baselines at its ascent.</summary>
    public TextLayout(ITextMetrics metrics) : this((text, size, bold) => metrics.Width(text, size, bold))
    {
        Ascent = metrics.Ascent;
    }

    /// <summary>Height of a line as a multiple of the largest size on it.</summary>
    public float LineSpacing { get; init; } = 1.2f;

    /// <summary>Distance from the top of a run's box to its baseline, as a fraction of its size (the font's ascent).</summary>
    public float Ascent { get; init; } = 0.8f;

    public TextBlock Arrange(IReadOnlyList<RichLine> lines, TextStyle style, float width, float height,
        TextAnchor alignment, bool wrap)
    {
        var limit = wrap && width > 0 ? width : float.PositiveInfinity;
        var broken = new List<LineBuilder>();
        foreach (var line in lines) Break(line, style, limit, broken);
        return Place(broken, style, width, height, alignment);
    }

    private TextBlock Place(List<LineBuilder> lines, TextStyle style, float width, float height, TextAnchor alignment)
    {
        var heights = lines.Select(l => l.LargestSize(style.Size) * LineSpacing).ToList();
        var total = heights.Sum();
        var (across, down) = Factors(alignment);
        var top = (height - total) * down;
        var runs = new List<PlacedRun>();
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var fragments = lines[i].Merged();
            var lineWidth = fragments.Sum(f => f.Width);
            widest = Math.Max(widest, lineWidth);
            var largest = lines[i].LargestSize(style.Size);
            var baseline = top + (heights[i] - largest) / 2 + largest * Ascent;
            var x = (width - lineWidth) * across;
            foreach (var f in fragments)
            {
                runs.Add(new PlacedRun(f.Text, x, baseline - f.Size * Ascent, f.Width, f.Size, f.Bold, f.Color));
                x += f.Width;
            }
            top += heights[i];
        }
        return new TextBlock(runs, lines.Count, widest, total);
    }

    /// <summary>How far along the free space a line goes (across) and the block goes (down), from 0 to 1.</summary>
    private static (float Across, float Down) Factors(TextAnchor alignment)
    {
        var index = (int)alignment;
        return ((index % 3) / 2f, (index / 3) / 2f);
    }
}
