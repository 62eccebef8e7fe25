using System.Diagnostics;
using Desktop.Rendering;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Views;

namespace Desktop.Window;

/// <summary>
/// The app in a desktop window: the window's input handed to the host as touch and keys, one host frame per loop,
/// and the view tree painted at the window's own scale into pixels kept between frames. A frame paints only what
/// changed and shows the pixels only then, or when the window system lost the window's picture; between changes
/// the loop sleeps on the window's event queue, so an idle window costs next to nothing.
/// </summary>
public sealed partial class DesktopWindow : IDisposable
{
    // A host frame longer than this (a screen being built) shows its result at the next turn.
    private static readonly TimeSpan LongFrame = TimeSpan.FromSeconds(1.0 / 60);

    // A wake-up now and then all the same, so nothing the window system fails to announce waits long.
    private static readonly TimeSpan LongestSleep = TimeSpan.FromMilliseconds(500);

    private readonly AppHost host;
    private readonly IWindowBackend backend;
    private readonly RenderStyle style;
    private readonly Action? firstFrameShown;
    private readonly FontSet fonts;
    private readonly PictureCache pictures;
    private readonly KeptFrame frame;
    private readonly FrameRecorder recorder;
    private readonly CanvasSurface surface;
    private readonly List<Picture> arrived = [];
    private readonly TimeSpan busyPoll;
    private double lastFrameTime;
    private long lastPresent;
    private bool paintAll = true;
    private WindowChanges unshown;
    private bool closeRequested;
    private bool disposed;

    /// <param name="backend">The open window; it stays the caller's to dispose, after this.</param>
    public DesktopWindow(AppHost host, IWindowBackend backend, WindowOptions options)
    {
        this.host = host;
        this.backend = backend;
        style = options.Style;
        firstFrameShown = options.FirstFrameShown;
        busyPoll = TimeSpan.FromSeconds(1.0 / Math.Max(1, options.FramesPerSecond));

        host.Log.Info($"Window: {backend.Name}, painted on the processor, {backend.PixelDensity:0.##} pixels per unit");
        fonts = FontSet.Load(options.Fonts, host.Log, host.TextMetrics);
        pictures = new PictureCache(host.Log);
        frame = new KeptFrame();
        recorder = new FrameRecorder(host.TextMetrics, style, host.Text, () => host.Http.HasBusyControl);
        surface = new CanvasSurface(fonts, host.TextMetrics, pictures, style.Placeholder);
        lastFrameTime = host.Clock.Seconds;
    }

    /// <summary>The window was closed, or the app asked to quit.</summary>
    public bool ShouldClose => disposed || host.QuitRequested || closeRequested;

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
    /// showing it, or sleeping until the window has something or the scheduler has work.
    /// </summary>
    public void RunFrame()
    {
        if (disposed) return;
        var started = Stopwatch.GetTimestamp();
        var now = host.Clock.Seconds;
        var deltaTime = (float)(now - lastFrameTime);
        lastFrameTime = now;
        if (FeedInput()) recorder.Policy.Activity(now);
        host.ReportWindowFocus(backend.IsFocused);
        host.Frame(deltaTime);
        // A frame that took long (a screen being built) shows its result at the next turn, reading input in between.
        if (Stopwatch.GetElapsedTime(started) > LongFrame)
        {
            LastFrameWork = Stopwatch.GetElapsedTime(started);
            return;
        }

        FollowFocusAndPointer();
        var painted = PaintChanges();
        if (painted || unshown != WindowChanges.None)
        {
            if (unshown != WindowChanges.None) presentWhole = true;
            unshown = WindowChanges.None;
            Present();
            LastFrameWork = Stopwatch.GetElapsedTime(started);
            Pace();
            return;
        }
        LastFrameWork = Stopwatch.GetElapsedTime(started);
        backend.Wait(Pause(now));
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
        if (host.Http.HasInFlight || pointerHeld || pictures.HasPending || recorder.Policy.IsBusy(now, false)) return busyPoll;
        var next = Math.Min(host.Scheduler.NextDue, RedrawPolicy.NextTimedChange(CurrentState()));
        var due = TimeSpan.FromSeconds(Math.Clamp(next - now, 0, LongestSleep.TotalSeconds));
        return due < busyPoll ? busyPoll : due;
    }

    /// <summary>Paints the whole canvas again at the next frame, as after a resize.</summary>
    public void Invalidate() => paintAll = true;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        pictures.Dispose();
        fonts.Dispose();
        frame.Dispose();
    }
}
