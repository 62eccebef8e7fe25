using Client.Screens;
using Desktop.Tests.Startup;

namespace Desktop.Tests.Window;

/// <summary>The real app in a real window on the display (a virtual one in CI), driven by a script and by real clicks sent with xdotool.</summary>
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
    public async Task Quick_clicks_whose_press_and_release_arrive_together_each_count()
    {
        // The script CI runs under Wine: each click is checked before the next one is aimed, five quick clicks, five landings.
        var run = await RealClicks.RunAsync(Path.Combine(folder, "clicks"));

        Assert.True(run.Code == 0, $"a quick click was lost ({run.Clicks} sent): {run.Output}");
        Assert.Equal(5, run.Clicks);
    }

    private async Task<AppProcess.Run> RunScriptAsync(params string[] lines)
    {
        var script = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".txt");
        await File.WriteAllLinesAsync(script, lines);
        return await AppProcess.RunAsync(["--script", script, "--settings-dir", Path.Combine(folder, "settings"), "--data", Path.Combine(folder, "data")]);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
