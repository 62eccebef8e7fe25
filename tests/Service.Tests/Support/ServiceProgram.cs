/*
 * Builds the dotnet command line for Service.dll and starts it directly or through bash. Both ways
 * end in Launch, which sets the redirection that RunAsync and ReadLineAsync rely on. RunAsync
 * waits for the exit and disposes the process itself; after the other starts the caller owns the
 * process and has to end it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Service.Tests.Support;

/// <summary>The service as its own program, started from the test's output folder.</summary>
internal static class ServiceProgram
{
    private static readonly string Dll = Path.Combine(AppContext.BaseDirectory, "Service.dll");

    public static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    public static string CommandLine(string arguments) => $"\"{Dll}\" {arguments}";

    /// <summary>Started with <paramref name="environment"/> added to this process's environment.</summary>
    public static Process Start(string arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(Dotnet, CommandLine(arguments));
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }
        return Launch(start);
    }

    /// <summary>Started through bash with a lower open-file limit.</summary>
    public static Process StartWithFileLimit(int files, string arguments) =>
        Launch(new ProcessStartInfo("bash", ["-c", $"ulimit -n {files} && exec \"{Dotnet}\" {CommandLine(arguments)}"]));

    public static async Task<(int Code, string Output, string Errors)> RunAsync(string arguments, params (string Name, string Value)[] environment)
    {
        using var process = Start(arguments, environment);
        // Both reads begin before the wait: a child that fills an undrained pipe blocks on writing
        // and would never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            // A start that should have stopped but runs on is not left behind.
            process.Kill(entireProcessTree: true);
            // The caller sees a run over 60 seconds as this exception, not as an exit code.
            throw;
        }
        return (process.ExitCode, await output, await errors);
    }

    public static async Task<string> ReadLineAsync(Process process, TimeSpan limit)
    {
        using var cancel = new CancellationTokenSource(limit);
        // End of output gives "", the same as a blank line; running past the limit throws instead.
        return await process.StandardOutput.ReadLineAsync(cancel.Token) ?? "";
    }

    public static int FreePort()
    {
        // Port 0 lets the system choose, so the number is known only after Start; disposal on
        // return frees it for the service.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static Process Launch(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        return Process.Start(start) ?? throw new InvalidOperationException("the service did not start");
    }
}
