using System.Net;
using System.Text.Json;
using Service.Admin;
using Service.Data;
using Service.Domain;

namespace Service.Tests.Support;

/// <summary>
/// A real service on a free loopback port with its own temporary data folder, a hand-moved clock and cheap password
/// hashing; requests go over real HTTP exactly as the app sends them.
/// </summary>
internal sealed class TestService : IAsyncDisposable
{
    public const string DemoMobile = "9876543210";
    public const string DemoPassword = "demo1234";

    private readonly bool ownsFolder;
    private BettingService service;
    private HttpClient http;

    private TestService(BettingService service, string folder, TestClock clock, RecordingOtpSink otps, bool ownsFolder)
    {
        this.service = service;
        this.ownsFolder = ownsFolder;
        Folder = folder;
        Clock = clock;
        Otps = otps;
        http = Client(service);
    }

    public string Folder { get; }

    public TestClock Clock { get; }

    public RecordingOtpSink Otps { get; }

    public Uri SiteRoot => service.SiteRoot;

    public HttpClient Http => http;

    public static TimeSpan TokenLifetime => TimeSpan.FromHours(6);

    public static async Task<TestService> StartAsync(string? folder = null, TestClock? clock = null, bool verbose = false)
    {
        var owns = folder is null;
        folder ??= Path.Combine(Path.GetTempPath(), "service-tests-" + Guid.NewGuid().ToString("N"));
        clock ??= new TestClock(TestClock.Noon);
        var otps = new RecordingOtpSink();
        var service = await BettingService.StartAsync(Options(folder, clock, otps) with { VerboseLogging = verbose });
        return new TestService(service, folder, clock, otps, owns);
    }

    /// <summary>Stops the service and starts it again on the same data folder, as after a crash or a reboot.</summary>
    public async Task RestartAsync()
    {
        await StopAsync();
        await StartAgainAsync();
    }

    /// <summary>Stops the service, leaving its folder for the test to change before <see cref="StartAgainAsync"/>.</summary>
    public async Task StopAsync()
    {
        http.Dispose();
        await service.DisposeAsync();
    }

    public async Task StartAgainAsync()
    {
        service = await BettingService.StartAsync(Options(Folder, Clock, Otps));
        http = Client(service);
    }

    public AdminOperations Admin => new(new SqliteStore(new SqliteDatabase(Folder)), new ServiceClock(Clock));

    public async Task<JsonElement> PostAsync(string path, params (string Name, string Value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)));
        using var reply = await http.PostAsync(path, content);
        return await ReadJsonAsync(reply);
    }

    public async Task<JsonElement> GetAsync(string path)
    {
        using var reply = await http.GetAsync(path);
        return await ReadJsonAsync(reply);
    }

    /// <summary>The first record of an array reply.</summary>
    public async Task<JsonElement> FirstAsync(string path, params (string Name, string Value)[] fields)
    {
        var reply = await PostAsync(path, fields);
        Assert.Equal(JsonValueKind.Array, reply.ValueKind);
        Assert.True(reply.GetArrayLength() > 0, $"{path} answered an empty array");
        return reply[0];
    }

    public async Task<string> SignInDemoAsync() =>
        Accepted(await FirstAsync("loginpass.php", ("tokenver", DemoMobile), ("password", DemoPassword))).GetProperty("vertoken").GetString()!;

    /// <summary>
    /// A registered player of its own, written straight into the database, signed in: tests that share one service
    /// each work on their own player. Returns the session token and the mobile number (password "pass1234").
    /// </summary>
    public (string Token, string Mobile) NewPlayer(decimal deposit = 0, decimal winnings = 0, decimal unclear = 0, bool payout = false)
    {
        var mobile = "7" + Random.Shared.NextInt64(100_000_000, 999_999_999);
        using var db = new SqliteDatabase(Folder).Open();
        db.Begin();
        var id = Players.Create(db, new NewPlayer(mobile, "Test Player", "", new PasswordHasher(1000, null!).Hash(PlayerPassword),
            IsGuest: false, 0), "2026-03-10 12:00:00");
        Players.SetBalances(db, id, (long)(deposit * 100), (long)(winnings * 100), (long)(unclear * 100));
        if (payout)
        {
            Players.SetUpi(db, id, "Test Player", "test.player@okdemo");
            Players.SetBank(db, id, "123456789012", "DEMO0001234", "Test Player", "Demo Bank");
        }
        var token = Sessions.Issue(db, id, new ServiceClock(Clock), TokenLifetime);
        db.Commit();
        return (token, mobile);
    }

    public const string PlayerPassword = "pass1234";

    public async Task<string> GuestAsync()
    {
        var reply = await GetAsync("playasguestlogin.php");
        return Accepted(reply[0]).GetProperty("vertoken").GetString()!;
    }

    /// <summary>Deposit, winnings and unclear balances as the lobby reads them.</summary>
    public async Task<Balances> BalancesAsync(string token)
    {
        var wallet = Accepted(await FirstAsync("livewalletdata.php", ("verToken", token)));
        return new Balances(wallet.GetProperty("wallet").GetDecimal(), wallet.GetProperty("WinAmount").GetDecimal(),
            wallet.GetProperty("UnclearWallet").GetDecimal());
    }

    public async Task<int> BidCountAsync(string token)
    {
        var page = await PostAsync("mybirds.php", ("verToken", token), ("page", "1"));
        return page.GetProperty("pagination").GetProperty("total_records").GetInt32();
    }

    public Task<JsonElement> BetAsync(string token, int market, int code, int session, params (long Value, long Index)[] lines) =>
        FirstAsync("betplace.php", ("verToken", token), ("SelectBtn", Slip(lines)), ("market", market.ToString()),
            ("amount", lines.Sum(l => l.Value).ToString()), ("panna", code.ToString()), ("opneclose", session.ToString()));

    public static string Slip(params (long Value, long Index)[] lines) =>
        "{\"bets\":[" + string.Join(",", lines.Select(l => $"{{\"value\":{l.Value},\"index\":{l.Index}}}")) + "]}";

    public static JsonElement Accepted(JsonElement record)
    {
        Assert.True(record.GetProperty("status").GetInt32() == 1, "refused: " + record.GetProperty("message").GetString());
        return record;
    }

    public static JsonElement Refused(JsonElement record)
    {
        Assert.NotEqual(1, record.GetProperty("status").GetInt32());
        Assert.False(string.IsNullOrWhiteSpace(record.GetProperty("message").GetString()), "a refusal must say why");
        return record;
    }

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        await service.DisposeAsync();
        if (ownsFolder)
        {
            try
            {
                Directory.Delete(Folder, recursive: true);
            }
            catch (IOException)
            {
                // A temp folder left behind is harmless.
            }
        }
    }

    private static ServiceOptions Options(string folder, TestClock clock, RecordingOtpSink otps) => new()
    {
        DataDirectory = folder,
        Urls = "http://127.0.0.1:0",
        PasswordIterations = 1000,
        TokenLifetime = TokenLifetime,
        OtpSink = otps,
        Clock = clock,
    };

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
