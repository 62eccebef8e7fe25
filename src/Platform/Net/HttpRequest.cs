namespace Platform.Net;

/// <summary>What a controller asks to send: a GET, or a form POST whose fields keep the order they were added in.</summary>
public sealed record HttpRequest(HttpMethodKind Method, string Url, IReadOnlyList<KeyValuePair<string, string>> Fields)
{
    public static HttpRequest Get(string url) => new(HttpMethodKind.Get, url, []);

    /// <summary>A form POST of the fields <paramref name="form"/> holds now; adding to the form later changes nothing sent.</summary>
    public static HttpRequest Post(string url, WebForm form) => new(HttpMethodKind.PostForm, url, [.. form.Fields]);

    /// <summary>The value of the first field called <paramref name="name"/>, or null.</summary>
    public string? Field(string name) => Fields.FirstOrDefault(f => f.Key == name).Value;
}
