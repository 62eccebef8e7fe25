using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Json;

/// <summary>32-bit integers from numbers or from strings holding one; null and "" read as 0.</summary>
internal sealed class LenientIntConverter : JsonConverter<int>
{
    public override bool HandleNull => true;

    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        (int)JsonNumberText.ReadWhole(ref reader, typeToConvert, int.MinValue, int.MaxValue);

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
