/*
 * Checks the scripted transport that stands in for the network in other tests, so that a failure
 * there can be blamed on the code under test. A test scripts replies per endpoint, sends requests
 * through SendAsync, and then inspects both the outcomes and what the fake recorded. Replies are
 * looked up in the order queued, standing, default. Hold delays the answer for an endpoint until
 * Release, and the reply is chosen only at that point.
 */
using Platform.Net;

namespace Platform.Tests.Net;

public sealed class FakeTransportTests
{
    private const string Api = "https://service.test/api/";

    /// <summary>
    /// Appends the path to the common base address and sends an empty form when none is given, so
    /// the request is a form post either way.
    /// </summary>
    private static Task<HttpOutcome> Post(FakeTransport fake, string path, WebForm? form = null, CancellationToken cancel = default) =>
        fake.SendAsync(HttpRequest.Post(Api + path, form ?? new WebForm()), cancel);

    [Fact]
    public async Task Records_every_request_in_order_with_its_fields_as_sent()
    {
        var fake = new FakeTransport();
        var form = new WebForm().AddField("tokenver", "9876543210").AddField("password", "secret");

        await Post(fake, "loginpass.php", form);
        // Added after sending, this field must not show up in the record, so the fake has to keep
        // the fields as they were at the time of the call.
        form.AddField("late", "x");
        await fake.SendAsync(HttpRequest.Get(Api + "playasguestlogin.php"), default);

        Assert.Collection(fake.Requests,
            first =>
            {
                Assert.Equal((HttpMethodKind.PostForm, Api + "loginpass.php"), (first.Method, first.Url));
                Assert.Equal(["tokenver", "password"], first.Fields.Select(f => f.Key));
                Assert.Equal("secret", first.Field("password"));
            },
            second => Assert.Equal((HttpMethodKind.Get, 0), (second.Method, second.Fields.Count)));
    }

    [Fact]
    public async Task Replies_queue_per_endpoint_then_the_standing_reply_then_the_default()
    {
        // Two queued replies come before the standing one for the same endpoint, while market.php
        // has a single queued reply and nothing to fall back on.
        var fake = new FakeTransport()
            .Reply("loginpass.php", 200, "[first]")
            .Reply("loginpass.php", 500, "second")
            .ReplyAlways("loginpass.php", 200, "[always]")
            .Reply("market.php", 200, "[markets]");

        var answers = new List<HttpOutcome>();
        // Four sends use up both queued replies, then reach the standing reply twice, which shows
        // that it is not consumed.
        for (var i = 0; i < 4; i++) answers.Add(await Post(fake, "loginpass.php"));

        Assert.Equal(["[first]", "second", "[always]", "[always]"], answers.Select(a => a.Text));
        Assert.Equal((HttpResult.ProtocolError, 500, "HTTP/1.1 500 Internal Server Error"), (answers[1].Result, answers[1].StatusCode, answers[1].Error));
        Assert.Equal("[markets]", (await Post(fake, "market.php")).Text);

        // The only reply for market.php is used up by now, so this request gets the default 404
        // and is listed as unscripted.
        var unscripted = await Post(fake, "market.php");
        Assert.Equal((HttpResult.ProtocolError, 404), (unscripted.Result, unscripted.StatusCode));
        Assert.Equal(Api + "market.php", Assert.Single(fake.Unscripted).Url);
    }

    /// <summary>
    /// A query string is ignored and an endpoint may span several segments. "login.php" is the tail
    /// of "playasguestlogin.php" but starts in the middle of a segment, so it does not match, and
    /// neither does a name that continues with ".bak".
    /// </summary>
    [Theory]
    [InlineData("https://service.test/api/loginpass.php", "loginpass.php", true)]
    [InlineData("https://service.test/api/loginpass.php?x=1", "loginpass.php", true)]
    [InlineData("https://service.test/api/getway/index.php", "getway/index.php", true)]
    [InlineData("https://service.test/api/playasguestlogin.php", "login.php", false)]
    [InlineData("https://service.test/api/loginpass.php.bak", "loginpass.php", false)]
    public async Task Endpoints_match_whole_path_segments(string url, string endpoint, bool matches)
    {
        var fake = new FakeTransport().Reply(endpoint, 200, "hit");

        var outcome = await fake.SendAsync(HttpRequest.Get(url), default);

        Assert.Equal(matches, outcome.Text == "hit");
        // RequestsTo must follow the same matching rule as the replies, so a request that was not
        // matched is not counted either.
        Assert.Equal(matches ? 1 : 0, fake.RequestsTo(endpoint).Count);
    }

    [Fact]
    public async Task The_longest_scripted_endpoint_wins()
    {
        // Both endpoints match "getway/index.php". The shorter one is scripted first, so a lookup
        // that took the first match would answer "short".
        var fake = new FakeTransport().ReplyAlways("index.php", 200, "short").ReplyAlways("getway/index.php", 200, "long");

        Assert.Equal("long", (await fake.SendAsync(HttpRequest.Get(Api + "getway/index.php"), default)).Text);
        Assert.Equal("short", (await fake.SendAsync(HttpRequest.Get(Api + "index.php"), default)).Text);
    }

    [Fact]
    public async Task Failures_and_bytes_come_back_as_scripted_and_unheld_answers_are_synchronous()
    {
        var png = new byte[] { 0x89, 0x50, 0x4E, 0x47 };
        var fake = new FakeTransport()
            .Fail("market.php", HttpResult.ConnectionError, "Cannot connect to destination host")
            .Fail("market.php", HttpResult.DataProcessingError, "Failed to receive data: cut", status: 200)
            .Reply("qr.png", 200, png);

        // None of the sends is awaited yet, so the check below proves that each task was already
        // complete on return. A scripted failure is an ordinary outcome, not a faulted task.
        var sending = new[] { Post(fake, "market.php"), Post(fake, "market.php"), fake.SendAsync(HttpRequest.Get("https://service.test/upload/qr.png"), default) };

        Assert.All(sending, task => Assert.True(task.IsCompletedSuccessfully));
        var (refused, broken, image) = (await sending[0], await sending[1], await sending[2]);
        Assert.Equal((HttpResult.ConnectionError, 0, "Cannot connect to destination host"), (refused.Result, refused.StatusCode, refused.Error));
        Assert.Equal((HttpResult.DataProcessingError, 200), (broken.Result, broken.StatusCode));
        Assert.Equal(png, image.Body);
    }

    [Fact]
    public async Task Held_requests_wait_for_release_and_take_the_reply_scripted_by_then()
    {
        var fake = new FakeTransport();
        // Hold touches this endpoint alone, so the market.php request completes at once. Held
        // requests are recorded on sending, which gives 3 requests with 2 of them held.
        fake.Hold("livewallet.php");

        var first = Post(fake, "livewallet.php");
        var second = Post(fake, "livewallet.php");
        var other = Post(fake, "market.php");

        Assert.False(first.IsCompleted || second.IsCompleted);
        Assert.True(other.IsCompleted);
        Assert.Equal(2, fake.HeldCount);
        Assert.Equal(3, fake.Requests.Count);

        // Scripted only after both requests were sent, so the fake must pick replies at release
        // and hand them out in sending order.
        fake.Reply("livewallet.php", 200, "[one]").Reply("livewallet.php", 200, "[two]");
        Assert.Equal(2, fake.Release("livewallet.php"));

        Assert.Equal(("[one]", "[two]"), ((await first).Text, (await second).Text));
        // Release also ends the hold: a later request completes at once, here with the default
        // reply because both queued ones are used.
        Assert.True(Post(fake, "livewallet.php").IsCompleted);
    }

    [Fact]
    public async Task A_held_request_that_is_cancelled_is_not_answered_on_release()
    {
        var fake = new FakeTransport();
        fake.Hold("x.php");
        using var cancel = new CancellationTokenSource();

        var abandoned = Post(fake, "x.php", cancel: cancel.Token);
        cancel.Cancel();

        // Cancelling has to remove the request from the held ones as well as end its task, or
        // Release would count and answer a request nobody awaits.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => abandoned);
        Assert.Equal(0, fake.HeldCount);
        Assert.Equal(0, fake.Release("x.php"));
    }
}
