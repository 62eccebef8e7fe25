using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Desktop.Tests.Startup;

namespace Desktop.Tests.Window;

/// <summary>
/// The app run with a script whose `where` lines say where to aim, and a real quick click (press and release sent
/// together, by xdotool) at each point as soon as it is printed.
/// </summary>
internal static partial class RealClicks
{
    public sealed record Run(int Code, int Clicks, string Output);

    public static async Task<Run> RunAsync(string folder, params string[] script)
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "script.txt");
        await File.WriteAllLinesAsync(file, script);
        var start = AppProcess.StartInfo(["--script", file, "--settings-dir", Path.Combine(folder, "settings"), "--data", Path.Combine(folder, "data")]);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the app did not start");
        var output = new StringBuilder();
        var clicks = 0;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (output) output.AppendLine(e.Data);
            if (Aim().Match(e.Data) is not { Success: true } aim) return;
            Click(int.Parse(aim.Groups[1].Value), int.Parse(aim.Groups[2].Value));
            Interlocked.Increment(ref clicks);
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        await AppProcess.WaitForExitAsync(process);
        lock (output) return new Run(process.ExitCode, clicks, output.ToString());
    }

    private static void Click(int x, int y)
    {
        var window = Xdotool("search", "--onlyvisible", "--name", "^Matka$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()
                     ?? throw new InvalidOperationException("no window 'Matka' to click in");
        Xdotool("mousemove", "--window", window, x.ToString(), y.ToString(), "click", "1");
    }

    private static string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        var text = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return text;
    }

    [GeneratedRegex(@"^\S+ (-?\d+) (-?\d+)$")]
    private static partial Regex Aim();
}
