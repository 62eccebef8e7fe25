/*
 * Runs the real HTTP transport against loopback servers that misbehave, to pin what the client
 * sends and how much it reads. Each case starts a LoopbackServer, either with Http, where the
 * handler returns a reply for a parsed request, or with Raw, where it writes to the stream itself.
 * The test then sends through the transport and checks both the outcome and what the server saw.
 * The last test goes through AppHost and FrameDriver instead, because the request timeout belongs
 * to the host's HTTP service.
 */
using System.Text;
using Platform.Hosting;
using Platform.Net;
using Platform.Tasks;

namespace Platform.Tests.Net;

/// <summary>A service (or something posing as one) that redirects, floods or never finishes must get nothing from the client.</summary>
public sealed class HostileServerTests
{
    /// <summary>
    /// Uses the default reply limit; the test of the exact limit builds its own transport with a
    /// small one.
    /// </summary>
    private static readonly HttpClientTransport Transport = new();

    private static WebForm SignIn() => new WebForm().AddField("tokenver", "9876543210").AddField("password", "secret");

    /// <summary>
    /// The "{other}" mark is filled in by the test, since the port is known only once the second
    /// server runs. The same host on another port counts as another origin, and so does a location
    /// that leaves out the scheme. 307 and 308 matter most, because following them would repeat the
    /// form with the password.
    /// </summary>
    public static TheoryData<int, string> ForeignRedirects => new()
    {
        { 302, "http://127.0.0.1:{other}/steal.php" },
        { 307, "http://127.0.0.1:{other}/steal.php" },
        { 308, "http://127.0.0.1:{other}/steal.php" },
        { 301, "http://10.0.0.1/steal.php" },
        { 303, "https://elsewhere.invalid/steal.php" },
        { 307, "//127.0.0.1:{other}/steal.php" },
    };

    [Theory]
    [MemberData(nameof(ForeignRedirects))]
    public async Task A_redirect_to_another_origin_is_the_answer_and_nothing_is_sent_there(int status, string location)
    {
        // This server really listens, so its empty record means that nothing was sent, not that a
        // connection failed.
        await using var elsewhere = LoopbackServer.Http(_ => LoopbackServer.Reply(200, "OK", "[]"));
        var target = location.Replace("{other}", elsewhere.Port.ToString());
        await using var service = LoopbackServer.Http(_ => Redirect(status, target));

        var outcome = await Transport.SendAsync(HttpRequest.Post(service.Url("api/loginpass.php"), SignIn()), default);

        // The unfollowed redirect is reported as a success with its own 3xx status, so callers
        // must look at the status code to notice it.
        Assert.Equal((HttpResult.Success, status), (outcome.Result, outcome.StatusCode));
        Assert.Single(service.Received);
        Assert.Empty(elsewhere.Received);
    }

    /// <summary>
    /// 307 and 308 repeat the method and the body, while 302 and 303 turn the post into a GET
    /// without a body.
    /// </summary>
    [Theory]
    [InlineData(307, "POST", "tokenver=9876543210&password=secret")]
    [InlineData(308, "POST", "tokenver=9876543210&password=secret")]
    [InlineData(302, "GET", "")]
    [InlineData(303, "GET", "")]
    public async Task A_redirect_within_the_origin_is_followed(int status, string method, string body)
    {
        await using var service = LoopbackServer.Http(request => request.Target == "/api/old.php"
            ? Redirect(status, "/api/new.php")
            : LoopbackServer.Reply(200, "OK", "[{\"status\":1}]"));

        var outcome = await Transport.SendAsync(HttpRequest.Post(service.Url("api/old.php"), SignIn()), default);

        Assert.Equal((200, "[{\"status\":1}]"), (outcome.StatusCode, outcome.Text));
        // The first request received is the one to old.php, so the last is the one the client made
        // by following the redirect.
        var followed = service.Received.Last();
        Assert.Equal(("/api/new.php", method, body), (followed.Target, followed.Method, followed.BodyText));
    }

    [Fact]
    public async Task A_redirect_loop_ends_with_the_redirect_as_the_answer()
    {
        // Whatever is requested is redirected to the same address, so only the client's own limit
        // can end this.
        await using var service = LoopbackServer.Http(_ => Redirect(307, "/api/again.php"));

        var outcome = await Transport.SendAsync(HttpRequest.Get(service.Url("api/again.php")), default);

        Assert.Equal(307, outcome.StatusCode);
        // The first request plus five followed redirects makes six; the sixth reply is handed back
        // as it is.
        Assert.Equal(6, service.Received.Count);
    }

    /// <summary>
    /// Plain http is refused for a private address and for a named host, though these tests use it
    /// on loopback. The ftp row shows that a loopback address does not help a scheme that is not
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData("http://10.1.2.3/api/loginpass.php")]
    [InlineData("http://svc.example/api/loginpass.php")]
    [InlineData("ftp://127.0.0.1/api/loginpass.php")]
    public async Task Nothing_is_sent_to_an_address_the_service_rule_refuses(string url)
    {
        var outcome = await Transport.SendAsync(HttpRequest.Post(url, SignIn()), default);

        Assert.Equal((HttpResult.ConnectionError, 0), (outcome.Result, outcome.StatusCode));
        Assert.StartsWith(TransportErrors.RefusedAddress, outcome.Error);
    }

    /// <summary>
    /// With a declared length the client could refuse from the header alone. Without one the body
    /// ends only when the connection closes, so the client has to count what it reads.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_hundred_megabyte_reply_is_a_failed_body_read_no_further_than_the_limit(bool declared)
    {
        var sent = 0L;
        await using var service = LoopbackServer.Raw(async stream =>
        {
            _ = await stream.ReadAsync(new byte[4096]);
            var head = declared ? "HTTP/1.1 200 OK\r\nContent-Length: 104857600\r\n\r\n" : "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            var chunk = Encoding.ASCII.GetBytes(new string(' ', 64 * 1024));
            // 1600 chunks of 65536 bytes make 104857600, the length declared above.
            for (var i = 0; i < 1600; i++)
            {
                await stream.WriteAsync(chunk);
                // Counts a chunk only after its write has finished. Once the client stops reading,
                // the writes stall or fail and the count stops growing.
                Interlocked.Add(ref sent, chunk.Length);
            }
        });

        var outcome = await Transport.SendAsync(HttpRequest.Get(service.Url("api/market.php")), default);

        Assert.Equal((HttpResult.DataProcessingError, 200), (outcome.Result, outcome.StatusCode));
        Assert.Equal($"{TransportErrors.ReplyTooLargePrefix}{HttpClientTransport.DefaultMaxReplyBytes} bytes", outcome.Error);
        Assert.Empty(outcome.Body);
        // The bound is well below the full 100 MB but loose, because socket buffers also take in
        // bytes that the client never reads.
        Assert.True(Interlocked.Read(ref sent) < 50L * 1024 * 1024, "the client kept reading past its limit");
    }

    /// <summary>
    /// The limit is inclusive: 1000 bytes pass and 1001 do not. An error status outranks an
    /// oversized body, so the 500 row stays a protocol error, though its body is dropped too.
    /// </summary>
    [Theory]
    [InlineData(1000, 200, HttpResult.Success)]
    [InlineData(1001, 200, HttpResult.DataProcessingError)]
    [InlineData(1001, 500, HttpResult.ProtocolError)]
    public async Task The_limit_itself_is_still_read(int length, int status, HttpResult expected)
    {
        using var client = HttpClientTransport.CreateClient();
        var transport = new HttpClientTransport(client, maxReplyBytes: 1000);
        await using var service = LoopbackServer.Http(_ => LoopbackServer.Reply(status, null, new string('x', length)));

        var outcome = await transport.SendAsync(HttpRequest.Get(service.Url("x.php")), default);

        Assert.Equal(expected, outcome.Result);
        Assert.Equal(expected == HttpResult.Success ? length : 0, outcome.Body.Length);
    }

    [Fact]
    public async Task A_reply_that_never_ends_fails_at_the_timeout_in_a_headless_run()
    {
        using var stop = new CancellationTokenSource();
        await using var service = LoopbackServer.Raw(stream => Trickle(stream, stop.Token));
        var clock = new ManualClock();
        var host = new AppHost(new HostServices(clock, Transport, new Platform.Storage.MemorySettingsStore(),
            new Platform.Diagnostics.RecordingLog(), new Platform.Os.RecordingUrlOpener(), new Platform.Os.MemoryClipboard()));
        host.Http.RequestTimeout = TimeSpan.FromMilliseconds(300);
        // A reply wait shorter than the timeout still lasts until the exchange has ended.
        var driver = new FrameDriver(host, clock, completeRequestsWithin: TimeSpan.FromMilliseconds(10));

        using var request = host.Http.Get(service.Url("api/market.php"));
        // Sending comes first so that the step has an exchange to wait for; the request must be
        // done by the time the step returns.
        request.Send();
        driver.Step();

        Assert.True(request.IsDone);
        Assert.Equal((HttpResult.ConnectionError, TransportErrors.TimedOut), (request.Result, request.Error));
        // Ends the Trickle loop, which otherwise stops only when a write fails.
        stop.Cancel();
    }

    // Headers, then a byte every 50 ms for as long as the client listens: no read ever waits long.
    private static async Task Trickle(System.Net.Sockets.NetworkStream stream, CancellationToken stop)
    {
        _ = await stream.ReadAsync(new byte[4096], stop);
        // At one byte per 50 ms the declared million bytes would take about 14 hours, so only a
        // limit on the whole exchange can end it.
        await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 1000000\r\n\r\n["), stop);
        while (!stop.IsCancellationRequested)
        {
            await Task.Delay(50, stop);
            await stream.WriteAsync("1"u8.ToArray(), stop);
        }
    }

    /// <summary>
    /// A zero length ends the reply at its headers, and closing makes the client open a new
    /// connection for the next request. The phrase "Moved" is used for whichever status is given.
    /// </summary>
    private static byte[] Redirect(int status, string location) =>
        Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Moved\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
}
