namespace Platform.Net;

/// <summary>Status lines as a person reads them in an error description, e.g. "HTTP/1.1 500 Internal Server Error".</summary>
public static class HttpStatusText
{
    private static readonly Dictionary<int, string> ReasonPhrases = new()
    {
        [200] = "OK", [201] = "Created", [202] = "Accepted", [204] = "No Content", [206] = "Partial Content",
        [301] = "Moved Permanently", [302] = "Found", [303] = "See Other", [304] = "Not Modified",
        [307] = "Temporary Redirect", [308] = "Permanent Redirect",
        [400] = "Bad Request", [401] = "Unauthorized", [403] = "Forbidden", [404] = "Not Found",
        [405] = "Method Not Allowed", [408] = "Request Timeout", [409] = "Conflict", [410] = "Gone",
        [413] = "Content Too Large", [415] = "Unsupported Media Type", [422] = "Unprocessable Content",
        [429] = "Too Many Requests",
        [500] = "Internal Server Error", [501] = "Not Implemented", [502] = "Bad Gateway",
        [503] = "Service Unavailable", [504] = "Gateway Timeout",
    };

    /// <summary>The standard reason phrase of <paramref name="status"/>, or "" for a code without one.</summary>
    public static string ReasonPhrase(int status) => ReasonPhrases.GetValueOrDefault(status, "");

    /// <summary>
    /// "HTTP/1.1 500 Internal Server Error". The server's own reason phrase wins; a server that sent none gets the
    /// standard one, so the description still names the failure.
    /// </summary>
    public static string StatusLine(int status, Version? version = null, string? reason = null)
    {
        var phrase = string.IsNullOrWhiteSpace(reason) ? ReasonPhrase(status) : reason.Trim();
        var protocol = $"HTTP/{(version ?? new Version(1, 1)).ToString(2)}";
        return phrase.Length == 0 ? $"{protocol} {status}" : $"{protocol} {status} {phrase}";
    }
}
