/*
 * Pins how the real transport turns requests into bytes and network results into an HttpOutcome.
 * Each networked test starts its own loopback server, sends through the one shared transport, and
 * compares the outcome with what the server recorded. Failures come back as outcomes:
 * ConnectionError when no reply was had, ProtocolError for an error status, DataProcessingError
 * for a body that broke off. Cancellation is the exception, and it throws.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Platform.Net;

namespace Platform.Tests.Net;

public sealed class HttpClientTransportTests
{
    /// <summary>
    /// One instance serves the whole class, so its pooled connections outlive a single test; tests
    /// that count or inspect requests use a server of their own.
    /// </summary>
    private static readonly HttpClientTransport Transport = new();

    /// <summary>
    /// Passes no cancellation, so the test that cancels calls the transport directly.
    /// </summary>
    private static Task<HttpOutcome> Send(HttpRequest request) => Transport.SendAsync(request, CancellationToken.None);

    [Fact]
    public async Task Form_post_sends_fields_in_order_url_encoded_as_utf8()
    {
        await using var server = LoopbackServer.Http(_ => LoopbackServer.Reply(200, "OK", "[]"));
        // The values are chosen for their encoding: a space becomes "+", so a real "+" must become
        // %2B, and "&" and "=" are escaped because they separate fields. The rupee sign turns into
        // its three UTF-8 bytes, %E2%82%B9. A name is encoded like a value, and an empty value
        // keeps its "=".
        var form = new WebForm()
            .AddField("tokenver", "98765 43210")
            .AddField("password", "a&b=c+d")
            .AddField("amount", 12.5f)
            .AddField("note", "₹500 paid")
            .AddField("na me", "")
            .AddField("count", 100);

        var outcome = await Send(HttpRequest.Post(server.Url("api/loginpass.php"), form));

        Assert.Equal(HttpResult.Success, outcome.Result);
        var request = Assert.Single(server.Received);
        Assert.Equal("POST", request.Method);
        Assert.Equal("/api/loginpass.php", request.Target);
        Assert.StartsWith("application/x-www-form-urlencoded", request.Headers["content-type"]);
        Assert.Equal(
            "tokenver=98765+43210&password=a%26b%3Dc%2Bd&amount=12.5&note=%E2%82%B9500+paid&na+me=&count=100",
            request.BodyText);
    }

    [Fact]
    public async Task Empty_form_is_still_a_post_with_an_empty_body()
    {
        await using var server = LoopbackServer.Http(_ => LoopbackServer.Reply(200, "OK", "[]"));

        var outcome = await Send(HttpRequest.Post(server.Url("api/market.php"), new WebForm()));

        Assert.True(outcome.Succeeded);
        var request = Assert.Single(server.Received);
        Assert.Equal("POST", request.Method);
        // The length is sent even when it is zero, so the server can tell that the post has no
        // body.
        Assert.Equal("0", request.Headers["content-length"]);
        Assert.Empty(request.Body);
    }

    [Fact]
    public async Task Get_sends_no_body_and_adds_no_query()
    {
        await using var server = LoopbackServer.Http(_ => LoopbackServer.Reply(200, "OK", "[{\"name\":\"₹ ok\"}]"));

        var outcome = await Send(HttpRequest.Get(server.Url("api/playasguestlogin.php")));

        var request = Assert.Single(server.Received);
        Assert.Equal(("GET", "/api/playasguestlogin.php"), (request.Method, request.Target));
        Assert.Empty(request.Body);
        // Without a body there is nothing to describe, so a GET must not carry a content type.
        Assert.False(request.Headers.ContainsKey("content-type"));
        Assert.Equal((HttpResult.Success, 200, "[{\"name\":\"₹ ok\"}]", ""), (outcome.Result, outcome.StatusCode, outcome.Text, outcome.Error));
    }

    /// <summary>
    /// The 204 and 302 rows are successes with an empty error, while 404, 500 and 503 give a
    /// protocol error whose text is the status line. With no reason phrase from the server the
    /// standard one is filled in, as for the second 500 row; a phrase of the server's own, such as
    /// "Busy Now", is kept. The body is returned for error statuses too.
    /// </summary>
    [Theory]
    [InlineData(204, "No Content", "", HttpResult.Success, "")]
    [InlineData(302, "Found", "moved", HttpResult.Success, "")]
    [InlineData(404, "Not Found", "<h1>gone</h1>", HttpResult.ProtocolError, "HTTP/1.1 404 Not Found")]
    [InlineData(500, "Internal Server Error", "{\"error\":1}", HttpResult.ProtocolError, "HTTP/1.1 500 Internal Server Error")]
    [InlineData(500, null, "oops", HttpResult.ProtocolError, "HTTP/1.1 500 Internal Server Error")]
    [InlineData(503, "Busy Now", "", HttpResult.ProtocolError, "HTTP/1.1 503 Busy Now")]
    public async Task Status_decides_the_outcome_and_the_body_is_still_read(
        int status, string? reason, string body, HttpResult expected, string error)
    {
        await using var server = LoopbackServer.Http(_ => LoopbackServer.Reply(status, reason, body));

        // A 302 without a Location header is not followed: it is the answer itself.
        var outcome = await Send(HttpRequest.Post(server.Url("x.php"), new WebForm().AddField("a", "1")));

        Assert.Equal((expected, status, body, error), (outcome.Result, outcome.StatusCode, outcome.Text, outcome.Error));
    }

    [Fact]
    public async Task Refused_connection_is_a_connection_error()
    {
        // Port 0 lets the system pick a free port. The listener has to start before that port can
        // be read, and it is stopped so that connecting to it is refused.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();

        var outcome = await Send(HttpRequest.Get($"http://127.0.0.1:{port}/api/market.php"));

        Assert.Equal((HttpResult.ConnectionError, 0, "Cannot connect to destination host"), (outcome.Result, outcome.StatusCode, outcome.Error));
        Assert.Empty(outcome.Body);
    }

    [Fact]
    public async Task Unresolvable_host_is_a_connection_error_naming_the_lookup()
    {
        // The ".invalid" top-level domain is reserved and does not resolve, so the lookup fails
        // before any connection is tried.
        var outcome = await Send(HttpRequest.Post("https://no-such-service.invalid/api/loginpass.php", new WebForm()));

        Assert.Equal((HttpResult.ConnectionError, "Cannot resolve destination host"), (outcome.Result, outcome.Error));
    }

    [Fact]
    public async Task Failed_tls_handshake_is_a_connection_error_naming_tls()
    {
        await using var server = LoopbackServer.Raw(async stream =>
        {
            // A read of 0 means the client closed without sending anything, so there is nothing to
            // answer.
            if (await stream.ReadAsync(new byte[512]) == 0) return;
            // The TCP connection succeeds, but plain text where the client expects a TLS record
            // breaks the handshake.
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 400 Bad Request\r\n\r\nthis is no TLS"));
        });

        var outcome = await Send(HttpRequest.Get($"https://127.0.0.1:{server.Port}/api/market.php"));

        Assert.Equal(HttpResult.ConnectionError, outcome.Result);
        Assert.StartsWith("TLS handshake failed: ", outcome.Error);
        // The prefix alone is not enough: the underlying reason must follow it.
        Assert.True(outcome.Error.Length > "TLS handshake failed: ".Length);
    }

    [Fact]
    public async Task Connection_closed_before_any_reply_is_a_connection_error()
    {
        await using var server = LoopbackServer.Raw(async stream =>
        {
            // Read the request, then hang up without a word.
            _ = await stream.ReadAsync(new byte[512]) > 0;
        });

        // The connection was made and the request sent, so this failure needs its own message,
        // apart from the one for a refused connection.
        var outcome = await Send(HttpRequest.Get(server.Url("x.php")));

        Assert.Equal((HttpResult.ConnectionError, "Connection closed before a response arrived"), (outcome.Result, outcome.Error));
    }

    [Fact]
    public async Task Body_cut_short_is_a_data_processing_error_with_the_status()
    {
        // The body has 12 bytes but 100 are declared, so the client is still waiting for 88 when
        // the connection closes.
        await using var server = LoopbackServer.Http(_ => LoopbackServer.Reply(200, "OK", "[{\"status\":1", declaredLength: 100));

        var outcome = await Send(HttpRequest.Get(server.Url("api/market.php")));

        Assert.Equal((HttpResult.DataProcessingError, 200), (outcome.Result, outcome.StatusCode));
        Assert.StartsWith("Failed to receive data: ", outcome.Error);
        // The part that did arrive is dropped, so a caller cannot mistake a cut-off reply for a
        // whole one.
        Assert.Empty(outcome.Body);
    }

    [Fact]
    public async Task Body_cut_short_behind_an_error_status_stays_a_protocol_error()
    {
        // The same cut as in the test before, but the 500 already decides the outcome, so the
        // failed read does not replace it.
        await using var server = LoopbackServer.Http(_ => LoopbackServer.Reply(500, "Internal Server Error", "partial", declaredLength: 100));

        var outcome = await Send(HttpRequest.Get(server.Url("x.php")));

        Assert.Equal((HttpResult.ProtocolError, 500, "HTTP/1.1 500 Internal Server Error"), (outcome.Result, outcome.StatusCode, outcome.Error));
    }

    /// <summary>
    /// The rows are text that is no address, a path without a host, and a well-formed address with
    /// a scheme the transport does not take.
    /// </summary>
    [Theory]
    [InlineData("not a url")]
    [InlineData("api/relative.php")]
    [InlineData("ftp://127.0.0.1/file")]
    public async Task Unusable_url_is_a_connection_error_not_an_exception(string url)
    {
        var outcome = await Send(HttpRequest.Get(url));

        Assert.Equal(HttpResult.ConnectionError, outcome.Result);
        Assert.NotEmpty(outcome.Error);
    }

    [Fact]
    public async Task Cancellation_is_the_only_thing_that_throws()
    {
        // Signals that the connection has reached the server, so the cancellation hits an exchange
        // under way and not one that has yet to start.
        var arrived = new TaskCompletionSource();
        await using var server = LoopbackServer.Raw(async stream =>
        {
            arrived.TrySetResult();
            // Keeps the connection open without a reply; if the handler returned at once, the send
            // could end with a connection error instead.
            await Task.Delay(TimeSpan.FromSeconds(10));
        });
        using var cancel = new CancellationTokenSource();

        var sending = Transport.SendAsync(HttpRequest.Get(server.Url("slow.php")), cancel.Token);
        // The time limit turns a connection that never arrives into a test failure rather than a
        // hang.
        await arrived.Task.WaitAsync(TimeSpan.FromSeconds(10));
        cancel.Cancel();

        // Accepts derived types as well, since HttpClient usually throws TaskCanceledException.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => sending);
    }

    [Fact]
    public async Task Connections_to_one_host_are_pooled_across_requests()
    {
        // Counts runs of the handler, which is called once for each accepted connection, not once
        // for each request.
        var connections = 0;
        await using var server = LoopbackServer.Raw(async stream =>
        {
            Interlocked.Increment(ref connections);
            // Keep-alive: answer requests on this connection until the client stops.
            var buffer = new byte[4096];
            // Each read is taken as one request, which holds for these small GETs sent one after
            // another. A read of 0 means that the client closed, and it ends the loop.
            while (await stream.ReadAsync(buffer) > 0)
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\n[]"));
        });

        // The sends must follow one another: a connection goes back to the pool only after its
        // reply is read, and overlapping sends would open more.
        for (var i = 0; i < 3; i++)
            Assert.True((await Send(HttpRequest.Get(server.Url("api/market.php")))).Succeeded);

        Assert.Equal(1, connections);
    }
}
