using System.Diagnostics;

namespace Desktop.Tests.EndToEnd;

/// <summary>The operator's admin command, run as its own program on the local service's data folder.</summary>
internal static class OperatorCommand
{
    private static readonly string Dll = Path.Combine(AppContext.BaseDirectory, "Service.dll");

    public static async Task<string> RunAsync(LocalService service, params string[] words)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var word in new[] { Dll, "admin" }.Concat(words).Concat(["--data", service.DataFolder])) start.ArgumentList.Add(word);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(limit.Token);
        Assert.True(process.ExitCode == 0, $"admin {string.Join(' ', words)} failed: {await errors}");
        return await output;
    }
}
