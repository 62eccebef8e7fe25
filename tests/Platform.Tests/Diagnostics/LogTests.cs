/*
 * Checks the log's three outputs: levelled lines to stderr and a file, printed text to standard
 * output. Each test builds a log over in-memory writers and a temporary folder, with a fixed clock
 * so whole lines can be compared. The remaining tests cover file permissions, a file that cannot
 * be opened, and the cleaning and shortening of messages, partly through the static helpers that
 * need no log.
 */
using Platform.Diagnostics;
using Platform.Storage;
using Platform.Tests.Storage;

namespace Platform.Tests.Diagnostics;

public sealed class LogTests : IDisposable
{
    private static readonly DateTime Noon = new(2024, 5, 1, 12, 0, 7, 250);

    private readonly TempFolder temp = new();
    private readonly StringWriter errorOutput = new();
    private readonly StringWriter standardOutput = new();

    public void Dispose() => temp.Dispose();

    private Log Create(string? file, Func<DateTime>? clock = null) =>
        new(clock ?? (() => Noon), file, errorOutput, standardOutput);

    [Fact]
    public void Lines_go_to_stderr_and_the_file_with_the_injected_time_and_level()
    {
        var file = temp.Combine("logs", "nested", "app.log");
        // The clock lambda captures this variable, so moving it on by a second changes the stamp
        // of the lines that follow.
        var time = Noon;
        // The block ends the log before its file is read back.
        using (var log = Create(file, () => time))
        {
            log.Info("Response: []");
            time = time.AddSeconds(1);
            log.Warning("Invalid date format for closetime: x");
            log.Error("Network error: Cannot connect to destination host");
            log.Print("1 2 3");
        }

        string[] expected =
        [
            "[2024-05-01 12:00:07.250] INFO Response: []",
            "[2024-05-01 12:00:08.250] WARNING Invalid date format for closetime: x",
            "[2024-05-01 12:00:08.250] ERROR Network error: Cannot connect to destination host",
        ];
        Assert.Equal(expected, File.ReadAllLines(file));
        Assert.Equal(expected, Lines(errorOutput));
        // Printed text carries no time or level and reaches neither stderr nor the file.
        Assert.Equal(["1 2 3"], Lines(standardOutput));
    }

    [Fact]
    public void The_log_file_appends_and_is_owner_only()
    {
        var file = temp.Combine("logs", "app.log");
        // The first log is disposed before the second opens the same path, so two lines prove that
        // opening appends and does not truncate.
        using (var first = Create(file)) first.Info("one");
        using (var second = Create(file)) second.Info("two");

        Assert.Equal(2, File.ReadAllLines(file).Length);
        // Windows has no Unix file modes, and reading one there throws.
        if (OperatingSystem.IsWindows()) return;
        Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(file));
        Assert.Equal(OwnerOnly.FolderMode, File.GetUnixFileMode(temp.Combine("logs")));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_stderr_logging_working()
    {
        // A folder at the file's path makes opening fail on any system, without touching
        // permissions.
        var folderInTheWay = temp.Combine("app.log");
        Directory.CreateDirectory(folderInTheWay);

        using var log = Create(folderInTheWay);
        log.Info("still here");

        Assert.Contains("WARNING Log file", errorOutput.ToString());
        Assert.EndsWith("INFO still here", Lines(errorOutput)[^1]);
    }

    [Theory]
    [InlineData("Response: [{\"vertoken\":\"abc123\",\"status\":1}]", "Response: [{\"vertoken\":\"\",\"status\":1}]")]
    [InlineData("fake\n[2024-05-01 00:00:00.000] ERROR forged", "fake\n    [2024-05-01 00:00:00.000] ERROR forged")]
    [InlineData("a\r\nb", "a\n    b")]
    [InlineData("\u001b[31mred\u0007", "\\u001b[31mred\\u0007")]
    [InlineData("tab\tkept", "tab\tkept")]
    public void Text_from_outside_cannot_leak_the_token_forge_lines_or_drive_the_terminal(string message, string written)
    {
        // A line break inside a message is followed by four spaces, so forged text cannot begin a
        // line as a real entry does; CRLF becomes one LF, control characters are written as
        // escapes and a tab stays.
        Assert.Equal("[2024-05-01 12:00:07.250] INFO " + written, Log.FormatLine(Noon, LogLevel.Info, message));
    }

    [Fact]
    public void A_huge_body_keeps_its_first_few_kilobytes_and_says_how_much_was_left_out()
    {
        using var log = Create(temp.Combine("app.log"));
        const int filler = 10 * 1024 * 1024;
        var body = "[{\"vertoken\":\"abc123\"}" + new string('x', filler);

        log.Info("Response: " + body);
        log.Print(body);

        var line = Lines(errorOutput).Single();
        const string start = "Response: [{\"vertoken\":\"\"}";
        Assert.StartsWith("[2024-05-01 12:00:07.250] INFO " + start + "xxx", line);
        // The count is taken after the token is emptied: start is 26 characters, so 26 +
        // 10,485,760 less the limit are left out.
        Assert.EndsWith($"x... ({start.Length + filler - Log.MaxMessageLength} more characters left out)", line);
        Assert.True(new FileInfo(temp.Combine("app.log")).Length < 8 * 1024);
        Assert.True(standardOutput.ToString().Length < 8 * 1024);
    }

    [Fact]
    public void A_message_is_never_cut_between_the_halves_of_a_character()
    {
        // The emoji is two UTF-16 units and the limit falls between them. The cut moves one unit
        // back, leaving out 2 + 4 = 6.
        var text = new string('a', Log.MaxMessageLength - 1) + "😀" + "tail";
        Assert.Equal(new string('a', Log.MaxMessageLength - 1) + "... (6 more characters left out)", Log.Bounded(text));
        Assert.Equal("short", Log.Bounded("short"));
    }

    /// <summary>
    /// Dropping empty entries removes the one after the final line break, so the last item is the
    /// last line written.
    /// </summary>
    private static string[] Lines(StringWriter writer) =>
        writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
