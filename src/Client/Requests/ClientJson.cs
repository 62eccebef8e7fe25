using Platform.Json;

namespace Client;

/// <summary>The platform's JSON reader and writer over the client's own records (<see cref="ClientJsonContext"/>).</summary>
public static class ClientJson
{
    private static readonly System.Text.Json.JsonSerializerOptions Records = Json.For(ClientJsonContext.Default);

    public static T? FromJson<T>(string? text) => Json.FromJson<T>(text, Records);

    public static string ToJson(object? value) => Json.ToJson(value, Records);
}
