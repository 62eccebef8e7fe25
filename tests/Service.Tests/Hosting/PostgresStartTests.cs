/*
 * Starts the service on PostgreSQL with good and bad connection strings, both in-process through
 * BettingService and as a program through ServiceProgram. Changed derives each bad string from the
 * working one of the test server, so only the changed setting can cause the failure. Every refusal
 * is checked for its text and for the absence of the password, and the command line test looks
 * into the log file as well.
 */
using Npgsql;
using Service.Data;
using Service.Hosting;
using Service.Tests.Support;

namespace Service.Tests.Hosting;

/// <summary>
/// Starting on PostgreSQL in-process and from the command line: what stops the start is one line naming the server,
/// the database and the user, never the password; the connection string can come from the environment.
/// </summary>
public sealed class PostgresStartTests : IClassFixture<PostgresFixture>
{
    /// <summary>
    /// Distinctive enough that finding it in any output can only mean that the password leaked.
    /// </summary>
    private const string WrongPassword = "not-the-password-4711";

    /// <summary>
    /// Each row is one setting to change and a text expected in the error: a failed sign-in, a
    /// database that does not exist, and a port where no server is expected.
    /// </summary>
    public static TheoryData<string, string> BadConnections => new()
    {
        { "Password=" + WrongPassword, "refused the sign-in to the PostgreSQL database" },
        { "Database=matka_no_such_database", "the PostgreSQL database matka_no_such_database on" },
        { "Port=1", "Cannot use the PostgreSQL database" },
    };

    [StoreTheory]
    [MemberData(nameof(BadConnections))]
    public async Task A_database_that_cannot_be_used_is_named_in_one_line_without_the_password(string change, string expected)
    {
        var connection = Changed(PostgresServer.Connection!, change);
        var options = new ServiceOptions { PostgresConnection = connection, PasswordIterations = 1000, OtpSink = new RecordingOtpSink() };

        var error = await Assert.ThrowsAsync<ServiceStartException>(() => BettingService.StartAsync(options));

        Assert.Contains(expected, error.Message);
        Assert.DoesNotContain("\n", error.Message);
        // The password is read back from the changed string, so the first row looks for the wrong
        // password and the others for the server's own.
        Assert.DoesNotContain(new NpgsqlConnectionStringBuilder(connection).Password!, error.Message);
    }

    [StoreFact]
    public async Task The_standalone_service_takes_its_connection_from_the_environment_and_admin_commands_work_on_it()
    {
        await using var store = await TestStore.CreateAsync(StoreKind.Postgres);
        var port = ServiceProgram.FreePort();
        // Passed to the child process as an environment variable, so the connection string does
        // not appear among its arguments.
        var environment = (StoreChoice.ConnectionVariable, store.Connection!);
        using (var service = ServiceProgram.Start($"--store postgres --urls http://127.0.0.1:{port} --data {store.Folder}", environment))
        {
            try
            {
                var banner = await ServiceProgram.ReadLineAsync(service, TimeSpan.FromSeconds(60));
                Assert.StartsWith($"Betting service at http://127.0.0.1:{port}/ (data in the PostgreSQL database {store.DatabaseName} on", banner);
                Assert.DoesNotContain(new NpgsqlConnectionStringBuilder(store.Connection).Password!, banner);
                using var http = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{port}/api/") };
                using var login = new FormUrlEncodedContent([new("tokenver", TestService.DemoMobile), new("password", TestService.DemoPassword)]);
                Assert.Contains("\"status\":1", await (await http.PostAsync("loginpass.php", login)).Content.ReadAsStringAsync());
            }
            finally
            {
                // This test is not about a clean stop, so the process is simply killed. The
                // commands below then work on the database without a running service.
                service.Kill();
            }
        }

        await AdminCommands.AssertTheyWorkAsync(async command =>
        {
            // No connection is given in the arguments, so each command succeeds only if it reads
            // the variable.
            var (code, output, errors) = await ServiceProgram.RunAsync($"{command} --store postgres", environment);
            return (code, output + errors);
        });
        // The connection string may also be given on the command line.
        var given = await ServiceProgram.RunAsync($"admin player {TestService.DemoMobile} --store postgres --connection \"{store.Connection}\"");
        Assert.Equal(0, given.Code);
        // The demo player's deposit balance must still read 5000 after the commands run above.
        Assert.Contains("deposit ₹5000", given.Output);
    }

    [StoreFact]
    public async Task A_wrong_password_on_the_command_line_stops_the_start_with_one_line_that_does_not_show_it()
    {
        var connection = Changed(PostgresServer.Connection!, "Password=" + WrongPassword);
        // Used only for its folder, which receives the log. The service itself is told to use
        // PostgreSQL.
        await using var store = TestStore.Sqlite();

        var (code, output, errors) = await ServiceProgram.RunAsync(
            $"--store postgres --urls http://127.0.0.1:{ServiceProgram.FreePort()} --data {store.Folder}", (StoreChoice.ConnectionVariable, connection));
        var admin = await ServiceProgram.RunAsync("admin pending --store postgres", (StoreChoice.ConnectionVariable, connection));

        Assert.Equal(2, code);
        Assert.Equal("", output);
        // Blank pieces are dropped, so the line break at the end does not count as a second line.
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("refused the sign-in", errors);
        Assert.Equal(2, admin.Code);
        Assert.DoesNotContain(WrongPassword, errors + admin.Output + admin.Errors);
        // The log holds more detail than the console, so it is searched for the password
        // separately.
        Assert.DoesNotContain(WrongPassword, await File.ReadAllTextAsync(Path.Combine(store.Folder, "service.log")));
    }

    private static string Changed(string connection, string change)
    {
        var builder = new NpgsqlConnectionStringBuilder(connection);
        // Split at the first equals sign, so a value may contain further ones: Port=1 gives the
        // key Port and the value 1. A change without an equals sign throws.
        var (key, value) = (change[..change.IndexOf('=')], change[(change.IndexOf('=') + 1)..]);
        builder[key] = value;
        return builder.ConnectionString;
    }
}
