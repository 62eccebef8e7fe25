/*
 * Runs the service program with bad arguments or on a spoiled database and checks the exit code,
 * the single error line and, for databases, the log. The rows of BadStarts contain placeholders
 * that the test fills in, because folder and ports are known only at run time. The rows of
 * UnusableDatabases name a kind of damage that Spoil applies to a database made by a normal start.
 * Each test has its own folder, removed by Dispose.
 */
using System.Net;
using System.Net.Sockets;
using Service.Data;
using Service.Tests.Support;

namespace Service.Tests.Hosting;

/// <summary>The standalone service refuses a bad command line or environment with one line naming the value, and exit 2.</summary>
public sealed class StartupCommandLineTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "service-cli-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Arguments and the text expected in the error line. Both may use {folder} and {busy}, while
    /// {port} is of use in the arguments only.
    /// </summary>
    public static TheoryData<string, string> BadStarts => new()
    {
        { "--urls", "--urls needs a value" },
        { "--data {folder} --verbos", "unknown option --verbos" },
        { "--demo-draw {folder}", "unexpected argument '{folder}'" },
        { "--data {folder} --otp-command /nope/send-sms", "--otp-command: there is no program '/nope/send-sms'" },
        { "--urls --data {folder}", "--urls needs a value" },
        { "--urls notaurl --data {folder}", "'notaurl' is not a listening address" },
        { "--urls http://127.0.0.1:{port} --data /proc/nope", "/proc/nope" },
        { "--urls http://127.0.0.1:{busy} --data {folder}", "127.0.0.1:{busy}" },
        { "--store postgres --data {folder}", "--store postgres needs --connection" },
        { "--store mysql --data {folder}", "--store is sqlite or postgres" },
        { "--connection Host=localhost --data {folder}", "--connection is for --store postgres" },
        { "--store postgres --connection Host=localhost;Bogus=1 --data {folder}", "connection string cannot be read" },
        { "--store postgres --connection Host=localhost;Bogus= --data {folder}", "connection string cannot be read" },
    };

    [Theory]
    [MemberData(nameof(BadStarts))]
    public async Task A_bad_start_prints_one_line_naming_the_value_and_exits_2(string arguments, string named)
    {
        // Listens during every row, though only the row with {busy} tries to take its port.
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        var busy = ((IPEndPoint)holder.LocalEndpoint).Port.ToString();
        // Each call asks for a new free port, so {port} in the arguments and in the expected text
        // would differ. The busy port and the folder stay the same for both.
        string Fill(string text) => text.Replace("{folder}", folder).Replace("{busy}", busy)
            .Replace("{port}", ServiceProgram.FreePort().ToString());

        var (code, output, errors) = await ServiceProgram.RunAsync(Fill(arguments));

        Assert.Equal(2, code);
        // Nothing on standard output means that the service never announced itself as running.
        Assert.Equal("", output);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1, "expected one line, got: " + errors);
        Assert.Contains(Fill(named), lines[0]);
        // Lines of a .NET stack trace contain this word between spaces, so its absence shows that
        // no trace was printed.
        Assert.DoesNotContain(" at ", lines[0]);
    }

    /// <summary>
    /// The first value selects the damage in Spoil, so a new row with a new kind needs a case there
    /// too, or the test ends in an ArgumentException.
    /// </summary>
    public static TheoryData<string, string> UnusableDatabases => new()
    {
        { "damaged", "is damaged" },
        { "newer", "has layout version 99; this service knows up to" },
        { "no-bids", "lacks the table bids." },
        { "no-column", "lacks the column players.bid_count." },
        { "folder", "service.db is a folder, not a file" },
    };

    [Theory]
    [MemberData(nameof(UnusableDatabases))]
    public async Task A_database_the_service_cannot_use_stops_the_start_with_one_line_and_the_details_go_to_the_log(string damage, string named)
    {
        // A normal start creates a complete database, so the damage done next is the only thing
        // wrong with it. The service is disposed first so that it no longer uses the file.
        await using (await TestService.StartAsync(TestStore.Sqlite(folder), ownsStore: false))
        {
        }
        Spoil(Path.Combine(folder, "service.db"), damage);

        var (code, _, errors) = await ServiceProgram.RunAsync($"--urls http://127.0.0.1:{ServiceProgram.FreePort()} --data {folder}");

        Assert.Equal(2, code);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(named, errors);
        // The type name appears in the log, where the full exception belongs, while the console
        // shows just one line.
        Assert.Contains("ServiceStartException", await File.ReadAllTextAsync(Path.Combine(folder, "service.log")));
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Spoil(string database, string damage)
    {
        if (damage == "damaged")
        {
            DatabaseDamage.Apply(database);
            return;
        }
        if (damage == "folder")
        {
            // The write-ahead files go together with the database, so nothing of it remains when a
            // folder takes its name. File.Delete accepts a file that does not exist.
            foreach (var file in new[] { database, database + "-wal", database + "-shm" })
            {
                File.Delete(file);
            }
            Directory.CreateDirectory(database);
            return;
        }
        // The database is opened directly, without the service, and altered by SQL, so the file
        // stays a valid SQLite database and only its layout is wrong.
        using (var db = new SqliteDatabase(Path.GetDirectoryName(database)!).Open())
        {
            db.Execute(damage switch
            {
                "newer" => "PRAGMA user_version = 99",
                "no-bids" => "DROP TABLE bids",
                "no-column" => "ALTER TABLE players DROP COLUMN bid_count",
                _ => throw new ArgumentException(damage),
            });
        }
        // Closing a pooled connection can leave the file open in this process, so the pool is
        // released before the service program opens the database.
        new SqliteDatabase(Path.GetDirectoryName(database)!).ReleasePool();
    }
}
