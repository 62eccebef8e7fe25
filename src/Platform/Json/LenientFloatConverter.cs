using System.Text.Json;
using System.Text.Json.Serialization;
using Platform.Text;

namespace Platform.Json;

/// <summary>
/// 32-bit floats from numbers or from strings holding one; null and "" read as 0. Written in the shortest form
/// (1500, 12.5); a non-finite value, which JSON has no number for, is written as its name in a string.
/// </summary>
internal sealed class LenientFloatConverter : JsonConverter<float>
{
    public override bool HandleNull => true;

    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = JsonNumberText.Read(ref reader, typeToConvert);
        if (text.Length == 0) return 0f;
        return Numbers.TryParseFloat(text, out var value) ? value : throw JsonNumberText.Invalid(text, typeToConvert);
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        if (float.IsFinite(value)) writer.WriteRawValue(Numbers.Format(value), skipInputValidation: true);
        else writer.WriteStringValue(Numbers.Format(value));
    }
}
