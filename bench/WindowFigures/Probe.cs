/*
 * Drives the app in this process through scripted taps and prints figures about its frames.
 * RunAsync starts a ProbeApp, wraps its window in a FrameTimer and gives that to a ScriptRunner as
 * its clock, so waiting in a script is what runs the window's frames. The chosen scenario plays
 * its way to a screen, turns recording on around the change it studies, and reports a maximum, a
 * median, a count or a duration. The steps of a scenario build on each other, as each tap needs
 * the screen the earlier ones left.
 */
using System.Globalization;
using Client;
using Desktop.Scripting;
using Platform.Views;

namespace WindowFigures;

/// <summary>
/// Frame figures measured inside the app's own window: each scenario plays a player's way to a screen, then times
/// the frames of one kind of change there. Prints "figure NAME VALUE" lines.
/// </summary>
internal static class Probe
{
    private static readonly string[] ToLobby = ["wait 3.5", "tap PlayAsGuest", "wait 3"];

    /// <summary>
    /// The closing expectation checks that the grid holds its 120 children before anything there is
    /// timed.
    /// </summary>
    private static readonly string[] ToGrid = [.. ToLobby, "tap MarketContainer/7/OpenMaketOpen", "wait 0.5", "tap PannaConatiner/2", "wait 1",
        "expect-children BetInputcontainer 120"];

    /// <summary>
    /// Leaves the entry form filled in but not submitted, so the list scenario can start its clock
    /// just before the submitting tap.
    /// </summary>
    private static readonly string[] ToEntry = [.. ToLobby, "tap MarketContainer/7/OpenMaketOpen", "wait 0.5", "tap PannaConatiner/9", "wait 1",
        "type inputField 1234567890", "type inputFieldPoint 10", "wait 0.5"];

    /// <summary>
    /// Returns 0 when the scenario ran and 2 for an unknown name; a screen that cannot be reached
    /// throws.
    /// </summary>
    public static async Task<int> RunAsync(string scenario, int width, int height, int framesPerSecond)
    {
        await using var app = await ProbeApp.StartAsync(width, height, framesPerSecond);
        // The timer reads the same clock the app runs on, so script waits and measured durations
        // share one time base.
        var timer = new FrameTimer(app.Window, () => app.Clock.Seconds);
        // Script messages go to standard error, which leaves standard output to the figures.
        var runner = new ScriptRunner(app.Host, timer, Console.Error);
        void Play(params string[] lines)
        {
            if (runner.Run(lines) != 0) throw new InvalidOperationException("The scenario could not reach its screen.");
        }

        switch (scenario)
        {
            case "open-lobby":
                Play("wait 3.5");
                // Recording starts only after the login screen has settled, so start-up frames
                // cannot become the maximum.
                timer.Recording = true;
                Play("tap PlayAsGuest", "wait 3");
                // Every turn counts here: a long one holds up input whether or not it shows anything.
                Report("open-lobby-max-ms", Stats.Max(timer.Frames.Select(f => f.Milliseconds).ToList()));
                break;
            case "lobby":
                Play(ToLobby);
                Play("wait 1");
                var balance = View<Label>(app, "HomeMainWallet");
                // Texts run from 1000 to 1059, so each change differs from the one before and
                // gives the window something to draw.
                Report("lobby-balance-ms", Time(timer, 60, i => balance.Text = (1000 + i).ToString(CultureInfo.InvariantCulture)));
                var banner = View<ImageView>(app, "displayImage");
                var pictures = app.Host.Screens.Current!.Find<ImageSlider>()!.images;
                // The modulo cycles through the slider's own pictures: with three, changes 0 to 3
                // show pictures 0, 1, 2, 0.
                Report("lobby-banner-ms", Time(timer, 30, i => banner.Picture = pictures[i % pictures.Length]));
                ReportFull(app, timer, "lobby");
                break;
            case "grid":
                Play(ToGrid);
                var box = app.Host.Screens.Current!.FindView("BetInputcontainer")!.GetAll<InputField>()[0];
                // Characters are sent to the host's input and not to a field, so the box must be
                // selected first.
                box.Select();
                // Even turns type a 5 and odd turns delete it, so the box never fills up over the
                // 60 changes.
                Report("grid-type-ms", Time(timer, 60, i => app.Host.Input.Character(i % 2 == 0 ? '5' : '\b')));
                ReportFull(app, timer, "grid");
                break;
            case "list":
                Play(ToEntry);
                var rows = app.Host.Screens.Current!.FindView("EnterDigitConatiner")!;
                // Taken before the tap, so the figure covers the whole way from the submission to
                // the 120th visible row.
                var started = app.Clock.Seconds;
                timer.Recording = true;
                Play("tap myButton");
                while (rows.Children.Count(c => c.IsShown) < 120) timer.Frame();
                Report("list-120-rows-s", app.Clock.Seconds - started);
                Report("list-row-ms", Stats.Median(timer.Shown));
                // Drops the frames of the filling phase, whose median has just been reported.
                timer.Frames.Clear();
                started = app.Clock.Seconds;
                Play("tap EnterDigitConatiner/0/RemoveIndexArray");
                // The loop below ends at 119 or more visible rows, which the 120 present before
                // the removal also satisfy. This frame gives the tap a turn to take effect before
                // the count is read.
                timer.Frame();
                while (rows.Children.Count(c => c.IsShown) < 119) timer.Frame();
                Report("list-remove-s", app.Clock.Seconds - started);
                break;
            case "expose":
                // An idle window shows nothing new; covered and uncovered by another window, it shows its frame again.
                Play(ToLobby);
                Play("wait 1");
                // Counted over two seconds without input, after a further second for the lobby to
                // settle.
                var before = app.Window.FramesPresented;
                Play("wait 2");
                Report("idle-presents", app.Window.FramesPresented - before);
                before = app.Window.FramesPresented;
                // Runs on this thread, so the window's loop stands still meanwhile; the exposure
                // is handled during the wait that follows.
                CoverWindow.CoverAndUncover();
                Play("wait 0.5");
                Report("presents-after-expose", app.Window.FramesPresented - before);
                break;
            case "shots":
                // What the window shows, bars included, on the way through the screens the figures use.
                var folder = Environment.GetEnvironmentVariable("SHOTS") ?? ".";
                // The size is part of the name, as in lobby-1280x720.png, so runs at several sizes
                // can share a folder.
                void Shot(string name) => app.Window.SaveWindowScreenshot(Path.Combine(folder, $"{name}-{width}x{height}.png"));
                Play("wait 3.5");
                Shot("login");
                Play("tap PlayAsGuest", "wait 3");
                Shot("lobby");
                Play("tap MarketContainer/7/OpenMaketOpen", "wait 1");
                Shot("games");
                Play("tap PannaConatiner/2", "wait 1");
                Shot("grid");
                // An open panel is closed before the next game is tapped, here and in the steps
                // below.
                Play("tap BettingNumberPanel/ModelClose", "wait 0.5", "tap PannaConatiner/9", "wait 1",
                    "type inputField 1234567890", "type inputFieldPoint 10", "tap myButton", "wait 2.5");
                Shot("list");
                Play("tap BettingAnkPanel/ModelClose", "wait 0.5", "tap PannaConatiner/13", "wait 1", "tap toggle2", "wait 0.3");
                Shot("toggles");
                Play("tap BettingAnkPanel/ModelClose", "wait 0.3", "tap SelectMakretType/ModelClose", "wait 0.5",
                    "tap AccountTab/OpenPanel", "wait 0.5");
                Shot("account");
                Play("tap LinkDeposit/OpenPanel", "wait 0.5", "type AmountInput 500", "wait 0.2");
                Shot("deposit");
                Play("tap DepositPanelBack", "wait 0.5", "tap ContactTab/ModelOpenLobby", "wait 0.8");
                Shot("contact");
                break;
            default:
                Console.Error.WriteLine("scenarios: open-lobby, lobby, grid, list, expose, shots (into $SHOTS)");
                return 2;
        }
        return 0;
    }

    /// <summary>
    /// Finds a view by name and type on the current screen, and names the missing one in the
    /// exception rather than failing later on a null.
    /// </summary>
    private static T View<T>(ProbeApp app, string name) where T : View =>
        app.Host.Screens.Current!.Root.Find<T>(name) ?? throw new InvalidOperationException("No view " + name);

    /// <summary>The median frame after each of <paramref name="count"/> changes.</summary>
    private static double Time(FrameTimer timer, int count, Action<int> change)
    {
        // Runs one frame before recording, so changes still pending from earlier steps are not
        // charged to the first sample.
        timer.Frame();
        timer.Frames.Clear();
        timer.Recording = true;
        for (var i = 0; i < count; i++)
        {
            change(i);
            timer.Frame();
        }
        timer.Recording = false;
        // Frames that showed nothing are left out, so they cannot pull the median down.
        return Stats.Median(timer.Shown);
    }

    /// <summary>A frame that draws everything again, as after a resize, when the window can be told to.</summary>
    private static void ReportFull(ProbeApp app, FrameTimer timer, string name)
    {
        // Looked up by name at run time: a window without a public Invalidate method gets no
        // full-frame figure, and the rest of the scenario still runs.
        var invalidate = app.Window.GetType().GetMethod("Invalidate");
        if (invalidate is null) return;
        Report(name + "-full-ms", Time(timer, 20, _ => invalidate.Invoke(app.Window, null)));
    }

    /// <summary>
    /// ProcessRun.Figures reads these lines back: it splits at spaces, wants exactly three parts
    /// and parses the invariant culture. A name must therefore hold no space and appear once per
    /// run. Example: figure list-row-ms 4.250.
    /// </summary>
    private static void Report(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"figure {name} {value:0.000}"));
}
