using System.Numerics;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Net;
using Platform.Os;
using Platform.Screens;
using Platform.Storage;
using Platform.Tasks;
using Platform.Text;
using Platform.Views;

namespace Platform.Hosting;

/// <summary>
/// The running app without its window: screens, scheduler, services and input routing on one clock. The window
/// (or a test, or the script runner) feeds input, calls <see cref="Frame"/> once per frame and draws the tree.
/// </summary>
public sealed class AppHost
{
    public static readonly Vector2 CanvasSize = new(720, 1280);

    private long layoutVersion = -1;

    public AppHost(HostServices services)
    {
        Clock = services.Clock;
        Settings = services.Settings;
        Log = services.Log;
        UrlOpener = services.UrlOpener;
        Clipboard = services.Clipboard;
        Notifier = services.Notifier ?? NoDesktopNotifier.Instance;
        TextMetrics = services.TextMetrics ?? ApproximateMetrics.Instance;
        Text = new LabelLayoutCache(new TextLayout(TextMetrics));
        Http = new HttpService(services.Transport);
        Scheduler = new Scheduler(Clock);
        Scheduler.Fault += error => Log.Write(LogLevel.Error, "Unhandled error in a task: " + error);
        Focus = new FocusManager(Clock, Changes);
        Screens = new ScreenManager(this);
        Input = new InputRouter(this);
    }

    public IClock Clock { get; }
    public ISettingsStore Settings { get; }
    public ILog Log { get; }
    public IUrlOpener UrlOpener { get; }
    public IClipboard Clipboard { get; }
    public IDesktopNotifier Notifier { get; }

    /// <summary>The window's focus, as the window reports it.</summary>
    public WindowFocus WindowFocus { get; } = new();

    /// <summary>How wide text is as the window draws it.</summary>
    public ITextMetrics TextMetrics { get; }

    /// <summary>Each label's text laid out in its box with <see cref="TextMetrics"/>, kept until the label changes.</summary>
    public LabelLayoutCache Text { get; }
    public HttpService Http { get; }

    /// <summary>The change count of everything this host draws; the window and the layout pass go by it.</summary>
    public ChangeTracker Changes { get; } = new();
    public Scheduler Scheduler { get; }
    public FocusManager Focus { get; }
    public ScreenManager Screens { get; }
    public InputRouter Input { get; }

    /// <summary>Set when the app asked to quit (the back key on the last panel).</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>
    /// The window's report of its focus, whenever it may have changed (every turn of its loop will do); a regained
    /// focus tells the app's listeners, whose faults are logged like any handler's.
    /// </summary>
    public void ReportWindowFocus(bool focused)
    {
        // Called every turn of the loop: an unchanged focus costs nothing, not even the guard's closure.
        if (focused == WindowFocus.HasFocus) return;
        Guard("the window's focus", () => WindowFocus.Report(focused));
    }

    /// <summary>
    /// Runs one frame of <paramref name="deltaTime"/> seconds (the clock has already moved): controllers start and
    /// update, delayed calls and tasks run, then views marked for removal leave and a requested screen opens.
    /// </summary>
    public void Frame(float deltaTime)
    {
        Scheduler.BeginFrame(deltaTime);
        Guard("a frame", () =>
        {
            Screens.Current?.RunControllers();
            Scheduler.RunFrame();
        });
        Screens.EndFrame();
        Input.EndFrame();
        ResolveLayout();
    }

    /// <summary>
    /// Runs <paramref name="action"/> so that an exception from the app's own code (a controller's update, a button,
    /// toggle, value-changed, per-character or key handler) is logged with its stack and the app goes on.
    /// </summary>
    public void Guard(string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Log.Write(LogLevel.Error, $"Unhandled error in {what}: {error}");
        }
    }

    /// <summary>Lays the tree out again when anything changed since the last pass.</summary>
    public void ResolveLayout(bool force = false)
    {
        if (Screens.Current is not { } screen) return;
        if (!force && layoutVersion == Changes.Version) return;
        LayoutEngine.Resolve(screen.Root, new RectF(0, 0, CanvasSize.X, CanvasSize.Y));
        layoutVersion = Changes.Version;
    }
}
