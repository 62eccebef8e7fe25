namespace Platform.Text;

/// <summary>Fitting text into a width, the one rule line breaking and ellipsis cutting both keep.</summary>
internal static class TextFit
{
    /// <summary>Widths are sums of measured pieces; a hair of slack keeps a text that fits exactly whole.</summary>
    public const float Slack = 0.01f;

    /// <summary>
    /// How many leading characters of <paramref name="text"/> fit in <paramref name="room"/>, where
    /// <paramref name="prefixWidth"/> measures the first n characters; a surrogate pair is never split.
    /// </summary>
    public static int Count(string text, float room, Func<int, float> prefixWidth)
    {
        int low = 0, high = text.Length;
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (prefixWidth(middle) <= room + Slack) low = middle;
            else high = middle - 1;
        }
        if (low > 0 && low < text.Length && char.IsHighSurrogate(text[low - 1])) low--;
        return low;
    }
}
