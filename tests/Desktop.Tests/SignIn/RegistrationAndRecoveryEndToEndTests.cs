using System.Text.RegularExpressions;
using Client;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Net;
using Platform.Os;
using Platform.Storage;
using Platform.Tasks;
using Platform.Views;
using Service;

namespace Desktop.Tests.SignIn;

/// <summary>
/// A new player against the local service over real HTTP: registers with the one-time password the service prints,
/// reaches the lobby, signs out, resets the password the same way and signs in with the new one.
/// </summary>
public sealed partial class RegistrationAndRecoveryEndToEndTests : IAsyncLifetime
{
    private const string Mobile = "9812345670";
    private const string FirstPassword = "first-pass";
    private const string NewPassword = "second-pass";

    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "matka-e2e-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter printed = new();
    private TextWriter console = TextWriter.Null;
    private BettingService service = null!;

    public async Task InitializeAsync()
    {
        console = TextWriter.Synchronized(printed);
        service = await BettingService.StartAsync(new ServiceOptions
        {
            DataDirectory = dataDir,
            PasswordIterations = 1_000,
            DemoPlayerPassword = null,
            OtpSink = new ConsoleOtpSink(console),
        });
    }

    public async Task DisposeAsync()
    {
        await service.DisposeAsync();
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by the database pool stays behind in the temp folder; harmless.
        }
    }

    [Fact]
    public void ANewPlayerRegistersSignsOutRecoversThePasswordAndSignsInWithIt()
    {
        var settings = new MemorySettingsStore();

        var first = new Client(service.SiteRoot, settings);
        first.PastLoadingPanel();
        first.Tap("ShowRegistration");
        first.Type("UsermobileReg", Mobile);
        first.Type("UserNameI", "Asha Test");
        first.Type("UserPasswordReg", FirstPassword);
        first.Tap("RegsiterOtpSend");
        first.RunUntil(() => first.Visible("OTPPanel"));

        // The boxes move the focus on by themselves; the fourth sends the code.
        first.Type("UserOtpReg1", PrintedOtp("registration"));
        first.RunUntil(() => first.ScreenName == "Lobby");
        Assert.NotEqual("", settings.GetString("Token"));
        Assert.Equal(Mobile, settings.GetString("mobile"));
        first.AssertNothingSecretLogged(FirstPassword);

        // Signing out leaves no token behind, so the next start stays on the login panel.
        settings.DeleteKey("Token");
        settings.DeleteKey("mobile");
        settings.Save();
        var second = new Client(service.SiteRoot, settings.Reopen());
        second.PastLoadingPanel();
        Assert.Equal("Login", second.ScreenName);

        second.Tap("ShowRecovery");
        second.Type("Forgetmobile", Mobile);
        second.Tap("Forgetpassword");
        second.RunUntil(() => second.Visible("ForSubmitBtn"));
        second.Type("ForgetOtp", PrintedOtp("password reset"));
        second.Type("ForgetPassword", NewPassword);
        second.Tap("ForGetOpt");
        second.RunUntil(() => !second.Visible("ForgetPacel"));

        second.Type("UsermobileLogin", Mobile);
        second.Type("PasswordLogin", FirstPassword);
        second.Tap("LoginWithPassword");
        second.RunUntil(() => second.Logged("vertoken") == 1);
        Assert.Equal("Login", second.ScreenName);

        second.Type("PasswordLogin", new string('\b', FirstPassword.Length) + NewPassword);
        second.Tap("LoginWithPassword");
        second.RunUntil(() => second.ScreenName == "Lobby");
        second.AssertNothingSecretLogged(NewPassword);
    }

    /// <summary>The code of the latest one-time password line the service printed for this purpose.</summary>
    private string PrintedOtp(string purpose)
    {
        var matches = OtpLine().Matches(printed.ToString()).Where(m => m.Groups["purpose"].Value == purpose).ToList();
        Assert.NotEmpty(matches);
        return matches[^1].Groups["code"].Value;
    }

    [GeneratedRegex(@"OTP for \S+ \((?<purpose>[a-z ]+)\): (?<code>\S+)")]
    private static partial Regex OtpLine();

    /// <summary>The real client on virtual time, talking to the service through the real HTTP transport.</summary>
    private sealed class Client
    {
        private readonly ManualClock clock = new(DateTime.Now);
        private readonly RecordingLog log = new();
        private readonly AppHost host;
        private readonly FrameDriver driver;

        public Client(Uri siteRoot, MemorySettingsStore settings)
        {
            host = ClientApp.Create(
                new HostServices(clock, new HttpClientTransport(), settings, log, new RecordingUrlOpener(), new MemoryClipboard()),
                new ClientOptions { SiteRoot = ClientOptions.ParseSiteRoot(siteRoot.AbsoluteUri) });
            driver = new FrameDriver(host, clock, TimeSpan.FromSeconds(20));
        }

        public string ScreenName => host.Screens.Current!.Name;

        public void PastLoadingPanel() => driver.Advance(3.1);

        private View View(string name) =>
            host.Screens.Current!.FindView(name) ?? throw new Xunit.Sdk.XunitException($"no view '{name}' on {ScreenName}");

        public bool Visible(string name) => View(name).IsVisible;

        public string Label(string name) => ((Label)View(name)).Text;

        public void Tap(string name)
        {
            var view = View(name);
            Assert.True(host.Input.Tap(view is Button ? view : view.GetAll<Button>().First()), $"'{name}' did not take the tap");
        }

        public void Type(string name, string text)
        {
            var field = (InputField)View(name);
            Assert.True(field.IsVisible, $"'{name}' is hidden");
            field.ActivateInputField();
            foreach (var c in text)
            {
                if (c == '\b') host.Input.KeyDown(Platform.Input.Key.Backspace);
                else host.Input.Character(c);
            }
        }

        /// <summary>Runs frames, each waiting for the requests in flight, until the condition holds.</summary>
        public void RunUntil(Func<bool> condition)
        {
            for (var frame = 0; frame < 600; frame++)
            {
                if (condition()) return;
                driver.Step();
            }
            var errors = string.Join(" | ", log.Messages(LogLevel.Error));
            throw new Xunit.Sdk.XunitException($"gave up waiting on {ScreenName}: message '{Label("MessageText")}', errors: {errors}");
        }

        public int Logged(string message) => log.Entries.Count(e => e.Message == message);

        public void AssertNothingSecretLogged(string password)
        {
            Assert.False(log.Mentions(password), "a password reached the log");
            Assert.DoesNotContain(log.Entries, e => e.Message.Contains("\"vertoken\":\"") && !e.Message.Contains("\"vertoken\":\"\""));
            Assert.DoesNotContain(log.Entries, e => e.Message.Contains("\"TokenOpt\":\"") && !e.Message.Contains("\"TokenOpt\":\"\""));
        }
    }
}
