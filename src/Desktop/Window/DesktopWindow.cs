using System.Diagnostics;
using Desktop.Rendering;
using Platform.Hosting;
using Platform.Views;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// The app in a desktop window: raylib input handed to the host as touch and keys, one host frame per loop, and the
/// view tree drawn at the window's own scale into a texture kept between frames. A frame paints only what changed
/// and shows the texture only then, or when the window system lost the window's picture; between changes the loop
/// sleeps, so an idle window costs next to nothing.
/// </summary>
public sealed partial class DesktopWindow : IDisposable
{
    // A host frame longer than this (a screen being built) shows its result at the next turn.
    private static readonly TimeSpan LongFrame = TimeSpan.FromSeconds(1.0 / 60);

    private readonly AppHost host;
    private readonly RenderStyle style;
    private readonly FontSet fonts;
    private readonly TextureCache textures;
    private readonly FrameTexture frame;
    private readonly FrameRecorder recorder;
    private readonly RaylibSurface surface;
    private readonly List<Picture> uploaded = [];
    private readonly ExposeWatch exposure;
    private readonly EventWait idle;
    private readonly TimeSpan busyPoll;
    private double lastFrameTime;
    private long lastPresent;
    private bool paintAll = true;
    private bool disposed;

    public DesktopWindow(AppHost host, WindowOptions options)
    {
        this.host = host;
        style = options.Style ?? ThemeStyle.Create();
        busyPoll = TimeSpan.FromSeconds(1.0 / Math.Max(1, options.FramesPerSecond));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the phone's back key, not a way out
        // The loop paces itself (Pace), sleeping instead of raylib's partly busy wait.
        Raylib.SetTargetFPS(0);

        fonts = FontSet.Load(options.Fonts ?? new FontLocator(host.Log).Locate(), host.Log, host.TextMetrics);
        textures = new TextureCache(host.Log);
        frame = new FrameTexture();
        recorder = new FrameRecorder(host.TextMetrics, style, host.Text, () => host.Http.HasBusyControl);
        surface = new RaylibSurface(fonts, host.TextMetrics, textures, style.Placeholder);
        exposure = ExposeWatch.Open(host.Log);
        idle = EventWait.Open(exposure, host.Log);
        lastFrameTime = host.Clock.Seconds;
        Raylib.PollInputEvents();
    }

    /// <summary>The window was closed, or the app asked to quit.</summary>
    public bool ShouldClose => disposed || host.QuitRequested || Raylib.WindowShouldClose();

    /// <summary>How many frames were shown so far; a frame with nothing new shows nothing.</summary>
    public long FramesPresented { get; private set; }

    /// <summary>How long the last turn of the loop kept the UI thread busy, its sleeps left out.</summary>
    public TimeSpan LastFrameWork { get; private set; }

    /// <summary>Runs frames until the window closes or the app quits.</summary>
    public void Run()
    {
        while (!ShouldClose) RunFrame();
    }

    /// <summary>
    /// One turn of the loop: input to the host, a host frame with the real time step, then painting what changed and
    /// showing it, or sleeping.
    /// </summary>
    public void RunFrame()
    {
        if (disposed) return;
        var started = Stopwatch.GetTimestamp();
        var now = host.Clock.Seconds;
        var deltaTime = (float)(now - lastFrameTime);
        lastFrameTime = now;
        if (FeedInput()) recorder.Policy.Activity(now);
        host.ReportWindowFocus(Raylib.IsWindowFocused());
        host.Frame(deltaTime);
        // A frame that took long (a screen being built) shows its result at the next turn, reading input in between.
        if (Stopwatch.GetElapsedTime(started) > LongFrame)
        {
            LastFrameWork = Stopwatch.GetElapsedTime(started);
            Raylib.PollInputEvents();
            return;
        }

        var painted = PaintChanges();
        if (painted || exposure.TakeLost() || Raylib.IsWindowResized())
        {
            Present();
            LastFrameWork = Stopwatch.GetElapsedTime(started);
            Pace();
            return;
        }
        LastFrameWork = Stopwatch.GetElapsedTime(started);
        idle.Sleep(Pause(now));
        Raylib.PollInputEvents();
    }

    /// <summary>Frames follow each other no faster than the frame rate.</summary>
    private void Pace()
    {
        var since = Stopwatch.GetElapsedTime(lastPresent);
        if (since < busyPoll) Thread.Sleep(busyPoll - since);
        lastPresent = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// How long the loop may sleep: a frame while anything moves (requests, a held pointer, pictures on their way,
    /// recent input), else until the scheduler's next task or call is due or the caret blinks; input cuts it short.
    /// </summary>
    private TimeSpan Pause(double now)
    {
        if (host.Http.HasInFlight || pointerHeld || textures.HasPending || recorder.Policy.IsBusy(now, false)) return busyPoll;
        var next = Math.Min(host.Scheduler.NextDue, RedrawPolicy.NextTimedChange(CurrentState()));
        var due = TimeSpan.FromSeconds(Math.Clamp(next - now, 0, idle.LongestSleep.TotalSeconds));
        return due < busyPoll ? busyPoll : due;
    }

    /// <summary>Paints the whole canvas again at the next frame, as after a resize.</summary>
    public void Invalidate() => paintAll = true;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        exposure.Dispose();
        textures.Dispose();
        fonts.Dispose();
        frame.Dispose();
        Raylib.CloseWindow();
    }
}
