using Platform.Net;

namespace Client.Tour;

/// <summary>
/// The network the tour runs on: the first market list request is dropped as a reset connection would drop it, so the
/// tour shows the lobby's failure card and its retry; every other request goes through as it is.
/// </summary>
public sealed class TourNetwork(IHttpTransport inner) : IHttpTransport
{
    private const string MarketList = "market.php";

    private int marketLists;

    public Task<HttpOutcome> SendAsync(HttpRequest request, CancellationToken cancellation)
    {
        if (request.Url.EndsWith(MarketList, StringComparison.Ordinal) && Interlocked.Increment(ref marketLists) == 1)
            return Task.FromResult(new HttpOutcome(HttpResult.ConnectionError, 0, [], TransportErrors.NoResponse));
        return inner.SendAsync(request, cancellation);
    }
}
