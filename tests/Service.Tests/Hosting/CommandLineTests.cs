/*
 * Drives the service from outside, mostly as a separate process through ServiceProgram and once
 * in-process through BettingService, and checks what a caller sees: the first output line, HTTP
 * replies, exit codes and files on disk. xUnit makes a new instance of the class for each test, so
 * each one works on its own folder and Dispose clears it afterwards. The private methods at the
 * end are thin wrappers that keep the process handling in ServiceProgram.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Service.Hosting;
using Service.Tests.Support;

namespace Service.Tests.Hosting;

/// <summary>The service as its own program: listening address, data folder, stop signal and admin commands.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// Only the name is made here. The folder is left for the service to create, which is why a
    /// test can assert that a refused start did not create it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "service-cli-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task Runs_on_the_given_address_and_folder_answers_the_app_and_stops_on_sigterm()
    {
        var port = FreePort();
        using var service = Start($"--urls http://127.0.0.1:{port} --data {folder}");
        try
        {
            await CheckRunningServiceAsync(service, port);
        }
        finally
        {
            // Disposing a Process does not end the program behind it. It is still running here on
            // Windows, where no signal is sent, or when an assertion failed before the stop.
            if (!service.HasExited)
            {
                service.Kill();
            }
        }
    }

    private async Task CheckRunningServiceAsync(Process service, int port)
    {
        // Reading the first line also serves as the wait for startup, so the request below is not
        // sent while the process is still coming up.
        var banner = await ReadLineAsync(service, TimeSpan.FromSeconds(60));
        Assert.StartsWith($"Betting service at http://127.0.0.1:{port}/", banner);

        using var http = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{port}/api/") };
        using var login = new FormUrlEncodedContent([new("tokenver", TestService.DemoMobile), new("password", TestService.DemoPassword)]);
        var profile = await (await http.PostAsync("loginpass.php", login)).Content.ReadAsStringAsync();
        Assert.Contains("\"status\":1", profile);
        Assert.True(File.Exists(Path.Combine(folder, "service.db")));

        if (!OperatingSystem.IsWindows())
        {
            // A result of 0 only says that the signal was sent. The wait that follows proves the
            // stop, and exit code 0 proves that the service ended by itself and was not cut off by
            // the signal.
            Assert.Equal(0, Terminate(service.Id));
            Assert.True(service.WaitForExit(TimeSpan.FromSeconds(20)), "the service did not stop on SIGTERM");
            Assert.Equal(0, service.ExitCode);
        }
    }

    [Fact]
    public async Task Admin_commands_work_on_the_data_folder_of_a_service()
    {
        // Started and disposed only to leave a database in the folder. With ownsStore false the
        // store stays behind for the commands below.
        await using (await TestService.StartAsync(TestStore.Sqlite(folder), ownsStore: false))
        {
        }

        await AdminCommands.AssertTheyWorkAsync(command => RunAsync($"{command} --data {folder}"));
        var nonsense = await RunAsync($"admin explode --data {folder}");
        var nowhere = await RunAsync($"admin pending --data {folder}-missing");

        Assert.NotEqual(0, nonsense.Code);
        Assert.Contains("admin declare MARKET open|close PANNA", nonsense.Output);
        Assert.NotEqual(0, nowhere.Code);
    }

    [Fact]
    public async Task An_unknown_option_is_refused_by_its_name()
    {
        var run = await RunAsync($"--port 5080 --data {folder}");

        Assert.Equal(2, run.Code);
        Assert.Contains("unknown option --port", run.Output);
        // The missing folder shows that options are checked before anything is created.
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public async Task Started_in_process_with_defaults_it_takes_a_free_loopback_port()
    {
        var options = new ServiceOptions { DataDirectory = folder, PasswordIterations = 1000, OtpSink = new RecordingOtpSink() };

        // No address is set for either service and both run at once, so two fixed default ports
        // would collide here.
        await using var first = await BettingService.StartAsync(options);
        await using var second = await BettingService.StartAsync(new ServiceOptions
        {
            DataDirectory = folder + "-2", PasswordIterations = 1000, OtpSink = new RecordingOtpSink(),
        });

        Assert.Equal("127.0.0.1", first.SiteRoot.Host);
        Assert.NotEqual(first.SiteRoot.Port, second.SiteRoot.Port);
        Assert.EndsWith("/", first.SiteRoot.AbsoluteUri);
        using var http = new HttpClient();
        var markets = await http.PostAsync(new Uri(second.SiteRoot, "api/market.php"), new FormUrlEncodedContent([]));
        Assert.Equal(HttpStatusCode.OK, markets.StatusCode);
        // Dispose knows only the first folder, so the second one is removed here.
        Directory.Delete(folder + "-2", recursive: true);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Terminate(int pid)
    {
        using var kill = Process.Start("kill", ["-TERM", pid.ToString()]);
        kill.WaitForExit();
        return kill.ExitCode;
    }

    private static Process Start(string arguments) => ServiceProgram.Start(arguments);

    private static async Task<(int Code, string Output)> RunAsync(string arguments)
    {
        // Both streams are joined so that a test can look for a text without caring which one it
        // was written to.
        var (code, output, errors) = await ServiceProgram.RunAsync(arguments);
        return (code, output + errors);
    }

    private static Task<string> ReadLineAsync(Process process, TimeSpan limit) => ServiceProgram.ReadLineAsync(process, limit);

    private static int FreePort() => ServiceProgram.FreePort();
}
