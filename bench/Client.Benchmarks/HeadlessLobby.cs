using System.Globalization;
using Desktop.Rendering;
using Desktop.Scripting;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Net;
using Platform.Os;
using Platform.Storage;
using Platform.Tasks;
using Platform.Text;
using Platform.Views;

namespace Client.Benchmarks;

/// <summary>
/// The real lobby on virtual time against scripted replies, with the window's frame minus the painting: a host frame
/// (controllers, tasks, layout), then recording the tree and finding what changed, as the window does before it
/// paints. Markets open an hour after the clock's start, so every session can be played.
/// </summary>
internal sealed class HeadlessLobby
{
    private static readonly DateTime Start = new(2026, 12, 23, 12, 0, 0, DateTimeKind.Local);

    private readonly ManualClock clock = new(Start);

    public HeadlessLobby(int markets)
    {
        var transport = new FakeTransport();
        transport.ReplyAlways("market.php", 200, Markets(markets));
        transport.ReplyAlways("getpanna.php", 200, Games());
        transport.ReplyAlways("livewalletdata.php", 200,
            "[{\"status\":1,\"verfiy\":1,\"wallet\":1500,\"WinAmount\":250,\"UnclearWallet\":20,\"message\":\"\"}]");
        var settings = new MemorySettingsStore();
        settings.SetString("Token", "benchmark");
        settings.SetString("UserName", "Asha");
        settings.SetString("mobile", "9123456780");
        Host = ClientApp.Create(
            new HostServices(clock, transport, settings, new RecordingLog(), new RecordingUrlOpener(), new MemoryClipboard()),
            new ClientOptions { SiteRoot = new Uri("https://svc.test/"), PlaceholderEmail = "player@example.com" });
        Recorder = new FrameRecorder(Host.TextMetrics, Style, Host.Text);
        Host.Screens.Open("Lobby");
        Play("wait 2");
    }

    public AppHost Host { get; }

    public FrameRecorder Recorder { get; }

    public Platform.Screens.Screen Screen => Host.Screens.Current!;

    /// <summary>Acts as a player would, through the script runner, with frames recorded as the window would.</summary>
    public void Play(params string[] lines)
    {
        var runner = new ScriptRunner(Host, new Clock(this), TextWriter.Null);
        if (runner.Run(lines) != 0) throw new InvalidOperationException("The benchmark could not reach its screen: " + string.Join("; ", lines));
    }

    /// <summary>
    /// One frame: host update and layout, then the tree recorded and compared when anything it shows changed. With
    /// <paramref name="passTime"/> off the clock stands still, as between two polls of a window at rest, so no timer
    /// (the banner's turn, a caret's blink) falls due.
    /// </summary>
    public bool Frame(bool passTime = true)
    {
        // Replies land before the frame, as in headless runs; with none in flight there is nothing to wait for.
        if (Host.Http.HasInFlight) Host.Http.WaitForInFlight(TimeSpan.FromSeconds(5));
        var step = passTime ? FrameDriver.DefaultStep : 0;
        clock.Advance(step);
        Host.Frame(step);
        var state = FrameState.Seen(Host.Clock.Seconds, Host.Focus.Owner, null, null);
        return Recorder.Record(Screen.Root, state, Host.Changes.Version);
    }

    private static readonly RenderStyle Style = new()
    {
        Canvas = Color.White, Letterbox = Color.Black, Focus = Color.Black, ControlEdge = Color.Grey,
        Placeholder = Color.Grey, ScrollThumb = Color.Grey,
    };

    private static string Markets(int count) => "[" + string.Join(",", Enumerable.Range(1, count).Select(id =>
        string.Create(CultureInfo.InvariantCulture,
            $"{{\"id\":{id},\"marketname\":\"Market {id}\",\"result\":\"123-68-440\",\"opentime\":\"13:00\",\"closetime\":\"15:00\"}}"))) + "]";

    private static string Games() => "[" + string.Join(",", GameTypes.All.Select(t =>
        string.Create(CultureInfo.InvariantCulture, $"{{\"status\":1,\"id\":{t.Code},\"pannaname\":\"{t.PannaName}\",\"message\":\"\"}}"))) + "]";

    private sealed class Clock(HeadlessLobby lobby) : IScriptClock
    {
        public void Wait(double seconds)
        {
            var frames = Math.Max(1, (int)Math.Round(seconds / FrameDriver.DefaultStep));
            for (var i = 0; i < frames; i++) lobby.Frame();
        }

        public bool Stopped => lobby.Host.QuitRequested;

        public void Screenshot(string path) => throw new NotSupportedException("No window to take a screenshot with.");
    }
}
