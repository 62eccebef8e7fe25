namespace Platform.Net;

/// <summary>
/// The real transport. Every instance made with the parameterless constructor shares one long-lived
/// <see cref="HttpClient"/>, so connections are pooled for the life of the process; requests carry no headers,
/// time-outs or retries beyond the platform's defaults.
/// </summary>
public sealed partial class HttpClientTransport : IHttpTransport
{
    private static readonly Lazy<HttpClient> Shared = new(CreateClient);

    private readonly HttpClient client;

    public HttpClientTransport() : this(Shared.Value)
    {
    }

    /// <summary>Uses <paramref name="client"/>, which the caller owns and keeps alive.</summary>
    public HttpClientTransport(HttpClient client) => this.client = client;

    /// <summary>A client over pooled connections. Pooled connections are renewed now and then so a changed DNS entry is picked up.</summary>
    public static HttpClient CreateClient() =>
        new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) }, disposeHandler: true);

    public async Task<HttpOutcome> SendAsync(HttpRequestSpec request, CancellationToken cancellation)
    {
        HttpRequestMessage message;
        try
        {
            message = BuildMessage(request);
        }
        catch (Exception error) when (error is UriFormatException or ArgumentException or InvalidOperationException)
        {
            return Failure(HttpResult.ConnectionError, 0, $"{TransportErrors.MalformedUrl}: {request.Url}");
        }

        using (message)
        {
            HttpResponseMessage response;
            try
            {
                response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellation)
                    .ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
            {
                throw;
            }
            catch (Exception error)
            {
                return Failure(HttpResult.ConnectionError, 0, DescribeConnectionFailure(error));
            }

            using (response)
            {
                return await ReadOutcome(response, cancellation).ConfigureAwait(false);
            }
        }
    }

    private static HttpRequestMessage BuildMessage(HttpRequestSpec request)
    {
        var uri = new Uri(request.Url, UriKind.Absolute);
        if (request.Method == HttpMethodKind.Get) return new HttpRequestMessage(HttpMethod.Get, uri);

        // Percent-encodes the UTF-8 bytes of each name and value, blanks as '+'.
        var content = new FormUrlEncodedContent(
            request.Fields.Select(field => new KeyValuePair<string?, string?>(field.Key, field.Value)));
        return new HttpRequestMessage(HttpMethod.Post, uri) { Content = content };
    }

    private static async Task<HttpOutcome> ReadOutcome(HttpResponseMessage response, CancellationToken cancellation)
    {
        var status = (int)response.StatusCode;
        var statusLine = HttpStatusText.StatusLine(status, response.Version, response.ReasonPhrase);
        byte[] body;
        try
        {
            body = await response.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            throw;
        }
        catch (Exception error)
        {
            // A failed status is the more telling fault; a broken body behind it changes nothing for the caller.
            return status >= 400
                ? Failure(HttpResult.ProtocolError, status, statusLine)
                : Failure(HttpResult.DataProcessingError, status, TransportErrors.BodyFailedPrefix + DescribeBodyFailure(error));
        }

        return status >= 400
            ? new HttpOutcome(HttpResult.ProtocolError, status, body, statusLine)
            : new HttpOutcome(HttpResult.Success, status, body, "");
    }

    private static HttpOutcome Failure(HttpResult result, int status, string error) => new(result, status, [], error);
}
