using Client;
using Desktop.Os;
using Desktop.Rendering;
using Desktop.Scripting;
using Desktop.Tour;
using Desktop.Window;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Net;
using Platform.Os;
using Platform.Storage;
using Platform.Tasks;
using Platform.Text;
using Service;

namespace Desktop.Startup;

/// <summary>Builds the app from the command line and runs it: in a window, or headless through a script.</summary>
public static class AppRunner
{
    private static readonly TimeSpan ReplyLimit = TimeSpan.FromSeconds(10);

    public static async Task<int> RunAsync(CommandLine options)
    {
        options = TourCommand.Prepare(options);
        // A script that cannot be read ends the run before any service or window is started.
        string[]? script = null;
        if (options.Script is not null && !TryReadScript(options.Script, out script)) return 2;

        var settingsDir = options.SettingsDir ?? AppFolders.Config();
        var log = new Log(() => DateTime.Now, options.LogFile ?? Path.Combine(settingsDir, "client.log"));

        var config = ClientConfigFile.Read(settingsDir);
        var serviceUrl = FirstSet(options.ServiceUrl, Environment.GetEnvironmentVariable(ClientOptions.ServiceUrlVariable), config.serviceUrl);

        await using var embedded = serviceUrl is null ? await StartEmbeddedServiceAsync(options, log) : null;
        var clientOptions = config.ToOptions(ClientOptions.ParseSiteRoot(serviceUrl ?? embedded!.SiteRoot.AbsoluteUri));

        // Headless runs measure text with the window's fonts too, so both lay every screen out alike.
        var fonts = new FontLocator(log).Locate();
        var metrics = TextFaces.Metrics(fonts, log);
        if (options.Headless) return RunHeadless(script!, log, settingsDir, clientOptions, metrics);

        var clock = new SystemClock();
        var host = ClientApp.Create(Services(clock, log, settingsDir, new WindowClipboard(), metrics), clientOptions);
        using var window = new DesktopWindow(host, new WindowOptions { Title = "Matka", Fonts = fonts });
        if (script is not null) return new ScriptRunner(host, new WindowScriptClock(window, () => clock.Seconds), Console.Out).Run(script);
        window.Run();
        return 0;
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

    private static int RunHeadless(string[] lines, ILog log, string settingsDir, ClientOptions clientOptions, ITextMetrics metrics)
    {
        // Virtual time starts at the real local time, so market times compare as they would today.
        var clock = new ManualClock(DateTime.Now);
        var host = ClientApp.Create(Services(clock, log, settingsDir, new MemoryClipboard(), metrics), clientOptions);
        var driver = new FrameDriver(host, clock, ReplyLimit);
        return new ScriptRunner(host, new HeadlessScriptClock(driver), Console.Out).Run(lines);
    }

    private static string? FirstSet(params string?[] values) => values.FirstOrDefault(v => !string.IsNullOrWhiteSpace(v));

    private static HostServices Services(IClock clock, ILog log, string settingsDir, IClipboard clipboard, ITextMetrics metrics) => new(
        clock,
        new HttpClientTransport(),
        new FileSettingsStore(settingsDir, log),
        log,
        new ProcessUrlOpener(log),
        clipboard,
        metrics);

    private static async Task<BettingService> StartEmbeddedServiceAsync(CommandLine options, ILog log)
    {
        var data = options.DataDir ?? AppFolders.Data();
        log.Info("Starting the local service with its data in " + data);
        // The embedded service is a demo: it draws each market's results itself at the open and close times.
        return await BettingService.StartAsync(new ServiceOptions { DataDirectory = data, DemoAutoDraw = true });
    }
}
