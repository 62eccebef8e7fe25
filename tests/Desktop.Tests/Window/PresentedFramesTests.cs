/*
 * Runs a DesktopWindow against a ShownWindow, which keeps the picture it was handed and counts the
 * partial and whole frames. After each kind of change, the kept picture is compared pixel by pixel
 * with a screenshot of the frame. Time moves only through Frames, which advances the clock and
 * runs the window in steps of a sixtieth of a second.
 */
using Client;
using Desktop.Os;
using Desktop.Rendering;
using Desktop.Sdl;
using Desktop.Startup;
using Desktop.Window;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Net;
using Platform.Os;
using Platform.Storage;
using Platform.Tasks;
using Platform.Views;

namespace Desktop.Tests.Window;

/// <summary>
/// The window is handed only what changed since it was last shown a frame: what it then shows, frame after frame,
/// must be the frame itself, through typing, a blinking caret, an exposure and a resize.
/// </summary>
public sealed class PresentedFramesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("presented-").FullName;
    private readonly ManualClock clock = new();
    private readonly ShownWindow shown = new(600, 960);
    private readonly AppHost host;
    private readonly DesktopWindow window;

    public PresentedFramesTests()
    {
        var log = new RecordingLog();
        // The same fonts go to the host's text metrics and to the window, so text is measured with
        // the faces it is drawn with.
        var fonts = new FontLocator(log).Locate();
        host = ClientApp.Create(
            new HostServices(clock, new FakeTransport(), new MemorySettingsStore(), log, new RecordingUrlOpener(), new MemoryClipboard(),
                TextFaces.Metrics(fonts, log)),
            new ClientOptions { SiteRoot = ClientOptions.ParseSiteRoot("http://127.0.0.1:9/") });
        window = new DesktopWindow(host, shown, new WindowOptions { Fonts = fonts, Style = ThemeStyle.Create() });
    }

    [Fact]
    public void What_the_window_shows_is_the_frame_after_every_kind_of_change()
    {
        Frames(3.5);
        AssertShowsTheFrame("the login");

        var field = host.Screens.Current!.Root.Find<InputField>("UsermobileLogin")!;
        field.Select();
        // Counted before typing, so that a rise shows partial frames were really used and the
        // comparison below tests them.
        var parts = shown.PartFrames;
        foreach (var digit in "98765") Type(digit);
        Frames(1.3);
        Assert.True(shown.PartFrames > parts, "typing and the caret's blink show only what they changed");
        AssertShowsTheFrame("typing");

        shown.Raise(WindowChanges.Exposed);
        var whole = shown.WholeFrames;
        Frames(0.1);
        // Exactly one more, though several frames ran: the exposure calls for a single whole
        // frame, not for one each time.
        Assert.Equal(whole + 1, shown.WholeFrames);

        shown.Resize(540, 1100);
        Frames(0.2);
        foreach (var digit in "4321") Type(digit);
        Frames(0.7);
        AssertShowsTheFrame("after a resize");
    }

    private void Type(char c)
    {
        host.Input.Character(c);
        // Two steps of the clock, so each character is shown before the next arrives.
        Frames(1.0 / 30);
    }

    private void Frames(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 1.0 / 60)
        {
            clock.Advance(1.0 / 60);
            window.RunFrame();
        }
    }

    private void AssertShowsTheFrame(string when)
    {
        var shot = Path.Combine(folder, "frame.png");
        // Copied before the screenshot is saved, so that anything saving does to the shown picture
        // cannot hide a difference.
        var before = (shown.Shown.Data.Clone() as byte[])!;
        window.SaveWindowScreenshot(shot);
        var (frame, width, height) = SdlImage.DecodePng(File.ReadAllBytes(shot))!.Value;
        Assert.Equal((shown.Shown.Width, shown.Shown.Height), (width, height));
        // Pixels take four bytes; only the three colour bytes are compared and the fourth is left
        // out.
        var differing = Enumerable.Range(0, width * height).Count(i => !before.AsSpan(i * 4, 3).SequenceEqual(frame.AsSpan(i * 4, 3)));
        Assert.True(differing == 0, $"{when}: {differing} pixels of the window differ from the frame");
    }

    public void Dispose()
    {
        window.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
