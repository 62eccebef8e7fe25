using System.Net;
using System.Text.Json;
using Service.Admin;
using Service.Data;
using Service.Domain;
using Service.Hosting;

namespace Service.Tests.Support;

/// <summary>
/// A real service on a free loopback port with a store of its own (a SQLite file in a temporary folder or a fresh
/// PostgreSQL database), a hand-moved clock and cheap password hashing; requests go over real HTTP exactly as the app
/// sends them.
/// </summary>
internal sealed partial class TestService : IAsyncDisposable
{
    public const string DemoMobile = "9876543210";
    public const string DemoPassword = "demo1234";
    public const string PlayerPassword = "pass1234";

    private readonly bool ownsStore;
    private readonly AbuseLimits limits;
    private readonly bool autoDraw;
    private BettingService service;
    private HttpClient http;
    private Store? data;
    private string? demoToken;

    private TestService(BettingService service, TestStore store, TestClock clock, RecordingOtpSink otps, AbuseLimits limits,
        bool autoDraw, bool ownsStore)
    {
        this.service = service;
        this.ownsStore = ownsStore;
        this.limits = limits;
        this.autoDraw = autoDraw;
        Store = store;
        Clock = clock;
        Otps = otps;
        http = Client(service);
    }

    public TestStore Store { get; }

    public string Folder => Store.Folder;

    public TestClock Clock { get; }

    public RecordingOtpSink Otps { get; }

    public Uri SiteRoot => service.SiteRoot;

    public HttpClient Http => http;

    public static TimeSpan TokenLifetime => TimeSpan.FromHours(6);

    /// <summary>The data as a second process sees them (admin commands, checks written straight into the database).</summary>
    public Store Data => data ??= Store.Open();

    public AdminOperations Admin => new(Data, new ServiceClock(Clock));

    /// <summary>
    /// Starts a service on <paramref name="store"/> (which it then owns), or on a new SQLite folder; with
    /// <paramref name="autoDraw"/> it draws every due result by itself, looking ten times a second.
    /// </summary>
    public static async Task<TestService> StartAsync(TestStore? store = null, TestClock? clock = null, bool verbose = false,
        AbuseLimits? limits = null, bool ownsStore = true, bool autoDraw = false)
    {
        store ??= TestStore.Sqlite();
        clock ??= new TestClock(TestClock.Noon);
        limits ??= new AbuseLimits();
        var otps = new RecordingOtpSink();
        var service = await BettingService.StartAsync(Options(store, clock, otps, limits, autoDraw) with { VerboseLogging = verbose });
        return new TestService(service, store, clock, otps, limits, autoDraw, ownsStore);
    }

    /// <summary>A second service on the same store and clock, as a second instance behind a load balancer.</summary>
    public async Task<TestService> SecondInstanceAsync()
    {
        var service = await BettingService.StartAsync(Options(Store, Clock, Otps, limits, autoDraw));
        return new TestService(service, Store, Clock, Otps, limits, autoDraw, ownsStore: false);
    }

    /// <summary>Stops the service and starts it again on the same store, as after a crash or a reboot.</summary>
    public async Task RestartAsync()
    {
        await StopAsync();
        await StartAgainAsync();
    }

    /// <summary>Stops the service, leaving its store for the test to change before <see cref="StartAgainAsync"/>.</summary>
    public async Task StopAsync()
    {
        DropPeers();
        http.Dispose();
        await service.DisposeAsync();
        if (data is not null)
        {
            await data.DisposeAsync();
            data = null;
        }
    }

    public async Task StartAgainAsync()
    {
        service = await BettingService.StartAsync(Options(Store, Clock, Otps, limits, autoDraw));
        http = Client(service);
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        if (ownsStore)
        {
            await Store.DisposeAsync();
        }
    }

    private static ServiceOptions Options(TestStore store, TestClock clock, RecordingOtpSink otps, AbuseLimits limits, bool autoDraw) =>
        store.Apply(new()
    {
        DemoAutoDraw = autoDraw,
        AutoDrawInterval = TimeSpan.FromMilliseconds(100),
        Urls = "http://127.0.0.1:0",
        PasswordIterations = 1000,
        TokenLifetime = TokenLifetime,
        OtpSink = otps,
        // The operator's contact changes reach a test's services at once, rather than within seconds.
        SiteSettingsLifetime = TimeSpan.FromMilliseconds(50),
        Clock = clock,
        Limits = limits,
    });

    private static HttpClient Client(BettingService service) => new() { BaseAddress = new Uri(service.SiteRoot, "api/") };

    private static async Task<JsonElement> ReadJsonAsync(HttpResponseMessage reply)
    {
        var body = await reply.Content.ReadAsStringAsync();
        Assert.True(reply.StatusCode == HttpStatusCode.OK, $"HTTP {(int)reply.StatusCode}: {body}");
        using var document = JsonDocument.Parse(body);
        return document.RootElement.Clone();
    }
}

internal sealed record Balances(decimal Deposit, decimal Winnings, decimal Unclear);
