using Desktop.Rendering;
using Platform.Hosting;
using Platform.Views;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// The app in a desktop window: raylib input handed to the host as touch and keys, one host frame per loop, and the
/// view tree drawn onto a 720 × 1280 canvas shown letterboxed. It draws only when something visible changed and
/// sleeps between polls while nothing can change by itself, so an idle window costs next to nothing.
/// </summary>
public sealed partial class DesktopWindow : IDisposable
{
    // While idle the loop polls this often: quick enough for the caret and the first touch, cheap enough to vanish in top.
    private static readonly TimeSpan IdlePoll = TimeSpan.FromMilliseconds(50);
    // Without a compositor a covered window loses its picture; showing the canvas again now and then restores it.
    private const double RefreshInterval = 1.0;

    private readonly AppHost host;
    private readonly RenderStyle style;
    private readonly FontSet fonts;
    private readonly TextureCache textures;
    private readonly CanvasTarget canvas;
    private readonly TreeRenderer renderer;
    private readonly RedrawPolicy policy;
    private readonly HashSet<Picture> livePictures = new(ReferenceEqualityComparer.Instance);
    private readonly TimeSpan busyPoll;
    private double lastFrameTime;
    private double lastPresent = double.NegativeInfinity;
    private bool disposed;

    public DesktopWindow(AppHost host, WindowOptions options)
    {
        this.host = host;
        policy = new RedrawPolicy(() => host.Http.HasBusyControl);
        style = options.Style ?? ThemeStyle.Create();
        busyPoll = TimeSpan.FromSeconds(1.0 / Math.Max(1, options.FramesPerSecond));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the phone's back key, not a way out
        Raylib.SetTargetFPS(Math.Max(1, options.FramesPerSecond));

        fonts = FontSet.Load(options.Fonts ?? new FontLocator(host.Log).Locate(), host.Log);
        textures = new TextureCache(host.Log);
        canvas = new CanvasTarget(AppHost.CanvasSize, options.PixelScale);
        renderer = new TreeRenderer(new RaylibSurface(fonts, host.TextMetrics, textures, canvas.PixelScale, style.Placeholder), style);
        lastFrameTime = host.Clock.Seconds;
        Raylib.PollInputEvents();
    }

    /// <summary>The window was closed, or the app asked to quit.</summary>
    public bool ShouldClose => disposed || host.QuitRequested || Raylib.WindowShouldClose();

    /// <summary>Runs frames until the window closes or the app quits.</summary>
    public void Run()
    {
        while (!ShouldClose) RunFrame();
    }

    /// <summary>One turn of the loop: input to the host, a host frame with the real time step, then drawing or sleeping.</summary>
    public void RunFrame()
    {
        if (disposed) return;
        var now = host.Clock.Seconds;
        var deltaTime = (float)(now - lastFrameTime);
        lastFrameTime = now;
        if (FeedInput()) policy.Activity(now);
        host.Frame(deltaTime);

        var state = CurrentState();
        var version = ChangeTracker.Version;
        var redraw = policy.NeedsDraw(version, state);
        if (redraw || Raylib.IsWindowResized() || now - lastPresent >= RefreshInterval)
        {
            Raylib.BeginDrawing();
            if (redraw) Render(state, version);
            canvas.Present(CurrentLetterbox(), style.Letterbox);
            Raylib.EndDrawing(); // paces to the frame rate and polls input
            lastPresent = now;
            return;
        }
        var busy = host.Scheduler.HasWork || host.Http.HasInFlight || pointerHeld || policy.IsBusy(now, false);
        Thread.Sleep(busy ? busyPoll : IdlePoll);
        Raylib.PollInputEvents();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        textures.Dispose();
        fonts.Dispose();
        canvas.Dispose();
        Raylib.CloseWindow();
    }
}
