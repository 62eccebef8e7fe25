using System.Text.Json;

namespace Desktop.Tests.EndToEnd;

/// <summary>Asks the local service directly, as the app would, to compare what the player sees with what it holds.</summary>
internal static class ServiceReads
{
    /// <summary>Posts the form to an endpoint under "api/" and returns the reply's top-level JSON.</summary>
    public static async Task<JsonElement> PostAsync(LocalService service, string path, params (string Name, string Value)[] fields)
    {
        using var http = new HttpClient { BaseAddress = new Uri(service.SiteRoot, "api/") };
        using var reply = await http.PostAsync(path,
            new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value))));
        reply.EnsureSuccessStatusCode();
        using var body = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
        return body.RootElement.Clone();
    }

    /// <summary>The bytes the service serves at a path under its site root.</summary>
    public static async Task<byte[]> FileAsync(LocalService service, string path)
    {
        using var http = new HttpClient { BaseAddress = service.SiteRoot };
        return await http.GetByteArrayAsync(path);
    }
}
