using System.Text;

namespace Platform.Diagnostics;

/// <summary>
/// Removes secrets from text on its way to the log. Works on the text as written, JSON or not: the value after every
/// secret JSON key ("vertoken" unless told otherwise; any letter case, escapes decoded) becomes "", whatever its type,
/// also inside JSON text that is itself carried in a JSON string, and also when the body is cut off inside the value.
/// A value found that way is then removed wherever else it stands in the same text (a reply may repeat the token under
/// another key, or inside a message). Everything else stays as it was.
/// </summary>
public static partial class Secrets
{
    public const string TokenKey = "vertoken";

    /// <summary>
    /// Values shorter than this are not hunted through the rest of the text: they cannot be told from ordinary words
    /// and numbers, and removing them would garble every line.
    /// </summary>
    public const int MinValueLength = 6;

    // JSON text carried inside a string inside a string ... is unwrapped this many times.
    private const int MaxNesting = 4;

    public static string WithoutToken(string? body) => WithoutKeys(body, TokenKey);

    /// <summary>The values of every key of <paramref name="keys"/> emptied, and removed wherever else they appear.</summary>
    public static string WithoutKeys(string? body, params string[] keys)
    {
        var text = body ?? "";
        var found = new List<string>();
        var blanked = WithoutValuesOf(text, keys, 0, found);
        return found.Count == 0 ? blanked : WithoutValues(blanked, found);
    }

    private static string WithoutValuesOf(string text, string[] keys, int depth, List<string> found)
    {
        if (!keys.Any(key => text.Contains(key, StringComparison.OrdinalIgnoreCase)) && !text.Contains("\\u", StringComparison.Ordinal))
            return text;

        var result = new StringBuilder(text.Length);
        var position = 0;
        while (position < text.Length)
        {
            var quote = text.IndexOf('"', position);
            if (quote < 0) break;
            result.Append(text, position, quote - position);

            var end = JsonStringLiteral.Read(text, quote, out var decoded);
            position = end;
            if (IsKey(decoded, keys) && IsFollowedByColon(text, end, out var valueStart))
            {
                result.Append(text, quote, valueStart - quote).Append("\"\"");
                position = SkipValue(text, valueStart, out var value);
                found.Add(value);
            }
            else if (depth < MaxNesting && keys.Any(key => decoded.Contains(key, StringComparison.OrdinalIgnoreCase))
                     && WithoutValuesOf(decoded, keys, depth + 1, found) is var inner && inner != decoded)
            {
                JsonStringLiteral.Write(result, inner);
            }
            else
            {
                result.Append(text, quote, end - quote);
            }
        }
        if (position < text.Length) result.Append(text, position, text.Length - position);
        return result.ToString();
    }

    private static bool IsKey(string decoded, string[] keys) =>
        keys.Any(key => decoded.Equals(key, StringComparison.OrdinalIgnoreCase));

    /// <summary>True when a colon follows (blanks allowed); <paramref name="valueStart"/> is then where the value begins.</summary>
    private static bool IsFollowedByColon(string text, int from, out int valueStart)
    {
        var i = SkipBlanks(text, from);
        valueStart = i;
        if (i >= text.Length || text[i] != ':') return false;
        valueStart = SkipBlanks(text, i + 1);
        return true;
    }

    /// <summary>
    /// The end of the value at <paramref name="start"/>: a string, a bracketed structure or a bare word;
    /// <paramref name="value"/> is the string's decoded text, or the value as written.
    /// </summary>
    private static int SkipValue(string text, int start, out string value)
    {
        value = "";
        if (start >= text.Length) return start;
        switch (text[start])
        {
            case '"':
                return JsonStringLiteral.Read(text, start, out value);
            case '{' or '[':
                var nesting = 0;
                for (var i = start; i < text.Length; i++)
                {
                    if (text[i] == '"') i = JsonStringLiteral.Read(text, i, out _) - 1;
                    else if (text[i] is '{' or '[') nesting++;
                    else if (text[i] is '}' or ']' && --nesting == 0) return i + 1;
                }
                return text.Length;
            default:
                var end = start;
                while (end < text.Length && text[end] is not (',' or '}' or ']') && !char.IsWhiteSpace(text[end])) end++;
                value = text[start..end];
                return end;
        }
    }

    private static int SkipBlanks(string text, int i)
    {
        while (i < text.Length && char.IsWhiteSpace(text[i])) i++;
        return i;
    }
}
