using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Platform.Diagnostics;
using Platform.Os;

namespace Platform.Tests.Os;

public sealed class ProcessUrlOpenerTests
{
    private const string PaymentLink = "https://service.example/api/getway/index.php?amount=100&token=s3cret";

    private readonly RecordingLog log = new();
    private readonly List<ProcessStartInfo> started = [];

    private ProcessUrlOpener Opener(OSPlatform platform, bool succeeds = true) =>
        new(log, info =>
        {
            started.Add(info);
            return succeeds;
        }, platform);

    public static TheoryData<string, string, string[], bool> Platforms => new()
    {
        { "LINUX", "xdg-open", [PaymentLink], false },
        { "OSX", "open", [PaymentLink], false },
        // Windows opens a link through its shell's handler for the scheme; no command line is built.
        { "WINDOWS", PaymentLink, [], true },
    };

    [Theory]
    [MemberData(nameof(Platforms))]
    public void Opens_the_link_the_systems_way_never_through_a_command_line(string platform, string program, string[] arguments, bool shellExecute)
    {
        Assert.True(Opener(OSPlatform.Create(platform)).Open(PaymentLink));

        var info = Assert.Single(started);
        Assert.Equal(program, info.FileName);
        Assert.Equal(arguments, info.ArgumentList);
        Assert.Equal(shellExecute, info.UseShellExecute);
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("http://example.com/?token=s3cret")]
    [InlineData("https://example.com/; rm -rf ~")]
    public void Refused_links_start_nothing_and_are_logged_without_their_query(string link)
    {
        Assert.False(Opener(OSPlatform.Linux).Open(link));

        Assert.Empty(started);
        var warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith("Refused to open link: ", warning.Message);
        Assert.False(log.Mentions("s3cret"));
    }

    [Fact]
    public void A_missing_opener_is_a_warning_and_false_without_the_token()
    {
        var opener = new ProcessUrlOpener(log, _ => throw new Win32Exception(2, "No such file or directory"), OSPlatform.Linux);

        Assert.False(opener.Open(PaymentLink));
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Entries).Level);
        Assert.False(log.Mentions("s3cret"));
    }

    [Fact]
    public void The_recording_opener_applies_the_same_policy()
    {
        var recorder = new RecordingUrlOpener();

        Assert.True(recorder.Open("tel:+919876543210"));
        Assert.False(recorder.Open("file:///etc/passwd"));
        Assert.True(recorder.Open("https://t.me/admin"));

        Assert.Equal(["tel:+919876543210", "file:///etc/passwd", "https://t.me/admin"], recorder.Requested);
        Assert.Equal(["tel:+919876543210", "https://t.me/admin"], recorder.Opened);
    }

    [Fact]
    public void The_memory_clipboard_holds_the_last_text()
    {
        var clipboard = new MemoryClipboard();
        Assert.Equal("", clipboard.GetText());
        clipboard.SetText("ravi@upi");
        Assert.Equal("ravi@upi", clipboard.GetText());
    }
}
