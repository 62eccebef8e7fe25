/*
 * Turns the store's values into the JSON bytes that Save writes, and turns such bytes back into
 * values when Load opens the file. Writing and reading share the three kind names, so a case added
 * on one side needs its match on the other. Reading is all or nothing: one bad entry rejects the
 * whole content, and Load then logs the problem and leaves the store empty.
 */
using System.Text.Json;

namespace Platform.Storage;

// The file: {"version":1,"values":{"Token":{"text":"…"},"withlimit":{"int":500},"Depostielimit":{"float":12.5}}}.
// Each value names its kind so that an integer and a float of the same number come back as what they were.
public sealed partial class FileSettingsStore
{
    private const int FormatVersion = 1;
    /// <summary>
    /// These names stand in saved files. Renaming one makes existing entries of that kind
    /// unreadable, and with them the whole file.
    /// </summary>
    private const string TextKind = "text";
    private const string IntKind = "int";
    private const string FloatKind = "float";

    private static byte[] Serialize(IReadOnlyDictionary<string, SettingValue> values)
    {
        using var buffer = new MemoryStream();
        // The writer buffers its output; disposing it flushes the rest into the stream, so ToArray
        // has to come after this block.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", FormatVersion);
            writer.WriteStartObject("values");
            // Ordinal order makes equal sets of values give equal bytes, whatever order the keys
            // were set in.
            foreach (var (key, value) in values.OrderBy(v => v.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (value.Kind)
                {
                    case SettingKind.Text: writer.WriteString(TextKind, value.Text); break;
                    case SettingKind.Int: writer.WriteNumber(IntKind, value.Int); break;
                    // The writer throws on NaN and the infinities, so only finite floats go out as
                    // JSON numbers.
                    case SettingKind.Float when float.IsFinite(value.Float): writer.WriteNumber(FloatKind, value.Float); break;
                    // JSON has no number for these; the float's own text reads back exactly.
                    case SettingKind.Float: writer.WriteString(FloatKind, value.Float.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static bool TryDeserialize(
        byte[] content, out List<KeyValuePair<string, SettingValue>> values, out string problem)
    {
        values = [];
        try
        {
            using var document = JsonDocument.Parse(content);
            var root = document.RootElement;
            // The kind is tested first because TryGetProperty throws on anything but an object.
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("values", out var entries)
                || entries.ValueKind != JsonValueKind.Object)
            {
                problem = "no \"values\" object";
                return false;
            }
            foreach (var entry in entries.EnumerateObject())
            {
                if (!TryReadValue(entry.Value, out var value))
                {
                    problem = $"the value of \"{entry.Name}\" is not a text, integer or float";
                    values.Clear();
                    return false;
                }
                // A key that occurs twice in the file is added twice; ReplaceAll assigns in order,
                // so the later one wins.
                values.Add(new(entry.Name, value));
            }
            problem = "";
            return true;
        }
        // Bytes that are not UTF-8, or an escaped half of a surrogate pair, only show when a text is read out.
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // Entries read before the exception are dropped too, so a failure never returns half a
            // file.
            values.Clear();
            problem = error.Message;
            return false;
        }
    }

    private static bool TryReadValue(JsonElement element, out SettingValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object) return false;
        using var members = element.EnumerateObject();
        if (!members.MoveNext()) return false;
        var member = members.Current;
        // Exactly one member is allowed: {} and {"int":1,"text":"a"} are both refused.
        if (members.MoveNext()) return false;

        switch (member.Name, member.Value.ValueKind)
        {
            case (TextKind, JsonValueKind.String):
                value = SettingValue.OfText(member.Value.GetString()!);
                return true;
            // 500 is accepted; 12.5 or 3000000000 does not fit an int and falls through to the
            // default case.
            case (IntKind, JsonValueKind.Number) when member.Value.TryGetInt32(out var number):
                value = SettingValue.OfInt(number);
                return true;
            // A number beyond the float range, such as 1e39, is refused instead of being loaded as
            // infinity.
            case (FloatKind, JsonValueKind.Number) when member.Value.TryGetSingle(out var real) && float.IsFinite(real):
                value = SettingValue.OfFloat(real);
                return true;
            // Reads back the texts Serialize writes for non-finite floats, such as "NaN" and
            // "-Infinity".
            case (FloatKind, JsonValueKind.String) when float.TryParse(
                member.Value.GetString(), System.Globalization.NumberStyles.Float,
                System.Globalization.CultureInfo.InvariantCulture, out var special):
                value = SettingValue.OfFloat(special);
                return true;
            default:
                return false;
        }
    }
}
