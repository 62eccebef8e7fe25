namespace Platform.Net;

/// <summary>
/// Sends one HTTP exchange. The real transport wraps the process-wide <see cref="System.Net.Http.HttpClient"/>;
/// tests script replies with a fake one of their own. Implementations never throw: every failure
/// comes back as an outcome with an error description.
/// </summary>
public interface IHttpTransport
{
    Task<HttpOutcome> SendAsync(HttpRequest request, CancellationToken cancellation);
}
