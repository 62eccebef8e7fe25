using System.Diagnostics;
using System.Text.RegularExpressions;
using Desktop.Tests.Startup;

namespace Desktop.Tests.Window;

/// <summary>
/// The quick-click check CI runs on the Windows build under Wine, run on this test's app: the repository's
/// <c>.ci/window-clicks</c> starts the app with <c>.ci/scripts/quick-clicks.txt</c> and sends a real quick click (press
/// and release together, by xdotool) at each point the script's <c>where</c> lines print; the script checks each one.
/// </summary>
internal static partial class RealClicks
{
    public sealed record Run(int Code, int Clicks, string Output);

    public static async Task<Run> RunAsync(string folder)
    {
        Directory.CreateDirectory(folder);
        var ci = CiFolder();
        var app = AppProcess.StartInfo(["--script", Path.Combine(ci, "scripts", "quick-clicks.txt"),
            "--settings-dir", Path.Combine(folder, "settings"), "--data", Path.Combine(folder, "data")]);
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { Path.Combine(ci, "window-clicks"), Path.Combine(folder, "app.out"), app.FileName }.Concat(app.ArgumentList))
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("window-clicks did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        await AppProcess.WaitForExitAsync(process);
        var text = await output + await errors;
        var clicks = Sent().Match(text) is { Success: true } sent ? int.Parse(sent.Groups[1].Value) : 0;
        return new Run(process.ExitCode, clicks, text);
    }

    // The .ci folder of the repository this test was built in.
    private static string CiFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var ci = Path.Combine(folder.FullName, ".ci");
            if (File.Exists(Path.Combine(ci, "window-clicks"))) return ci;
        }
        throw new FileNotFoundException("no .ci/window-clicks above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"^(\d+) quick clicks sent", RegexOptions.Multiline)]
    private static partial Regex Sent();
}
