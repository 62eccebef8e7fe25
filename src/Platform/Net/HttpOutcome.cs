namespace Platform.Net;

public enum HttpResult
{
    /// <summary>The exchange completed with a status below 400.</summary>
    Success,
    /// <summary>No connection, a failed name lookup or TLS handshake.</summary>
    ConnectionError,
    /// <summary>The service answered with a status of 400 or above.</summary>
    ProtocolError,
    /// <summary>The body failed to arrive or could not be read.</summary>
    DataProcessingError,
}

/// <summary>How one exchange ended: the result kind, the HTTP status (0 when none came), the body and the client's error description.</summary>
public sealed record HttpOutcome(HttpResult Result, int StatusCode, byte[] Body, string Error)
{
    public bool Succeeded => Result == HttpResult.Success;

    /// <summary>The body as UTF-8 text; a leading byte-order mark, which some servers put before their JSON, is dropped.</summary>
    public string Text => Body.AsSpan().StartsWith(Utf8Bom)
        ? System.Text.Encoding.UTF8.GetString(Body, Utf8Bom.Length, Body.Length - Utf8Bom.Length)
        : System.Text.Encoding.UTF8.GetString(Body);

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    public static HttpOutcome Ok(int status, string body) => new(HttpResult.Success, status, System.Text.Encoding.UTF8.GetBytes(body), "");
}
