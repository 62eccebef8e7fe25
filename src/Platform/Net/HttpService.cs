namespace Platform.Net;

/// <summary>
/// Hands requests to the transport and keeps count of the exchanges in flight, so the headless host can let every
/// reply land before it runs the next frame.
/// </summary>
public sealed class HttpService(IHttpTransport transport)
{
    private readonly List<Task<HttpOutcome>> inFlight = [];
    private readonly Lock gate = new();

    public IHttpTransport Transport => transport;

    public WebRequest PostForm(string url, WebForm form) => new(this, HttpRequestSpec.Post(url, form));

    public WebRequest Get(string url) => new(this, HttpRequestSpec.Get(url));

    public bool HasInFlight
    {
        get
        {
            lock (gate)
            {
                inFlight.RemoveAll(t => t.IsCompleted);
                return inFlight.Count > 0;
            }
        }
    }

    /// <summary>Blocks until every exchange in flight has completed or <paramref name="limit"/> has passed.</summary>
    public bool WaitForInFlight(TimeSpan limit)
    {
        Task<HttpOutcome>[] pending;
        lock (gate) pending = inFlight.Where(t => !t.IsCompleted).ToArray();
        return pending.Length == 0 || Task.WaitAll(pending, limit);
    }

    internal Task<HttpOutcome> Begin(HttpRequestSpec spec, CancellationToken cancellation)
    {
        var task = SendSafely(spec, cancellation);
        lock (gate) inFlight.Add(task);
        return task;
    }

    private async Task<HttpOutcome> SendSafely(HttpRequestSpec spec, CancellationToken cancellation)
    {
        try
        {
            return await transport.SendAsync(spec, cancellation).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return new HttpOutcome(HttpResult.ConnectionError, 0, [], TransportErrors.Aborted);
        }
        catch (Exception error)
        {
            return new HttpOutcome(HttpResult.ConnectionError, 0, [], error.Message);
        }
    }
}
