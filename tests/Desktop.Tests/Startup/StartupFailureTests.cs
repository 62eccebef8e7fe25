/*
 * Runs the app as a separate process through AppProcess and judges it by its exit code and its
 * error lines. Each test works in its own temporary folder, which holds the settings, scripts and
 * log it needs and is deleted afterwards. Faults found before start-up end the run with code 2,
 * and a data folder that is still missing shows that the service was not started. A service that
 * fails by itself is different: the app carries on offline and exits with 0.
 */
using Desktop.Startup;

namespace Desktop.Tests.Startup;

/// <summary>Start-up in an environment that does not allow it: one line that names the fault, exit 2, never a crash.</summary>
public sealed class StartupFailureTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "matka-startup-" + Guid.NewGuid().ToString("N"));

    public StartupFailureTests() => Directory.CreateDirectory(folder);

    /// <summary>
    /// Each row holds DISPLAY, WAYLAND_DISPLAY and the start of the expected line. Null removes the
    /// variable from the child's environment, so a display of the machine running the tests cannot
    /// leak in.
    /// </summary>
    public static TheoryData<string?, string?, string> Displays => new()
    {
        { null, null, "No display found (DISPLAY and WAYLAND_DISPLAY are not set)" },
        // A Wayland display is spoken to natively; a socket path nothing listens on cannot be opened.
        { "", "/nonexistent/wayland-0", "No display found (the Wayland display /nonexistent/wayland-0 cannot be opened)" },
        // A display number no server of this machine answers on.
        { ":93", null, "No display found (the display :93 cannot be opened)" },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public async Task Without_a_display_the_window_says_so_and_how_to_run_anyway(string? display, string? wayland, string expected)
    {
        var run = await AppProcess.RunAsync(["--settings-dir", folder, "--data", Path.Combine(folder, "data")],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland });

        Assert.Equal(2, run.Code);
        // Single also fails on a second line, so a stack trace printed beside the message would be
        // caught.
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith(expected, line);
        Assert.Contains("xvfb-run -a", line);
        Assert.Contains("--headless --script", line);
        Assert.False(Directory.Exists(Path.Combine(folder, "data")), "nothing starts before the display is known");
    }

    [Fact]
    public async Task A_data_folder_that_cannot_be_made_is_named_with_the_reason_and_the_trace_goes_to_the_log()
    {
        // A plain file stands where a parent folder is needed, so blocker/data cannot be created
        // beneath it.
        var blocker = Path.Combine(folder, "blocker");
        await File.WriteAllTextAsync(blocker, "");
        var script = Path.Combine(folder, "script.txt");
        await File.WriteAllTextAsync(script, "wait 1\n");
        var log = Path.Combine(folder, "client.log");

        var inProc = await AppProcess.RunAsync(["--headless", "--script", script, "--settings-dir", folder, "--data", "/proc/nope"]);
        var underFile = await AppProcess.RunAsync(["--headless", "--script", script, "--settings-dir", folder, "--log", log, "--data", blocker + "/data"]);

        Assert.Equal(2, inProc.Code);
        Assert.Equal("The data folder /proc/nope cannot be created: /proc takes no new folders.", Assert.Single(inProc.ErrorLines));
        Assert.Equal(2, underFile.Code);
        Assert.Equal($"The data folder {blocker}/data cannot be created: {blocker} is a file, not a folder.", Assert.Single(underFile.ErrorLines));
        // The indented "at" is how .NET begins the lines of a stack trace: the trace belongs in
        // the log, while the error output keeps its single line.
        Assert.Contains("   at ", await File.ReadAllTextAsync(log));
    }

    [Theory]
    [InlineData("-1")]
    [InlineData("1e9")]
    public async Task A_request_timeout_out_of_range_is_named_with_its_range_before_anything_starts(string seconds)
    {
        // The value is written unquoted, so both cases are valid JSON numbers and fail only on the
        // range: -1 is below it and 1e9 far above 3600.
        await File.WriteAllTextAsync(Path.Combine(folder, "client.json"), $"{{\"requestTimeoutSeconds\": {seconds}}}");
        var script = Path.Combine(folder, "script.txt");
        await File.WriteAllTextAsync(script, "wait 1\n");

        var run = await AppProcess.RunAsync(["--headless", "--script", script, "--settings-dir", folder, "--data", Path.Combine(folder, "data")]);

        Assert.Equal(2, run.Code);
        Assert.Equal("requestTimeoutSeconds in client.json must be a number of seconds above 0 and at most 3600.", Assert.Single(run.ErrorLines));
        Assert.False(Directory.Exists(Path.Combine(folder, "data")), "the embedded service does not start");
    }

    [Fact]
    public async Task A_service_that_fails_to_start_leaves_the_app_running_offline()
    {
        var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        // The file is already there but holds plain text, so the service fails when it uses it as
        // its database.
        await File.WriteAllTextAsync(Path.Combine(data, "service.db"), "not a database");
        var script = Path.Combine(folder, "script.txt");
        // The script does the offline check from inside: after the guest tap the app must still be
        // on Login and show the network error.
        await File.WriteAllLinesAsync(script,
            ["wait 3.5", "tap PlayAsGuest", "wait 1", "expect-screen Login", "expect-text LoginError \"Network error. Please try again later.\""]);

        var run = await AppProcess.RunAsync(["--headless", "--script", script, "--settings-dir", folder, "--data", data]);

        Assert.Equal(0, run.Code);
        // Lines that begin with a bracket are set aside before a single line is demanded.
        // ErrorLines trims each line, so a stack trace line would begin with "at " without its
        // indent.
        var line = Assert.Single(run.ErrorLines, l => !l.StartsWith('['));
        Assert.StartsWith("The local service could not start: ", line);
        Assert.DoesNotContain(run.ErrorLines, l => l.StartsWith("at ", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Help_prints_every_option_and_exits_0_while_a_bad_option_exits_2()
    {
        var help = await AppProcess.RunAsync(["-h"]);
        var bad = await AppProcess.RunAsync(["--port", "1"]);

        Assert.Equal(0, help.Code);
        // Line ends and outer blanks are evened out, so the platform's newline does not matter.
        Assert.Equal(CommandLine.Help.ReplaceLineEndings("\n").Trim(), help.Output.ReplaceLineEndings("\n").Trim());
        Assert.Equal(2, bad.Code);
        Assert.Equal("unknown option --port", bad.ErrorLines[0]);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
