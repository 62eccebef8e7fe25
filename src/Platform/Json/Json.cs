using System.Text.Json;

namespace Platform.Json;

/// <summary>
/// The JSON reader and writer for plain records whose public fields are named as the keys. Reading is
/// case-sensitive and ignores unknown keys; an absent key leaves the field's initial value. Numbers may arrive as
/// JSON strings holding a number, and null or "" for a number reads as 0; null for a text field reads as "", and a
/// number for it as its digits. Anything unreadable gives null: malformed text, a value of the wrong type (an object
/// for a number, letters for a number), nesting deeper than 64 levels, or a JSON null where the record belongs.
/// </summary>
public static class Json
{
    internal static readonly JsonSerializerOptions Options = CreateOptions();

    public static T? FromJson<T>(string? text)
    {
        if (text is null) return default;
        try
        {
            return JsonSerializer.Deserialize<T>(WithoutByteOrderMark(text), Options);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException
                                           or ArgumentException or FormatException or OverflowException)
        {
            return default;
        }
    }

    /// <summary>Compact JSON (no blanks), public fields in declaration order, floats in their shortest form.</summary>
    public static string ToJson(object? value) =>
        value is null ? "null" : JsonSerializer.Serialize(value, value.GetType(), Options);

    internal static string WithoutByteOrderMark(string text) => text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            WriteIndented = false,
            MaxDepth = 64,
        };
        options.Converters.Add(new LenientIntConverter());
        options.Converters.Add(new LenientLongConverter());
        options.Converters.Add(new LenientFloatConverter());
        options.Converters.Add(new LenientDoubleConverter());
        options.Converters.Add(new LenientTextConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
