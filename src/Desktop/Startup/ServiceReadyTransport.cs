using Platform.Net;

namespace Desktop.Startup;

/// <summary>
/// Holds each request until the embedded service listens, so the window can open while the service is still
/// starting (or not yet started: <paramref name="whenStarted"/> starts it); once the service has failed to start,
/// every request fails as a connection that could not be made.
/// </summary>
public sealed class ServiceReadyTransport(IHttpTransport inner, Func<Task<string?>> whenStarted) : IHttpTransport
{
    public async Task<HttpOutcome> SendAsync(HttpRequest request, CancellationToken cancellation)
    {
        var problem = await whenStarted().WaitAsync(cancellation).ConfigureAwait(false);
        if (problem is not null)
            return new HttpOutcome(HttpResult.ConnectionError, 0, [], $"{TransportErrors.CannotConnect} (the local service did not start: {problem})");
        return await inner.SendAsync(request, cancellation).ConfigureAwait(false);
    }
}
