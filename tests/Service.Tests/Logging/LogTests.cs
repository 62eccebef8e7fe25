/*
 * Covers the path of a log line: scrubbing of secrets, the file it is written to, and the filter
 * that holds back repeats. The scrubber and the filter are called directly, while the file tests
 * start a real service or run the program, then inspect the file's content and Unix mode. Each
 * file test works in a folder of its own, so modes and planted links cannot disturb another test.
 */
using Service.Hosting;
using Service.Logging;
using Service.Tests.Support;

namespace Service.Tests.Logging;

/// <summary>No session token reaches a log line, and a failure repeated by every request is logged once per interval.</summary>
public sealed class LogTests
{
    private const string Token = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";

    /// <summary>
    /// The rows vary where the secret stands: a query string, a form body, a name in other casing,
    /// JSON, an unrelated name, plain text and a connection string. The short secrets can only be
    /// recognised by their name, the long token also by its shape.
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
        // The marker must be present as well, which shows that the secret was replaced and the
        // line not merely dropped.
        Assert.Contains(LogScrubber.Hidden, scrubbed);
    }

    [Fact]
    public async Task The_verbose_log_file_holds_the_requests_but_no_token_and_is_the_owners_only()
    {
        var folder = Path.Combine(Path.GetTempPath(), "service-log-" + Guid.NewGuid().ToString("N"));
        // The service does not own the store here, because the folder must outlive it: the file's
        // mode is read after the service has stopped.
        await using (var service = await TestService.StartAsync(TestStore.Sqlite(folder), ownsStore: false, verbose: true))
        {
            var token = await service.SignInDemoAsync();
            await service.Http.GetStringAsync($"getway/index.php?amount=250&token={token}");
            await service.PostAsync("livewalletdata.php", ("verToken", token));
            var log = await File.ReadAllTextAsync(Path.Combine(folder, "service.log"));

            // Finding the request proves that verbose logging was on; without it, the missing
            // token would prove nothing. The token was sent both in a query string and in a form
            // body.
            Assert.Contains("getway/index.php", log);
            Assert.DoesNotContain(token, log);
        }
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, "service.log")));
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task An_existing_log_open_to_others_is_made_the_owners_only_at_start()
    {
        // .NET supports Unix file modes only off Windows, so the test ends here there.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        await using var store = TestStore.Sqlite();
        Directory.CreateDirectory(store.Folder);
        var log = Path.Combine(store.Folder, "chosen.log");
        await File.WriteAllTextAsync(log, "earlier lines\n");
        // This is mode 644. Starting the service has to take the group's and others' read rights
        // away from a file it did not create.
        File.SetUnixFileMode(log, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        await using (await BettingService.StartAsync(store.Apply(new ServiceOptions
        {
            LogFile = log, PasswordIterations = 1000, OtpSink = new RecordingOtpSink(),
        })))
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(log));
        }
        // The earlier content must survive, so the log is appended to and not replaced.
        Assert.StartsWith("earlier lines", await File.ReadAllTextAsync(log));
    }

    public static TheoryData<string, string> PlantedLinks => new()
    {
        // With an unusable data folder the log goes to the temporary folder, where anyone may plant a link.
        { "{temp}/matka-service.log", "--data /proc/nope" },
        { "{temp}/chosen.log", "--data /proc/nope --log {temp}/chosen.log" },
    };

    [Theory]
    [MemberData(nameof(PlantedLinks))]
    public async Task A_link_planted_where_the_log_goes_is_not_followed(string link, string arguments)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var temp = Directory.CreateTempSubdirectory("service-links-").FullName;
        try
        {
            var target = Path.Combine(temp, "victim");
            await File.WriteAllTextAsync(target, "not a log\n");
            // The target gets a mode other than the log's own, so that a mode change made through
            // the link would show, even if nothing were written.
            File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);
            File.CreateSymbolicLink(link.Replace("{temp}", temp), target);

            // TMPDIR makes the test's folder the program's temporary folder, so the planted link
            // lies exactly where the log would go.
            var (code, _, errors) = await ServiceProgram.RunAsync(arguments.Replace("{temp}", temp),
                ("TMPDIR", temp), ("XDG_RUNTIME_DIR", ""));

            Assert.Equal(2, code);
            Assert.Equal("not a log\n", await File.ReadAllTextAsync(target));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead, File.GetUnixFileMode(target));
            // The error output names the log that was used instead; 12 is the length of the text
            // searched for, and the trims remove the line end and the closing bracket.
            var written = errors[(errors.IndexOf("(details in ", StringComparison.Ordinal) + 12)..].TrimEnd().TrimEnd(')');
            // Where a regular file was written, its folder must be open to the owner alone, mode
            // 700.
            if (File.Exists(written) && new FileInfo(written).LinkTarget is null)
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                    File.GetUnixFileMode(Path.GetDirectoryName(written)!));
            }
        }
        finally
        {
            Directory.Delete(temp, recursive: true);
        }
    }

    [Fact]
    public void A_line_repeated_within_the_interval_is_written_once_then_counted()
    {
        var clock = new TestClock(TestClock.Noon);
        var filter = new RepeatFilter(clock, TimeSpan.FromSeconds(10));

        // ToList runs the lazy query now, before the clock moves. The first call returns the line
        // and the other 999 return null.
        var written = Enumerable.Range(0, 1000).Select(_ => filter.Admit("disk full", "disk full")).Where(l => l is not null).ToList();
        clock.Advance(TimeSpan.FromSeconds(11));
        var summary = filter.Overdue(key => key);

        Assert.Equal(["disk full"], written);
        Assert.Equal(["disk full (happened 999 more time(s) in 10 s)"], summary);
        // Once the summary is out, the count starts afresh and the same line is admitted again.
        Assert.Equal("disk full", filter.Admit("disk full", "disk full"));
    }
}
