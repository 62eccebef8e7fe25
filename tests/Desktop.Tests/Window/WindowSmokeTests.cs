/*
 * Runs the real app as a separate process under a script of waits, taps and checks, and judges it
 * by its exit code and saved screenshots. One test signs in through the script alone; the other
 * lets the script only wait and check while a real X pointer clicks the guest button. To know
 * where to click, that test lays the same screen out headless, then maps the button's centre
 * through the letterbox into the window found on the display.
 */
using System.Numerics;
using Client;
using Client.Screens;
using Desktop.Rendering;
using Desktop.Tests.Startup;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Net;
using Platform.Os;
using Platform.Storage;
using Platform.Tasks;

namespace Desktop.Tests.Window;

/// <summary>The real app in a real window on the display (a virtual one in CI), driven by a script and by the X pointer.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// A fresh name per instance, and xUnit builds one instance per test, so runs cannot meet each
    /// other's scripts, settings or screenshots.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "matka-window-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests() => Directory.CreateDirectory(folder);

    [DisplayFact]
    public async Task The_window_signs_in_through_a_script_and_its_screenshots_show_the_login_then_the_lobby()
    {
        var login = Path.Combine(folder, "login.png");
        var lobby = Path.Combine(folder, "lobby.png");
        // The waits let the login panel, which shows after 3 s, and later the lobby settle before
        // each picture is taken.
        var run = await RunScriptAsync(
            "wait 3.5",
            $"screenshot {login}",
            "type UsermobileLogin 9876543210",
            "type PasswordLogin demo1234",
            "tap LoginWithPassword",
            "wait 2",
            "expect-screen Lobby",
            "wait 1.5",
            $"screenshot {lobby}");

        // Checked before the pictures are loaded, so a failed step reports the app's own output
        // instead of a missing file.
        Assert.True(run.Code == 0, $"exit {run.Code}: {run.Output} {run.Errors}");
        var before = Screenshot.Load(login);
        var after = Screenshot.Load(lobby);
        Assert.Equal((720, 1280), (after.Width, after.Height));
        foreach (var picture in new[] { before, after })
        {
            var (colours, commonest) = picture.Variety();
            Assert.True(colours > 50 && commonest < 0.85, $"a blank picture: {colours} colours, the commonest on {commonest:P0}");
        }
        // The lobby is drawn in the app's palette, and is another screen than the one it came from.
        Assert.True(after.Share(Theme.Primary) > 0.03, "no indigo in the lobby");
        // Tolerance 40 per channel takes in blended shades of the accent colour.
        Assert.True(after.Share(Theme.Accent, 40) > 0.001, "no gold in the lobby");
        Assert.True(after.DifferenceFrom(before) > 0.15, "the lobby looks like the login screen");
    }

    [DisplayFact(fakesInput: true)]
    public async Task A_click_whose_press_and_release_arrive_together_is_still_a_tap()
    {
        var target = GuestButtonOnCanvas();
        // Not awaited here: the app has to be running while the pointer clicks. The script leaves
        // 7.5 s in all before it expects the lobby, so the click must land within that time.
        var running = RunScriptAsync("wait 3.5", "wait 4", "expect-screen Lobby");
        using (var pointer = new X11Pointer())
        {
            pointer.WaitForWindow("Matka", TimeSpan.FromSeconds(30));
            await Task.Delay(TimeSpan.FromSeconds(4)); // the login panel shows after 3 s
            // Looked up again after the delay, so the click uses the window's present place and
            // size.
            var (origin, size) = pointer.WaitForWindow("Matka", TimeSpan.FromSeconds(5));
            var letterbox = Letterbox.Fit(AppHost.CanvasSize, size.X, size.Y);
            // Canvas units are scaled to window pixels first, then moved by the letterbox's
            // corner; adding the window's origin gives the screen point.
            var inWindow = new Vector2(letterbox.Destination.X, letterbox.Destination.Y) + target * letterbox.Scale;
            pointer.QuickClick(origin + inWindow);
        }

        var run = await running;
        Assert.True(run.Code == 0, $"the quick click on Play as Guest was lost: {run.Output}");
    }

    /// <summary>The middle of "Play as Guest" in canvas units, from the same screen laid out headless.</summary>
    private static Vector2 GuestButtonOnCanvas()
    {
        var clock = new ManualClock();
        var host = ClientApp.Create(
            new HostServices(clock, new FakeTransport(), new MemorySettingsStore(), new RecordingLog(), new RecordingUrlOpener(), new MemoryClipboard()),
            new ClientOptions { SiteRoot = new Uri("https://svc.test/") });
        // Just past the 3 s at which the login panel shows, so the button is there to be found.
        new FrameDriver(host, clock).Advance(3.1);
        var button = host.Screens.Current!.FindView("PlayAsGuest")!;
        return new Vector2(button.Bounds.X + button.Bounds.Width / 2, button.Bounds.Y + button.Bounds.Height / 2);
    }

    private async Task<AppProcess.Run> RunScriptAsync(params string[] lines)
    {
        var script = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".txt");
        await File.WriteAllLinesAsync(script, lines);
        return await AppProcess.RunAsync(["--script", script, "--settings-dir", Path.Combine(folder, "settings"), "--data", Path.Combine(folder, "data")]);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
