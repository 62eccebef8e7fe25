namespace Platform.Net;

/// <summary>
/// A scripted transport for tests. It records every request in the order sent and answers from replies scripted
/// per endpoint: an endpoint such as "loginpass.php" or "getway/index.php" matches a URL whose path is that text or
/// ends with "/" followed by it (the longest scripted endpoint wins). One-shot replies of an endpoint are used in the
/// order scripted, then its standing reply, then the default (404 unless changed). Answers complete synchronously
/// unless the endpoint is held; a held request waits for <see cref="Release"/> and takes its reply at that moment.
/// </summary>
public sealed partial class FakeTransport : IHttpTransport
{
    private readonly Lock gate = new();
    private readonly List<HttpRequest> requests = [];
    private readonly List<HttpRequest> unscripted = [];
    private readonly Dictionary<string, Queue<HttpOutcome>> oneShot = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HttpOutcome> standing = new(StringComparer.Ordinal);
    private readonly HashSet<string> held = new(StringComparer.Ordinal);
    private readonly List<HeldExchange> waiting = [];
    private HttpOutcome fallback = Answer(404, "");

    /// <summary>Every request so far, in the order sent, with its fields as they were at sending.</summary>
    public IReadOnlyList<HttpRequest> Requests
    {
        get { lock (gate) return [.. requests]; }
    }

    /// <summary>The requests answered by the default because nothing was scripted for them.</summary>
    public IReadOnlyList<HttpRequest> Unscripted
    {
        get { lock (gate) return [.. unscripted]; }
    }

    public HttpRequest? LastRequest
    {
        get { lock (gate) return requests.Count == 0 ? null : requests[^1]; }
    }

    /// <summary>The requests whose URL matches <paramref name="endpoint"/>, in the order sent.</summary>
    public IReadOnlyList<HttpRequest> RequestsTo(string endpoint)
    {
        lock (gate) return requests.Where(r => Matches(r.Url, endpoint)).ToList();
    }

    /// <summary>The outcome a real exchange with this status and body gives: success below 400, else a protocol error.</summary>
    public static HttpOutcome Answer(int status, string body) => Answer(status, System.Text.Encoding.UTF8.GetBytes(body));

    public static HttpOutcome Answer(int status, byte[] body) => status >= 400
        ? new HttpOutcome(HttpResult.ProtocolError, status, body, HttpStatusText.StatusLine(status))
        : new HttpOutcome(HttpResult.Success, status, body, "");

    public Task<HttpOutcome> SendAsync(HttpRequest request, CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        var recorded = request with { Fields = [.. request.Fields] };
        HeldExchange exchange;
        lock (gate)
        {
            requests.Add(recorded);
            var holdKey = LongestMatch(recorded.Url, held);
            if (holdKey is null) return Task.FromResult(NextAnswer(recorded));
            exchange = new HeldExchange(holdKey, recorded, cancellation);
            waiting.Add(exchange);
        }
        exchange.CancelRegistration = cancellation.Register(() => Abandon(exchange));
        return exchange.Completion.Task;
    }

    private void Abandon(HeldExchange exchange)
    {
        lock (gate) waiting.Remove(exchange);
        exchange.Completion.TrySetCanceled(exchange.Cancellation);
    }

    private HttpOutcome NextAnswer(HttpRequest request)
    {
        foreach (var endpoint in MatchingLongestFirst(request.Url, oneShot.Keys.Concat(standing.Keys).Distinct()))
        {
            if (oneShot.TryGetValue(endpoint, out var queue) && queue.Count > 0) return queue.Dequeue();
            if (standing.TryGetValue(endpoint, out var always)) return always;
        }
        unscripted.Add(request);
        return fallback;
    }

    private static string? LongestMatch(string url, IEnumerable<string> endpoints) =>
        MatchingLongestFirst(url, endpoints).FirstOrDefault();

    private static IEnumerable<string> MatchingLongestFirst(string url, IEnumerable<string> endpoints) =>
        endpoints.Where(e => Matches(url, e)).OrderByDescending(e => e.Length);

    private static bool Matches(string url, string endpoint)
    {
        var path = url.AsSpan();
        var end = path.IndexOfAny('?', '#');
        if (end >= 0) path = path[..end];
        endpoint = endpoint.TrimStart('/');
        if (endpoint.Length == 0) return false;
        return path.SequenceEqual(endpoint)
            || (path.EndsWith(endpoint, StringComparison.Ordinal) && path[path.Length - endpoint.Length - 1] == '/');
    }
}
