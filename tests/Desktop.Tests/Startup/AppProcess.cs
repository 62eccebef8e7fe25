using System.Diagnostics;

namespace Desktop.Tests.Startup;

/// <summary>
/// The app (or the service's program beside it) as its own program, run to its end with a chosen environment: exit
/// code and both outputs.
/// </summary>
internal static class AppProcess
{
    public const string App = "Desktop.dll";

    /// <summary>The service's own program, whose admin commands the operator runs.</summary>
    public const string Service = "Service.dll";

    public sealed record Run(int Code, string Output, string Errors)
    {
        /// <summary>
        /// Entries are trimmed, so the indentation of a stack trace is gone here; callers look for
        /// "at " at the start of a line.
        /// </summary>
        public string[] ErrorLines => Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    /// <param name="program">The program of the test's output folder to run: the app unless told.</param>
    public static async Task<Run> RunAsync(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null,
        string program = App)
    {
        var start = StartInfo(arguments, program);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException(program + " did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        await WaitForExitAsync(process);
        return new Run(process.ExitCode, await output, await errors);
    }

    /// <summary>How <paramref name="program"/> is started with <paramref name="arguments"/>, both outputs redirected.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> arguments, string program = App)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return start;
    }

    /// <summary>Waits for the program to end, two minutes at most; one that runs longer is ended, and the wait fails.</summary>
    public static async Task WaitForExitAsync(Process process)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(120));
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw;
        }
    }
}
