/*
 * Builds a complete app inside the measuring process: the embedded service, the client host and a
 * real SDL window, with settings, log and service data under one temp folder. StartAsync creates
 * the parts in order of dependence, each needing something from those before it, and the private
 * constructor only stores them. Callers drive the app through Host, Window and Clock, and the
 * instance owns the rest until DisposeAsync takes it down.
 */
using Client;
using Client.Screens.Art;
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
using Service.Hosting;

namespace WindowFigures;

/// <summary>The app as the window runs it, in this process, against its embedded service in throwaway folders.</summary>
internal sealed class ProbeApp : IAsyncDisposable
{
    private readonly string folder;
    private readonly BettingService service;

    private readonly SdlWindowBackend backend;

    private ProbeApp(string folder, BettingService service, SdlWindowBackend backend, AppHost host, DesktopWindow window, SystemClock clock)
    {
        this.folder = folder;
        this.service = service;
        this.backend = backend;
        Host = host;
        Window = window;
        Clock = clock;
    }

    public AppHost Host { get; }
    public DesktopWindow Window { get; }
    /// <summary>
    /// The same instance the host was given, so times read here are on the app's own time line.
    /// </summary>
    public SystemClock Clock { get; }

    public static async Task<ProbeApp> StartAsync(int width, int height, int framesPerSecond)
    {
        var folder = Directory.CreateTempSubdirectory("window-figures-").FullName;
        var settings = Path.Combine(folder, "settings");
        // The log goes to its file only: the figures are what this process prints.
        var log = new Log(() => DateTime.Now, Path.Combine(folder, "client.log"), TextWriter.Null, TextWriter.Null);
        // The service has to be running before the client's options are made, because its SiteRoot
        // is the address the client is pointed at.
        var service = await BettingService.StartAsync(new ServiceOptions { DataDirectory = Path.Combine(folder, "service"), DemoAutoDraw = true });
        var options = ClientConfigFile.Read(settings).ToOptions(ClientOptions.ParseSiteRoot(service.SiteRoot.AbsoluteUri));
        var fonts = new FontLocator(log).Locate();
        var clock = new SystemClock();
        var windowOptions = new WindowOptions
        {
            Fonts = fonts, FramesPerSecond = framesPerSecond,
            Style = ThemeStyle.Create(),
            FirstFrameShown = Artwork.PaintAhead,
        };
        // Opened ahead of the host services, since the clipboard they carry belongs to this
        // backend. The window created last draws through it too.
        var backend = SdlWindowBackend.Open(new WindowLook("Matka", width, height, null));
        var services = new HostServices(clock, new HttpClientTransport(), new FileSettingsStore(settings, log), log,
            new ProcessUrlOpener(log), backend.Clipboard, TextFaces.Metrics(fonts, log));
        var host = ClientApp.Create(services, options);
        var window = new DesktopWindow(host, backend, windowOptions);
        return new ProbeApp(folder, service, backend, host, window, clock);
    }

    public async ValueTask DisposeAsync()
    {
        // The order runs from user to used: the window goes before the backend it was built on,
        // and the service ends before the folder holding its data is deleted.
        Window.Dispose();
        backend.Dispose();
        await service.DisposeAsync();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A folder left in the temp directory is harmless.
        }
    }
}
