using System.Diagnostics;
using Platform.Views;

namespace Platform.Net;

/// <summary>
/// Hands requests to the transport, ends every exchange at the request timeout, and keeps the exchanges in flight
/// (each with the control whose press began it), so the headless host can let every reply land before the next frame
/// and a control can look busy while its request is under way. An exchange leaves the set the moment it completes,
/// so a finished request and its reply belong to the task that sent it and to nothing here.
/// </summary>
public sealed partial class HttpService(IHttpTransport transport)
{
    /// <summary>How long an exchange may take, headers and body together, unless the settings say otherwise.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    private readonly Dictionary<Task<HttpOutcome>, View?> inFlight = [];
    private readonly Lock gate = new();
    private TimeSpan requestTimeout = DefaultTimeout;
    private View? origin;

    public IHttpTransport Transport => transport;

    /// <summary>
    /// The longest an exchange may take from sending to the last byte of the reply; past it the exchange is a
    /// transport failure described as <see cref="TransportErrors.TimedOut"/>. <see cref="Timeout.InfiniteTimeSpan"/>
    /// waits for ever.
    /// </summary>
    public TimeSpan RequestTimeout
    {
        get => requestTimeout;
        set
        {
            if (value <= TimeSpan.Zero && value != Timeout.InfiniteTimeSpan)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A request timeout must be positive.");
            requestTimeout = value;
        }
    }

    public WebRequest PostForm(string url, WebForm form) => new(this, HttpRequest.Post(url, form));

    public WebRequest Get(string url) => new(this, HttpRequest.Get(url));

    public bool HasInFlight => InFlightCount > 0;

    /// <summary>How many exchanges are under way (completed ones are never counted, nor kept).</summary>
    public int InFlightCount
    {
        get { lock (gate) return inFlight.Count; }
    }

    /// <summary>Blocks until every exchange in flight has completed and left the set, or <paramref name="limit"/> has passed (never, when infinite).</summary>
    public bool WaitForInFlight(TimeSpan limit)
    {
        var started = Stopwatch.GetTimestamp();
        while (true)
        {
            Task<HttpOutcome>[] pending;
            lock (gate) pending = [.. inFlight.Keys];
            if (pending.Length == 0) return true;
            var left = limit == Timeout.InfiniteTimeSpan ? limit : limit - Stopwatch.GetElapsedTime(started);
            if ((left != Timeout.InfiniteTimeSpan && left <= TimeSpan.Zero) || !Task.WaitAll(pending, left)) return false;
            // A completed exchange leaves the set in its continuation, a moment after waiters see it complete.
            Thread.Yield();
        }
    }

    internal Task<HttpOutcome> Begin(HttpRequest request, CancellationToken cancellation)
    {
        var task = SendWithinTimeout(request, cancellation);
        if (task.IsCompleted) return task;
        var startedBy = origin;
        lock (gate) inFlight[task] = startedBy;
        _ = task.ContinueWith(static (done, state) => ((HttpService)state!).Forget(done), this,
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        // The control's busy look shows from this frame on.
        startedBy?.MarkChanged();
        return task;
    }

    private void Forget(Task<HttpOutcome> done)
    {
        lock (gate) inFlight.Remove(done);
    }

    private async Task<HttpOutcome> SendWithinTimeout(HttpRequest request, CancellationToken cancellation)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        deadline.CancelAfter(requestTimeout);
        try
        {
            return await transport.SendAsync(request, deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            return Failure(TransportErrors.TimedOut);
        }
        catch (OperationCanceledException)
        {
            return Failure(TransportErrors.Aborted);
        }
        catch (Exception error)
        {
            return Failure(error.Message);
        }
    }

    private static HttpOutcome Failure(string error) => new(HttpResult.ConnectionError, 0, [], error);
}
