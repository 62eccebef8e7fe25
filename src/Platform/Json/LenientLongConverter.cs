using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Json;

/// <summary>64-bit integers (telephone numbers) from numbers or from strings holding one; null and "" read as 0.</summary>
internal sealed class LenientLongConverter : JsonConverter<long>
{
    public override bool HandleNull => true;

    public override long Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        (long)JsonNumberText.ReadWhole(ref reader, typeToConvert, long.MinValue, long.MaxValue);

    public override void Write(Utf8JsonWriter writer, long value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
