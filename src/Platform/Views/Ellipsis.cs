using Platform.Text;

namespace Platform.Views;

/// <summary>Shortens lines of styled runs to a width, ending each one that was cut in "…".</summary>
internal static class Ellipsis
{
    public const string Mark = "…";

    /// <summary>The lines cut to <paramref name="width"/>, or null when every line fits as it is.</summary>
    public static IReadOnlyList<RichLine>? Fit(IReadOnlyList<RichLine> lines, TextStyle style, float width, ITextMetrics metrics)
    {
        if (width <= 0) return null;
        RichLine[]? cut = null;
        for (var i = 0; i < lines.Count; i++)
        {
            if (Cut(lines[i], style, width, metrics) is not { } shorter) continue;
            cut ??= [.. lines];
            cut[i] = shorter;
        }
        return cut;
    }

    private static RichLine? Cut(RichLine line, TextStyle style, float width, ITextMetrics metrics)
    {
        var widths = line.Runs.Select(run => metrics.Width(run.Text, Size(run, style), Bold(run, style))).ToList();
        if (widths.Sum() <= width + TextFit.Slack) return null;

        var kept = new List<RichRun>();
        var used = 0f;
        for (var i = 0; i < line.Runs.Count; i++)
        {
            var run = line.Runs[i];
            var (size, bold) = (Size(run, style), Bold(run, style));
            var room = width - used - metrics.Width(Mark, size, bold);
            if (widths[i] <= room + TextFit.Slack && i < line.Runs.Count - 1)
            {
                kept.Add(run);
                used += widths[i];
                continue;
            }
            var count = FitCount(run.Text, room, size, bold, metrics);
            kept.Add(run with { Text = run.Text[..count].TrimEnd() + Mark });
            break;
        }
        return new RichLine(kept);
    }

    /// <summary>How many leading characters of <paramref name="text"/> fit in <paramref name="room"/>, never half a pair.</summary>
    private static int FitCount(string text, float room, float size, bool bold, ITextMetrics metrics) =>
        TextFit.Count(text, room, count => metrics.Width(text.AsSpan(0, count), size, bold));

    private static float Size(RichRun run, TextStyle style) => run.Size ?? style.Size;

    private static bool Bold(RichRun run, TextStyle style) => run.Bold || style.Bold;
}
