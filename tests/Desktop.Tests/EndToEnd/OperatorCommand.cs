using Desktop.Tests.Startup;

namespace Desktop.Tests.EndToEnd;

/// <summary>The operator's admin command, run as its own program on the local service's data folder.</summary>
internal static class OperatorCommand
{
    public static async Task<string> RunAsync(LocalService service, params string[] words)
    {
        var run = await AppProcess.RunAsync(["admin", .. words, "--data", service.DataFolder], program: AppProcess.Service);
        Assert.True(run.Code == 0, $"admin {string.Join(' ', words)} failed: {run.Errors}");
        return run.Output;
    }
}
