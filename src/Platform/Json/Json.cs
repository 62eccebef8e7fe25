using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Platform.Json;

/// <summary>
/// The JSON reader and writer for plain records whose public fields are named as the keys. Reading is
/// case-sensitive and ignores unknown keys; an absent key leaves the field's initial value. Numbers may arrive as
/// JSON strings holding a number, and null or "" for a number reads as 0; null for a text field reads as "", and a
/// number for it as its digits. Anything unreadable gives null: malformed text, a value of the wrong type (an object
/// for a number, letters for a number), nesting deeper than 64 levels, or a JSON null where the record belongs.
/// </summary>
/// <remarks>
/// The records' JSON metadata is made at build time, by a source-generated context that lists them (with
/// <c>IncludeFields</c>); <see cref="For"/> puts these rules over it. A record the context does not list is a fault
/// in the program, not in the text: it throws <see cref="NotSupportedException"/> rather than reading as null.
/// </remarks>
public static class Json
{
    /// <summary>Options with the rules above for the records <paramref name="records"/> knows.</summary>
    public static JsonSerializerOptions For(IJsonTypeInfoResolver records)
    {
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = records,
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
        options.MakeReadOnly();
        return options;
    }

    public static T? FromJson<T>(string? text, JsonSerializerOptions records)
    {
        var record = (JsonTypeInfo<T>)records.GetTypeInfo(typeof(T));
        if (text is null) return default;
        try
        {
            return JsonSerializer.Deserialize(WithoutByteOrderMark(text), record);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException
                                           or ArgumentException or FormatException or OverflowException)
        {
            return default;
        }
    }

    /// <summary>Compact JSON (no blanks), public fields in declaration order, floats in their shortest form.</summary>
    public static string ToJson(object? value, JsonSerializerOptions records) =>
        value is null ? "null" : JsonSerializer.Serialize(value, records.GetTypeInfo(value.GetType()));

    internal static string WithoutByteOrderMark(string text) => text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
}
