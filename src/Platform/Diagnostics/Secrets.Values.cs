using System.Text;

namespace Platform.Diagnostics;

// Known secret values, hunted through a text in every form JSON and URLs write them in.
public static partial class Secrets
{
    /// <summary>
    /// Every appearance of each of <paramref name="values"/> removed: as written, as a JSON string writes it
    /// (slashes escaped or not, non-ASCII as \u escapes) and URL-escaped.
    /// </summary>
    public static string WithoutValues(string text, IEnumerable<string?> values)
    {
        foreach (var value in values)
        {
            if (value is null || value.Length < MinValueLength) continue;
            foreach (var form in WrittenForms(value)) text = text.Replace(form, "", StringComparison.Ordinal);
        }
        return text;
    }

    private static IEnumerable<string> WrittenForms(string value)
    {
        var quoted = new StringBuilder();
        JsonStringLiteral.Write(quoted, value);
        var json = quoted.ToString(1, quoted.Length - 2);
        List<string> forms = [value, json, json.Replace("/", "\\/", StringComparison.Ordinal)];
        // Half a character (a decoded escape can make one) has no UTF-8 form to escape.
        if (IsWellFormed(value)) forms.AddRange([System.Text.Json.JsonEncodedText.Encode(value).ToString(), Uri.EscapeDataString(value)]);
        // Longest first, so a form that holds a shorter one goes whole.
        return forms.Distinct(StringComparer.Ordinal).OrderByDescending(form => form.Length);
    }

    private static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return false;
        }
        return true;
    }
}
