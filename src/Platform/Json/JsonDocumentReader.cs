using System.Text.Json;

namespace Platform.Json;

/// <summary>Readers for documents whose keys are data rather than field names.</summary>
public static class JsonDocumentReader
{
    private static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = 64 };

    /// <summary>
    /// Reads an object whose <paramref name="key"/> holds an array of objects, each giving its members in document
    /// order, e.g. {"data":[{"Mon":"12345678","Tue":"***"}]}.
    /// <list type="bullet">
    /// <item>Nothing to list (an empty list): a JSON null root, a root without the key, or the key holding null.</item>
    /// <item>Unreadable (null): text that is not JSON, a root that is neither an object nor null, the key holding
    /// anything but an array or null, or an element that is neither an object nor null (a null element is an empty map).</item>
    /// <item>Values: a string as its text, null as "", anything else (number, true, object, ...) as its raw JSON text.</item>
    /// </list>
    /// </summary>
    public static IReadOnlyList<IReadOnlyList<KeyValuePair<string, string>>>? ReadListOfStringMaps(string? text, string key)
    {
        if (text is null) return null;
        try
        {
            using var document = JsonDocument.Parse(Json.WithoutByteOrderMark(text), DocumentOptions);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Null) return [];
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (!root.TryGetProperty(key, out var list) || list.ValueKind == JsonValueKind.Null) return [];
            if (list.ValueKind != JsonValueKind.Array) return null;

            var maps = new List<IReadOnlyList<KeyValuePair<string, string>>>(list.GetArrayLength());
            foreach (var element in list.EnumerateArray())
            {
                switch (element.ValueKind)
                {
                    case JsonValueKind.Null: maps.Add([]); break;
                    case JsonValueKind.Object: maps.Add(element.EnumerateObject().Select(m => new KeyValuePair<string, string>(m.Name, ValueText(m.Value))).ToList()); break;
                    default: return null;
                }
            }
            return maps;
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string ValueText(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Null => "",
        _ => value.GetRawText(),
    };
}
