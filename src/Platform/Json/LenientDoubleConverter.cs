/*
 * Lets a double field take a JSON number, a string holding one, null or blank text; JsonNumberText
 * extracts the token's text and builds the exception for text that fails to parse.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Json;

/// <summary>64-bit floats, read and written by the same rules as <see cref="LenientFloatConverter"/>.</summary>
internal sealed class LenientDoubleConverter : JsonConverter<double>
{
    public override bool HandleNull => true;

    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = JsonNumberText.Read(ref reader, typeToConvert);
        if (text.Length == 0) return 0d;
        // Parsing accepts "NaN" and turns "1E999" into infinity, so the finite check is what
        // rejects them.
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : throw JsonNumberText.Invalid(text, typeToConvert);
    }

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options)
    {
        // The invariant culture keeps the decimal point a dot, which the unvalidated raw write
        // relies on.
        var text = value.ToString(CultureInfo.InvariantCulture);
        if (double.IsFinite(value)) writer.WriteRawValue(text, skipInputValidation: true);
        else writer.WriteStringValue(text);
    }
}
