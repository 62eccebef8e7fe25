using System.Diagnostics;
using System.Globalization;

namespace WindowFigures;

/// <summary>
/// One child process: its wall time, the time from its first line on standard output to its end, and its CPU use and
/// resident memory read from /proc while it runs.
/// </summary>
internal sealed class ProcessRun : IDisposable
{
    private static readonly double TicksPerSecond = 100; // USER_HZ on Linux
    private readonly Process process;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<string> lines = [];
    private readonly SemaphoreSlim lineArrived = new(0);
    private double firstLineAt = double.NaN;

    private ProcessRun(Process process)
    {
        this.process = process;
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines) return [.. lines];
        }
    }

    /// <summary>Starts <paramref name="program"/>: a .dll through dotnet, anything else (a native build) as it is.</summary>
    public static ProcessRun Start(string program, params string[] arguments)
    {
        var managed = program.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
        var start = new ProcessStartInfo(managed ? "dotnet" : program)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        if (managed) start.ArgumentList.Add(program);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start " + program);
        var run = new ProcessRun(process);
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (run.lines)
            {
                if (run.lines.Count == 0) run.firstLineAt = run.clock.Elapsed.TotalMilliseconds;
                run.lines.Add(e.Data);
            }
            run.lineArrived.Release();
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return run;
    }

    /// <summary>Waits for the first line on standard output: the child's sign that it reached the state to sample.</summary>
    public async Task WaitForLineAsync(TimeSpan limit)
    {
        if (!await lineArrived.WaitAsync(limit)) throw new TimeoutException("The process printed nothing in time.");
    }

    /// <summary>Share of one core the process used over <paramref name="duration"/>, and its resident memory in MB at the start.</summary>
    public async Task<(double CpuPercent, double ResidentMb)> SampleAsync(TimeSpan duration)
    {
        var memory = ResidentMb();
        var before = CpuTicks();
        var started = Stopwatch.GetTimestamp();
        await Task.Delay(duration);
        var ticks = CpuTicks() - before;
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        return (100 * ticks / TicksPerSecond / seconds, memory);
    }

    /// <summary>Waits for the process to end; its wall time from start in milliseconds.</summary>
    public async Task<double> WaitForExitAsync(TimeSpan limit)
    {
        using var timeout = new CancellationTokenSource(limit);
        await process.WaitForExitAsync(timeout.Token);
        ExitedAt = clock.Elapsed.TotalMilliseconds;
        return ExitedAt;
    }

    /// <summary>When the process ended, in milliseconds from its start.</summary>
    public double ExitedAt { get; private set; } = double.NaN;

    /// <summary>Milliseconds from the first line on standard output to the end: how long the exit took after that mark.</summary>
    public double FromFirstLineToExit
    {
        get
        {
            lock (lines) return ExitedAt - firstLineAt;
        }
    }

    public int ExitCode => process.ExitCode;

    public Dictionary<string, double> Figures() => Lines
        .Select(line => line.Split(' '))
        .Where(parts => parts is ["figure", _, _])
        .ToDictionary(parts => parts[1], parts => double.Parse(parts[2], CultureInfo.InvariantCulture));

    private double CpuTicks()
    {
        var stat = File.ReadAllText($"/proc/{process.Id}/stat");
        // The command name may hold spaces; fields count from after its closing parenthesis.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    private double ResidentMb()
    {
        foreach (var line in File.ReadLines($"/proc/{process.Id}/status"))
        {
            if (!line.StartsWith("VmRSS:", StringComparison.Ordinal)) continue;
            var kilobytes = double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
            return kilobytes / 1024;
        }
        return double.NaN;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
        lineArrived.Dispose();
    }
}
