/*
 * Checks a transport that holds requests back until a start task completes: a null result lets
 * them through to the inner transport, and a text fails them with that text as the reason. The
 * inner transport's list of requests shows what was really sent.
 */
using Desktop.Startup;
using Platform.Net;

namespace Desktop.Tests.Startup;

public sealed class ServiceReadyTransportTests
{
    [Fact]
    public async Task A_request_waits_for_the_service_to_listen_and_then_goes_out()
    {
        var inner = new FakeTransport();
        inner.Reply("market.php", 200, "[]");
        var started = new TaskCompletionSource<string?>();
        var transport = new ServiceReadyTransport(inner, () => started.Task);

        var sending = transport.SendAsync(HttpRequest.Get("http://127.0.0.1:1/api/market.php"), CancellationToken.None);
        // The short delay gives a transport that does not wait the time to send, which the next
        // two checks would catch.
        await Task.Delay(20);
        Assert.False(sending.IsCompleted);
        Assert.Empty(inner.Requests);

        started.SetResult(null);
        Assert.Equal(200, (await sending).StatusCode);
    }

    [Fact]
    public async Task Once_the_service_failed_to_start_every_request_is_a_connection_failure_with_the_reason()
    {
        var inner = new FakeTransport();
        var transport = new ServiceReadyTransport(inner, () => Task.FromResult<string?>("disk full"));

        var outcome = await transport.SendAsync(HttpRequest.Get("http://127.0.0.1:1/api/market.php"), CancellationToken.None);

        Assert.Equal(HttpResult.ConnectionError, outcome.Result);
        Assert.Contains("disk full", outcome.Error);
        Assert.Empty(inner.Requests);
    }
}
