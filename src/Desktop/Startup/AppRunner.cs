using Client;
using Client.Screens.Art;
using Desktop.Os;
using Desktop.Rendering;
using Desktop.Notifications;
using Desktop.Sdl;
using Desktop.Scripting;
using Client.Tour;
using Desktop.Window;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Net;
using Platform.Os;
using Platform.Storage;
using Platform.Tasks;
using Platform.Text;

namespace Desktop.Startup;

/// <summary>
/// Builds the app from the command line and runs it on the calling thread, which is the process's main thread: in a
/// window, or headless through a script. Exit codes: 0 done, 1 a failed script, 2 a bad command line or environment.
/// </summary>
public static class AppRunner
{
    private const string AppTitle = "Matka";
    private static readonly TimeSpan ReplyLimit = TimeSpan.FromSeconds(10);

    public static int Run(CommandLine options)
    {
        options = TourCommand.Prepare(options);
        // A script that cannot be read ends the run before any service or window is started.
        string[]? script = null;
        if (options.Script is not null && !TryReadScript(options.Script, out script)) return 2;

        var settingsDir = options.SettingsDir ?? ClientFolders.Settings;
        var logPath = options.LogFile ?? Path.Combine(settingsDir, "client.log");
        StartPlan plan;
        try
        {
            plan = StartPlan.Check(options, settingsDir);
        }
        catch (StartupProblem problem)
        {
            StartupReport.Problem(problem, logPath);
            return 2;
        }

        using var log = new Log(() => DateTime.Now, logPath);
        // Only the app's own service may put a code on its screen.
        var localCodes = plan.SiteRoot is null ? new LocalCodeInbox() : null;
        using var embedded = plan.SiteRoot is null
            ? EmbeddedService.Prepare(plan.DataFolder, log, (line, error) => StartupReport.ServiceFailed(line, error, logPath), localCodes)
            : null;
        var clientOptions = plan.Config.ToOptions(plan.SiteRoot ?? embedded!.SiteRoot) with { LocalCodes = localCodes };
        IHttpTransport transport = embedded is null
            ? new HttpClientTransport()
            : new ServiceReadyTransport(new HttpClientTransport(), embedded.WhenStarted);
        if (options.Tour is not null) transport = new TourNetwork(transport);

        // Headless runs measure text with the window's fonts too, so both lay every screen out alike. The fonts are
        // found and read while the window opens, which on some systems waits on the display for a while.
        var faces = Task.Run(() =>
        {
            var files = new FontLocator(log).Locate();
            return new Faces(files, new AppServices(log, settingsDir, transport, TextFaces.Metrics(files, log)));
        });
        try
        {
            if (options.Headless)
            {
                embedded?.Begin();
                return RunHeadless(script!, faces.GetAwaiter().GetResult().Services, clientOptions);
            }
            return RunWindow(script, faces, clientOptions, embedded);
        }
        catch (StartupProblem problem)
        {
            StartupReport.Problem(problem, logPath);
            return 2;
        }
        catch (Exception error)
        {
            StartupReport.Crashed(error, logPath);
            return 1;
        }
    }

    private static int RunWindow(string[]? script, Task<Faces> faces, ClientOptions clientOptions, EmbeddedService? embedded)
    {
        var clock = new SystemClock();
        using var backend = OpenWindow();
        var (fonts, services) = faces.GetAwaiter().GetResult();
        var options = new WindowOptions
        {
            Fonts = fonts,
            Style = ThemeStyle.Create(),
            // The embedded service starts once the first frame is up, off the window's way; so are the lobby's
            // pictures painted, while the player signs in.
            FirstFrameShown = () =>
            {
                embedded?.Begin();
                Artwork.PaintAhead();
            },
        };
        var attention = new AttentionNotifier();
        var notifier = DesktopNotifiers.Create(clientOptions.DesktopNotifications, attention, services.Log, AppTitle);
        using var bus = notifier as IDisposable;
        var host = ClientApp.Create(services.For(clock, backend.Clipboard, notifier), clientOptions);
        using var window = new DesktopWindow(host, backend, options);
        attention.RequestAttention = window.RequestAttention;
        var outcome = script is null ? RunUntilClosed(window) : new ScriptRunner(host, new WindowScriptClock(window, () => clock.Seconds), Console.Out).Run(script);
        // The service stops while the window closes.
        embedded?.BeginStop();
        return outcome;
    }

    private static int RunUntilClosed(DesktopWindow window)
    {
        window.Run();
        return 0;
    }

    private static SdlWindowBackend OpenWindow()
    {
        try
        {
            return SdlWindowBackend.Open(new WindowLook(AppTitle, WindowOptions.OpeningWidth, WindowOptions.OpeningHeight, AppIcon.Picture()));
        }
        catch (InvalidOperationException error)
        {
            throw new StartupProblem("The window could not be opened on this display: " + error.Message, error);
        }
    }

    private static int RunHeadless(string[] lines, AppServices services, ClientOptions clientOptions)
    {
        // Virtual time starts at the real local time, so market times compare as they would today.
        var clock = new ManualClock(DateTime.Now);
        var host = ClientApp.Create(services.For(clock, new MemoryClipboard()), clientOptions);
        var driver = new FrameDriver(host, clock, ReplyLimit);
        return new ScriptRunner(host, new HeadlessScriptClock(driver), Console.Out).Run(lines);
    }

    private static bool TryReadScript(string path, out string[] lines)
    {
        try
        {
            lines = File.ReadAllLines(path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot read the script {path}: {error.Message}");
            lines = [];
            return false;
        }
    }

    /// <summary>The font files found, and the services built with their metrics.</summary>
    private sealed record Faces(FontFiles Files, AppServices Services);

    /// <summary>What every host of this run is built from, apart from its clock and clipboard.</summary>
    private sealed record AppServices(ILog Log, string SettingsDir, IHttpTransport Transport, ITextMetrics Metrics)
    {
        public HostServices For(IClock clock, IClipboard clipboard, IDesktopNotifier? notifier = null) => new(
            clock,
            Transport,
            new FileSettingsStore(SettingsDir, Log),
            Log,
            new ProcessUrlOpener(Log),
            clipboard,
            Metrics,
            notifier);
    }
}
