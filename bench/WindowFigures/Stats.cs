/*
 * Reduces a set of sampled figures to one, giving NaN instead of throwing when it is empty.
 */
namespace WindowFigures;

internal static class Stats
{
    public static double Median(IReadOnlyCollection<double> values)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        var middle = sorted.Length / 2;
        // For 1, 2, 3, 10 middle is 2, giving (2 + 3) / 2 = 2.5.
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    public static double Max(IReadOnlyCollection<double> values) => values.Count == 0 ? double.NaN : values.Max();
}
