using System.Text.RegularExpressions;
using Service.Delivery;
using Service.Hosting;

namespace Desktop.Tests.EndToEnd;

/// <summary>
/// The betting service running in this process on a loopback port, with its own temporary data folder, cheap
/// password hashes and a clock frozen at <see cref="Now"/>. The one-time passwords it "sends" are kept readable.
/// </summary>
internal sealed partial class LocalService : IAsyncDisposable
{
    public const string DemoMobile = "9876543210";
    public const string DemoPassword = "demo1234";

    private readonly string dataDir;
    private readonly StringWriter printed;
    private readonly TextWriter console;
    private readonly BettingService service;

    private LocalService(string dataDir, StringWriter printed, TextWriter console, BettingService service)
    {
        this.dataDir = dataDir;
        this.printed = printed;
        this.console = console;
        this.service = service;
    }

    /// <summary>The service's local time; the clients start their virtual clocks here so both agree on the market day.</summary>
    public static DateTime Now { get; } = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Local);

    public Uri SiteRoot => service.SiteRoot;

    /// <summary>The service's data folder, where the operator's admin commands find its database.</summary>
    public string DataFolder => dataDir;

    /// <summary>Starts a fresh service; with a demo password it also creates the demo player and its history.</summary>
    public static async Task<LocalService> StartAsync(string? demoPlayerPassword)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "matka-e2e-" + Guid.NewGuid().ToString("N"));
        var printed = new StringWriter();
        var console = TextWriter.Synchronized(printed);
        var service = await BettingService.StartAsync(new ServiceOptions
        {
            DataDirectory = dataDir,
            PasswordIterations = 1_000,
            DemoPlayerPassword = demoPlayerPassword,
            OtpSink = new ConsoleOtpSink(console),
            Clock = new FrozenTime(Now),
        });
        return new LocalService(dataDir, printed, console, service);
    }

    /// <summary>The code of the latest one-time password line the service printed for this purpose.</summary>
    public string PrintedOtp(string purpose)
    {
        // The synchronized writer takes its own lock for every write; holding it here reads between two lines.
        string text;
        lock (console) text = printed.ToString();
        var matches = OtpLine().Matches(text).Where(m => m.Groups["purpose"].Value == purpose).ToList();
        Assert.NotEmpty(matches);
        return matches[^1].Groups["code"].Value;
    }

    public async ValueTask DisposeAsync()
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

    [GeneratedRegex(@"OTP for \S+ \((?<purpose>[a-z ]+)\): (?<code>\S+)")]
    private static partial Regex OtpLine();
}
