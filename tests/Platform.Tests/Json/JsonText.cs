using System.Text.Json;

namespace Platform.Tests.Json;

/// <summary>The platform's reader and writer over these tests' records, as the client uses it over its own.</summary>
internal static class JsonText
{
    private static readonly JsonSerializerOptions Records = Platform.Json.Json.For(TestRecordsContext.Default);

    public static T? FromJson<T>(string? text) => Platform.Json.Json.FromJson<T>(text, Records);

    public static string ToJson(object? value) => Platform.Json.Json.ToJson(value, Records);
}
