using System.Text;

namespace Platform.Diagnostics;

/// <summary>
/// Removes secrets from text on its way to the log. Works on the text as written, JSON or not: the value after every
/// JSON key "vertoken" (any letter case, escapes decoded) becomes "", whatever its type, also inside JSON text that is
/// itself carried in a JSON string, and also when the body is cut off inside the value. Everything else stays as it was.
/// </summary>
public static class Secrets
{
    public const string TokenKey = "vertoken";

    // JSON text carried inside a string inside a string ... is unwrapped this many times.
    private const int MaxNesting = 4;

    public static string WithoutToken(string? body) => WithoutValueOf(body ?? "", TokenKey, 0);

    private static string WithoutValueOf(string text, string key, int depth)
    {
        if (text.IndexOf(key, StringComparison.OrdinalIgnoreCase) < 0 && !text.Contains("\\u", StringComparison.Ordinal))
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
            if (decoded.Equals(key, StringComparison.OrdinalIgnoreCase) && IsFollowedByColon(text, end, out var valueStart))
            {
                result.Append(text, quote, valueStart - quote).Append("\"\"");
                position = SkipValue(text, valueStart);
            }
            else if (depth < MaxNesting && decoded.Contains(key, StringComparison.OrdinalIgnoreCase)
                     && WithoutValueOf(decoded, key, depth + 1) is var inner && inner != decoded)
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

    /// <summary>True when a colon follows (blanks allowed); <paramref name="valueStart"/> is then where the value begins.</summary>
    private static bool IsFollowedByColon(string text, int from, out int valueStart)
    {
        var i = SkipBlanks(text, from);
        valueStart = i;
        if (i >= text.Length || text[i] != ':') return false;
        valueStart = SkipBlanks(text, i + 1);
        return true;
    }

    /// <summary>The end of the value at <paramref name="start"/>: a string, a bracketed structure or a bare word.</summary>
    private static int SkipValue(string text, int start)
    {
        if (start >= text.Length) return start;
        switch (text[start])
        {
            case '"':
                return JsonStringLiteral.Read(text, start, out _);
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
                return end;
        }
    }

    private static int SkipBlanks(string text, int i)
    {
        while (i < text.Length && char.IsWhiteSpace(text[i])) i++;
        return i;
    }
}
