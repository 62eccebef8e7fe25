using Client;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Input;
using Platform.Net;
using Platform.Os;
using Platform.Screens;
using Platform.Storage;
using Platform.Tasks;
using Platform.Views;

namespace Desktop.Tests.EndToEnd;

/// <summary>
/// The real client on virtual time, talking to the local service through the real HTTP transport. Views are
/// addressed by name or by a path of names and child positions, as the screens lay them out. Dispose it at the end
/// of a test, as the process would end: the lobby keeps its controller in a process-wide field while it is loaded,
/// and a lobby left standing makes the next client's lobby stand down as a duplicate.
/// </summary>
internal sealed class LiveClient : IDisposable
{
    private const int FramesToWait = 600;

    private readonly ManualClock clock = new(LocalService.Now);
    private readonly RecordingLog log = new();
    private readonly MemoryClipboard clipboard = new();
    private readonly AppHost host;
    private readonly FrameDriver driver;

    public LiveClient(LocalService service, MemorySettingsStore settings)
    {
        host = ClientApp.Create(
            new HostServices(clock, new HttpClientTransport(), settings, log, new RecordingUrlOpener(), clipboard),
            new ClientOptions { SiteRoot = ClientOptions.ParseSiteRoot(service.SiteRoot.AbsoluteUri) });
        driver = new FrameDriver(host, clock, TimeSpan.FromSeconds(20));
    }

    public string ScreenName => host.Screens.Current!.Name;

    /// <summary>The client's own local time, which its market checks compare with.</summary>
    public DateTime Now => clock.LocalNow;

    /// <summary>What the app last put on the clipboard.</summary>
    public string ClipboardText => clipboard.GetText();

    public void PastLoadingPanel() => driver.Advance(3.1);

    public View View(string path) =>
        host.Screens.Current!.FindView(path) ?? throw new Xunit.Sdk.XunitException($"no view '{path}' on {ScreenName}");

    public T Controller<T>() where T : Controller =>
        host.Screens.Current!.Find<T>() ?? throw new Xunit.Sdk.XunitException($"no live {typeof(T).Name} on {ScreenName}");

    public bool Visible(string path) => View(path).IsVisible;

    public string Label(string path) => ((Label)View(path)).Text;

    public void Tap(string path) => Tap(View(path), path);

    public void Tap(View view, string? what = null)
    {
        var target = view is Button or Toggle ? view : view.GetAll<Button>().First();
        Assert.True(host.Input.Tap(target), $"'{what ?? view.Name}' did not take the tap");
    }

    public void Type(string path, string text) => Type((InputField)View(path), text);

    /// <summary>Focuses the field and types key by key; '\b' is the backspace key.</summary>
    public void Type(InputField field, string text)
    {
        Assert.True(field.IsVisible, $"'{field.Name}' is hidden");
        TouchPoint.Find(host, field);
        field.ActivateInputField();
        foreach (var c in text)
        {
            if (c == '\b') host.Input.KeyDown(Platform.Input.Key.Backspace);
            else host.Input.Character(c);
        }
    }

    /// <summary>Clears the field key by key, as a player would, and types <paramref name="text"/> in its place.</summary>
    public void Retype(string path, string text)
    {
        var field = (InputField)View(path);
        Type(field, new string('\b', field.Text.Length) + text);
        Assert.Equal(text, field.Text);
    }

    /// <summary>Lets <paramref name="seconds"/> of the client's time pass, frame by frame.</summary>
    public void Advance(double seconds) => driver.Advance(seconds);

    /// <summary>Runs one frame, as passes between a panel showing and the player's first tap on it.</summary>
    public void NextFrame() => driver.Step();

    /// <summary>Runs frames, each waiting for the requests in flight, until the condition holds.</summary>
    public void RunUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < FramesToWait; frame++)
        {
            if (condition()) return;
            driver.Step();
        }
        var shown = host.Screens.Current!.FindView(ScreenName == "Lobby" ? "ErrorText" : "MessageText") is Label message
            ? message.Text
            : "";
        var errors = string.Join(" | ", log.Messages(LogLevel.Error));
        throw new Xunit.Sdk.XunitException($"gave up waiting on {ScreenName}: message '{shown}', errors: {errors}");
    }

    public int Logged(string message) => log.Entries.Count(e => e.Message == message);

    /// <summary>Takes the loaded screen down with its controllers by going back to the "Login" screen.</summary>
    public void Dispose()
    {
        if (ScreenName == "Login") return;
        host.Screens.Open("Login");
        driver.Step();
    }

    public void AssertNothingSecretLogged(string password)
    {
        Assert.False(log.Mentions(password), "a password reached the log");
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("\"vertoken\":\"") && !e.Message.Contains("\"vertoken\":\"\""));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("\"TokenOpt\":\"") && !e.Message.Contains("\"TokenOpt\":\"\""));
    }
}
