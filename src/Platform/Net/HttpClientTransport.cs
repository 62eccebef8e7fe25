namespace Platform.Net;

/// <summary>
/// The real transport. Every instance made with the parameterless constructor shares one long-lived
/// <see cref="HttpClient"/>, so connections are pooled for the life of the process. It sends only to addresses
/// <see cref="ServiceAddressRule"/> allows, follows a redirect only within the origin it was sent to (a redirect
/// elsewhere is the answer itself), and reads at most <see cref="MaxReplyBytes"/> of a reply: a larger one is a
/// failed body. The time an exchange may take is the caller's cancellation (<see cref="HttpService"/> sets it).
/// </summary>
public sealed partial class HttpClientTransport : IHttpTransport
{
    /// <summary>The largest reply read: far above any list the service sends, far below what would strain memory.</summary>
    public const int DefaultMaxReplyBytes = 4 * 1024 * 1024;

    private const int MaxRedirects = 5;

    private static readonly Lazy<HttpClient> Shared = new(CreateClient);

    private readonly HttpClient client;

    public HttpClientTransport() : this(Shared.Value)
    {
    }

    /// <summary>Uses <paramref name="client"/>, which the caller owns and keeps alive; it must not follow redirects itself.</summary>
    public HttpClientTransport(HttpClient client, int maxReplyBytes = DefaultMaxReplyBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxReplyBytes);
        this.client = client;
        MaxReplyBytes = maxReplyBytes;
    }

    public int MaxReplyBytes { get; }

    /// <summary>
    /// A client over pooled connections, renewed now and then so a changed DNS entry is picked up. It follows no
    /// redirect and has no time-out of its own: this transport decides both.
    /// </summary>
    public static HttpClient CreateClient() =>
        new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5), AllowAutoRedirect = false },
            disposeHandler: true)
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    public async Task<HttpOutcome> SendAsync(HttpRequest request, CancellationToken cancellation)
    {
        var current = request;
        for (var redirects = 0; ; redirects++)
        {
            if (!TryAddress(current.Url, out var address, out var refusal)) return refusal;
            using var message = TryBuildMessage(current, address);
            if (message is null)
                return Failure(HttpResult.ConnectionError, 0, $"{TransportErrors.MalformedUrl}: {address.Scheme}://{address.Authority}");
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
                if (redirects < MaxRedirects && Redirects.SameOriginTarget(current, address, response) is { } next)
                {
                    current = next;
                    continue;
                }
                return await ReadOutcome(response, cancellation).ConfigureAwait(false);
            }
        }
    }

    private static bool TryAddress(string url, out Uri address, out HttpOutcome refusal)
    {
        refusal = null!;
        if (!Uri.TryCreate(url, UriKind.Absolute, out address!))
        {
            refusal = Failure(HttpResult.ConnectionError, 0, $"{TransportErrors.MalformedUrl}: {url}");
            return false;
        }
        if (ServiceAddressRule.Allows(address)) return true;
        refusal = Failure(HttpResult.ConnectionError, 0, $"{TransportErrors.RefusedAddress}: {address.Scheme}://{address.Authority}");
        return false;
    }

    private static HttpRequestMessage? TryBuildMessage(HttpRequest request, Uri address)
    {
        try
        {
            if (request.Method == HttpMethodKind.Get) return new HttpRequestMessage(HttpMethod.Get, address);

            // Percent-encodes the UTF-8 bytes of each name and value, blanks as '+'.
            var content = new FormUrlEncodedContent(
                request.Fields.Select(field => new KeyValuePair<string?, string?>(field.Key, field.Value)));
            return new HttpRequestMessage(HttpMethod.Post, address) { Content = content };
        }
        catch (Exception error) when (error is UriFormatException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    private static HttpOutcome Failure(HttpResult result, int status, string error) => new(result, status, [], error);
}
