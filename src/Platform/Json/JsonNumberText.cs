using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Platform.Json;

/// <summary>What the lenient number converters share: the token's text and the rules for reading it.</summary>
internal static class JsonNumberText
{
    /// <summary>
    /// The number's text: a JSON number as written, or a JSON string's content. Null and an empty or blank string
    /// give "" (read as zero); any other token is the wrong type.
    /// </summary>
    public static string Read(ref Utf8JsonReader reader, Type target) => reader.TokenType switch
    {
        JsonTokenType.Number => RawToken(ref reader),
        JsonTokenType.String => reader.GetString()!.Trim(),
        JsonTokenType.Null => "",
        _ => throw new JsonException($"Expected a number for {target.Name}, found {reader.TokenType}."),
    };

    /// <summary>The token exactly as written (for numbers and literals, which hold no escapes).</summary>
    public static string RawToken(ref Utf8JsonReader reader) => reader.HasValueSequence
        ? Encoding.UTF8.GetString(reader.ValueSequence.ToArray())
        : Encoding.UTF8.GetString(reader.ValueSpan);

    /// <summary>A whole number; a decimal form of one ("500.0", "5E2") counts too, since services write counts that way.</summary>
    public static bool TryWhole(string text, out decimal value)
    {
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
        {
            value = whole;
            return true;
        }
        return decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && decimal.Truncate(value) == value;
    }

    /// <summary>A whole number within [<paramref name="min"/>, <paramref name="max"/>]; null and "" read as 0.</summary>
    public static decimal ReadWhole(ref Utf8JsonReader reader, Type target, decimal min, decimal max)
    {
        var text = Read(ref reader, target);
        if (text.Length == 0) return 0;
        if (TryWhole(text, out var value) && value >= min && value <= max) return value;
        throw Invalid(text, target);
    }

    public static JsonException Invalid(string text, Type target) => new($"\"{Shorten(text)}\" is not a valid {target.Name}.");

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
