/*
 * Converts between quoted JSON strings and plain text, keeping no state between calls. Read
 * decodes from an opening quote and returns the index where the caller can go on parsing. Write
 * produces a literal that Read turns back into the same value.
 */
using System.Globalization;
using System.Text;

namespace Platform.Diagnostics;

/// <summary>Reads and writes JSON string literals leniently: a bad escape or a missing closing quote never throws.</summary>
internal static class JsonStringLiteral
{
    /// <summary>
    /// Reads the literal whose opening quote is at <paramref name="quote"/>; returns the index after its closing quote
    /// (the text's length when it has none).
    /// </summary>
    public static int Read(string text, int quote, out string decoded)
    {
        var value = new StringBuilder();
        var i = quote + 1;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '"')
            {
                decoded = value.ToString();
                return i + 1;
            }
            // A backslash that ends the text has nothing to escape and is kept as an ordinary
            // character.
            if (c != '\\' || i + 1 >= text.Length)
            {
                value.Append(c);
                i++;
                continue;
            }
            var escape = text[i + 1];
            i += 2;
            switch (escape)
            {
                case 'n': value.Append('\n'); break;
                case 't': value.Append('\t'); break;
                case 'r': value.Append('\r'); break;
                case 'b': value.Append('\b'); break;
                case 'f': value.Append('\f'); break;
                case 'u' when i + 4 <= text.Length
                              && int.TryParse(text.AsSpan(i, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code):
                    value.Append((char)code);
                    i += 4;
                    break;
                // Covers \", \\ and \/ as well as unknown escapes: the backslash goes, the
                // character stays.
                default: value.Append(escape); break;
            }
        }
        decoded = value.ToString();
        return text.Length;
    }

    public static void Write(StringBuilder output, string value)
    {
        output.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': output.Append("\\\""); break;
                case '\\': output.Append("\\\\"); break;
                case '\n': output.Append("\\n"); break;
                case '\r': output.Append("\\r"); break;
                case '\t': output.Append("\\t"); break;
                case < ' ': output.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                default: output.Append(c); break;
            }
        }
        output.Append('"');
    }
}
