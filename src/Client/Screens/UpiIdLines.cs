namespace Client.Screens;

/// <summary>
/// A UPI id as it is shown, whole: a line ends after a "." or an "@" where the next part would not fit, and only a
/// part wider than the line itself is broken between characters (by the label's own wrapping).
/// </summary>
internal static class UpiIdLines
{
    /// <param name="width">Measures a text as the label draws it.</param>
    public static string Break(string id, float room, Func<string, float> width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var part in Parts(id))
        {
            if (line.Length > 0 && width(line + part) > room)
            {
                lines.Add(line);
                line = "";
            }
            line += part;
        }
        lines.Add(line);
        return string.Join("\n", lines);
    }

    /// <summary>The id cut after each "." and "@": "pay.me@bank" gives "pay.", "me@", "bank".</summary>
    private static IEnumerable<string> Parts(string id)
    {
        var start = 0;
        for (var i = 0; i < id.Length; i++)
        {
            if (id[i] is not ('.' or '@')) continue;
            yield return id[start..(i + 1)];
            start = i + 1;
        }
        if (start < id.Length) yield return id[start..];
    }
}
