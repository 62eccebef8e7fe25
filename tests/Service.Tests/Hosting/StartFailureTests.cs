/*
 * Gives BettingService one bad condition at a time, such as a damaged file, an impossible folder,
 * a busy port or a refused address, and checks the message of the resulting exception. Each test
 * takes the working settings from Options, changes at most one of them, and passes them to
 * StartFails, which returns the exception for inspection. The folder is new for each test and is
 * removed by Dispose if it came into being.
 */
using System.Net;
using System.Net.Sockets;
using Service.Hosting;
using Service.Tests.Support;

namespace Service.Tests.Hosting;

/// <summary>What stops a start in-process (the desktop app's embedded service) ends in one exception with one clear line.</summary>
public sealed class StartFailureTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "service-start-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task A_damaged_database_is_found_by_the_quick_check_and_refused()
    {
        await using (await TestService.StartAsync(TestStore.Sqlite(folder), ownsStore: false))
        {
        }
        // The service has to be disposed before this, since the damage is done to the file at
        // rest.
        DatabaseDamage.Apply(Path.Combine(folder, "service.db"));

        var error = await StartFails(Options());

        Assert.Contains(Path.Combine(folder, "service.db"), error.Message);
        Assert.Contains("damaged", error.Message);
    }

    [Fact]
    public async Task A_file_that_is_no_database_is_refused()
    {
        Directory.CreateDirectory(folder);
        // The file has a plausible size but no SQLite header, so it fails as a foreign file and
        // not as an empty one, which SQLite would accept as a new database.
        await File.WriteAllTextAsync(Path.Combine(folder, "service.db"), new string('x', 8192));

        var error = await StartFails(Options());

        Assert.Contains("damaged or is not a database", error.Message);
    }

    /// <summary>
    /// No folder can be created below these paths, whatever the user's rights: one lies in the
    /// kernel's process tree, the other below a device that is not a directory.
    /// </summary>
    public static TheoryData<string, string> BadPlaces => new()
    {
        { "/proc/nope", "/proc/nope" },
        { "/dev/null/service", "/dev/null/service" },
    };

    [Theory]
    [MemberData(nameof(BadPlaces))]
    public async Task A_data_folder_that_cannot_be_made_is_named(string place, string named)
    {
        var error = await StartFails(Options() with { DataDirectory = place });

        Assert.Contains(named, error.Message);
        Assert.DoesNotContain("\n", error.Message);
    }

    [Fact]
    public async Task A_port_in_use_is_named_and_nothing_is_left_open()
    {
        // Port 0 lets the system pick a free port. The listener keeps it until the test ends, so
        // the start below must collide with it.
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        var port = ((IPEndPoint)holder.LocalEndpoint).Port;

        var error = await StartFails(Options() with { Urls = $"http://127.0.0.1:{port}" });

        Assert.Contains($"127.0.0.1:{port}", error.Message);
        Assert.Contains("already in use", error.Message);
        // The same folder is used again with the default address, so this start would suffer from
        // anything the failed one had kept open there.
        await using var retry = await BettingService.StartAsync(Options());
    }

    [Theory]
    [InlineData("notaurl", "'notaurl' is not a listening address")]
    [InlineData("http://0.0.0.0:0", "is not a loopback address")]
    [InlineData("http://192.0.2.1:5080", "is not a loopback address")]
    public async Task The_embedded_service_takes_loopback_addresses_only(string urls, string expected)
    {
        var error = await StartFails(Options() with { Urls = urls });

        Assert.Contains(expected, error.Message);
        // The address has to be checked before the data folder is made.
        Assert.False(Directory.Exists(folder), "nothing may be created for a start that cannot listen");
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private ServiceOptions Options() => new()
    {
        DataDirectory = folder,
        PasswordIterations = 1000,
        OtpSink = new RecordingOtpSink(),
    };

    /// <summary>
    /// ThrowsAsync wants exactly this type, so a raw socket or file exception that slips through
    /// fails the test.
    /// </summary>
    private static async Task<ServiceStartException> StartFails(ServiceOptions options) =>
        await Assert.ThrowsAsync<ServiceStartException>(() => BettingService.StartAsync(options));
}
