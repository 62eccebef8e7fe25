/*
 * Checks the two guards on what gets logged: a scrubber that replaces secrets in a line, and a
 * filter that holds back repeats of the same message. The scrubber is tried on single lines and
 * then through a running service whose log file is read back. The filter runs on a test clock, so
 * its interval passes without waiting.
 */
using Service.Logging;
using Service.Tests.Support;

namespace Service.Tests.Logging;

/// <summary>No session token reaches a log line, and a failure repeated by every request is logged once per interval.</summary>
public sealed class LogTests
{
    private const string Token = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";

    /// <summary>
    /// The short secrets can be recognised only by the name in front of them, and the token after
    /// "intent" or in plain text only by its own form, so both ways of finding a secret are needed.
    /// </summary>
    [Theory]
    [InlineData("GET http://127.0.0.1/api/getway/index.php?amount=250&token=" + Token)]
    [InlineData("verToken=" + Token + "&page=1")]
    [InlineData("Token=short-but-secret&x=1")]
    [InlineData("{\"vertoken\":\"" + Token + "\",\"status\":1}")]
    [InlineData("intent=" + Token)]
    [InlineData("a token " + Token + " on its own")]
    [InlineData("Host=db;Username=matka;Password=short-but-secret;Database=matka")]
    public void Tokens_are_scrubbed_under_any_name_and_on_their_own(string line)
    {
        var scrubbed = LogScrubber.Scrub(line);

        Assert.DoesNotContain(Token, scrubbed);
        Assert.DoesNotContain("short-but-secret", scrubbed);
        Assert.Contains(LogScrubber.Hidden, scrubbed);
    }

    [Fact]
    public async Task The_verbose_log_file_holds_the_requests_but_no_token_and_is_the_owners_only()
    {
        var folder = Path.Combine(Path.GetTempPath(), "service-log-" + Guid.NewGuid().ToString("N"));
        await using (var service = await TestService.StartAsync(TestStore.Sqlite(folder), ownsStore: false, verbose: true))
        {
            var token = await service.SignInDemoAsync();
            // Sends the token once in a query string and once, below, in a form body.
            await service.Http.GetStringAsync($"getway/index.php?amount=250&token={token}");
            await service.PostAsync("livewalletdata.php", ("verToken", token));
            var log = await File.ReadAllTextAsync(Path.Combine(folder, "service.log"));

            // Proves that requests were logged at all, without which the missing token would mean
            // nothing.
            Assert.Contains("getway/index.php", log);
            Assert.DoesNotContain(token, log);
        }
        // File.GetUnixFileMode is not supported on Windows. Elsewhere the mode must be exactly
        // read and write for the owner.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, "service.log")));
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_line_repeated_within_the_interval_is_written_once_then_counted()
    {
        var clock = new TestClock(TestClock.Noon);
        var filter = new RepeatFilter(clock, TimeSpan.FromSeconds(10));

        // ToList makes all 1000 calls now, before the clock moves. The first returns the line and
        // the other 999 return null, which is the number in the summary.
        var written = Enumerable.Range(0, 1000).Select(_ => filter.Admit("disk full", "disk full")).Where(l => l is not null).ToList();
        clock.Advance(TimeSpan.FromSeconds(11));
        var summary = filter.Overdue(key => key);

        Assert.Equal(["disk full"], written);
        Assert.Equal(["disk full (happened 999 more time(s) in 10 s)"], summary);
        // Once the summary is out, the same line counts as new and is written again.
        Assert.Equal("disk full", filter.Admit("disk full", "disk full"));
    }
}
