using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Input;
using Platform.Net;
using Platform.Os;
using Platform.Storage;
using Platform.Tasks;
using Platform.Views;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Client.Tests;

/// <summary>
/// The real app on virtual time with a scripted service: tests open screens, type, tap, advance the clock and read
/// labels exactly as a player would see them. The app's process-wide values are reset for every instance.
/// </summary>
public sealed class TestApp
{
    public const string SiteRoot = "https://svc.test/";

    public TestApp(MemorySettingsStore? settings = null, DateTime? start = null, LocalCodeInbox? localCodes = null)
    {
        Settings = settings ?? new MemorySettingsStore();
        Clock = new ManualClock(start ?? new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Local));
        ProcessState.Reset();
        Host = ClientApp.Create(
            new HostServices(Clock, Transport, Settings, Log, Urls, Clipboard, Notifier: Notifier),
            new ClientOptions { SiteRoot = new Uri(SiteRoot), PlaceholderEmail = "player@example.com", LocalCodes = localCodes });
        Driver = new FrameDriver(Host, Clock);
    }

    /// <summary>
    /// The app opened by a returning player: a stored <paramref name="token"/> that the service accepts with the
    /// profile of <see cref="SignIn.Profiles.Accepted"/> (announcing <paramref name="addons"/>), the replies of
    /// <paramref name="replies"/> scripted before the lobby's controllers start, and the Lobby on show.
    /// </summary>
    public static TestApp ReturningPlayer(string token, Action<FakeTransport>? replies = null, string? addons = null, DateTime? start = null)
    {
        var settings = new MemorySettingsStore();
        settings.SetString("Token", token);
        var app = new TestApp(settings, start);
        app.Transport.Reply("validatetoken.php", 200, SignIn.Profiles.Accepted(addons: addons));
        replies?.Invoke(app.Transport);
        app.Advance(2.1);
        Assert.Equal("Lobby", app.ScreenName);
        return app;
    }

    public ManualClock Clock { get; }
    public FakeTransport Transport { get; } = new();
    public MemorySettingsStore Settings { get; }
    public RecordingLog Log { get; } = new();
    public RecordingUrlOpener Urls { get; } = new();
    public MemoryClipboard Clipboard { get; } = new();
    public RecordingNotifier Notifier { get; } = new();
    public AppHost Host { get; }
    public FrameDriver Driver { get; }

    /// <summary>Every log message so far, all levels, in order.</summary>
    public List<string> LogLines => Log.Entries.Select(e => e.Message).ToList();

    public string ScreenName => Host.Screens.Current!.Name;

    public void Advance(double seconds) => Driver.Advance(seconds);

    /// <summary>One frame: lets replies sent in this frame land.</summary>
    public void Frame() => Driver.Step();

    /// <summary>Presses <paramref name="key"/> and runs the frame in which the controllers see it.</summary>
    public void PressKey(Key key)
    {
        Host.Input.KeyDown(key);
        Frame();
    }

    public View View(string path) =>
        Host.Screens.Current!.FindView(path) ?? throw new Xunit.Sdk.XunitException($"no view '{path}' on {ScreenName}");

    public T View<T>(string path) where T : View =>
        View(path) as T ?? throw new Xunit.Sdk.XunitException($"'{path}' is not a {typeof(T).Name}");

    public string Text(string path) => View(path) switch
    {
        InputField field => field.Text,
        Label label => label.Text,
        var other => other.GetLabels().FirstOrDefault()?.Text ?? "",
    };

    public bool Visible(string path) => View(path).IsVisible;

    /// <summary>Taps a button or toggle where a player's finger can reach it; fails when it is hidden or covered.</summary>
    public void Tap(string path)
    {
        var view = View(path);
        var target = view is Button or Toggle ? view : view.GetAll<View>().First(v => v is Button or Toggle);
        Assert.True(target.IsVisible, $"'{path}' is hidden");
        Host.Input.Tap(target);
    }

    /// <summary>Focuses the field, which a finger must reach, and types the text one character at a time at its end.</summary>
    public void Type(string path, string text)
    {
        var field = View<InputField>(path);
        Assert.True(field.IsVisible, $"'{path}' is hidden");
        TouchPoint.Find(Host, field);
        field.ActivateInputField();
        foreach (var c in text) Host.Input.Character(c);
    }

    public List<HttpRequest> Requests(string endpoint) =>
        Transport.Requests.Where(r => r.Url.EndsWith("/" + endpoint, StringComparison.Ordinal)).ToList();
}
