/*
 * Measures by launching child processes and reading their run time, their CPU and memory samples
 * or the figures they print. RunAsync writes the scripts, starts a separate service, then fills
 * one dictionary per side and per run; Format reduces these to medians and lays them out as a
 * Markdown table in the order of Rows. The keys are the link between the two halves: a key in Rows
 * must match one that RunAsync sets or a child process prints. The app's frame figures come from
 * this same assembly, started again with the probe command.
 */
using System.Globalization;
using System.Text;

namespace WindowFigures;

/// <summary>
/// Runs the app and the bare window side by side, interleaved run by run under the same display, and prints the
/// median of every figure with its ratio to the baseline.
/// </summary>
internal static class Table
{
    /// <summary>
    /// Must stay shorter than the 12 s the scripts hold after their print line, or the process
    /// would end while it is still being sampled.
    /// </summary>
    private static readonly TimeSpan Sample = TimeSpan.FromSeconds(8);
    /// <summary>
    /// Bounds a single wait, not a whole child run: Idle applies it once for the line and again for
    /// the exit. The longest script waits 35.5 s in all (3.5 + 20 + 12), which leaves room for
    /// start-up.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    /// <summary>
    /// A null Bare leaves the baseline and ratio cells empty. Goal is only printed, not compared
    /// with the result, so a missed goal does not change the exit code.
    /// </summary>
    private static readonly (string Label, string App, string? Bare, string Unit, string Goal)[] Rows =
    [
        ("cold start, first frame, screenshot, exit", "cold-ms", "cold-ms", "ms", "≤ 1.5 ×"),
        ("idle CPU, Login", "cpu-login", "cpu-idle", "% of a core", "≤ 1 %"),
        ("idle CPU, Lobby", "cpu-lobby", "cpu-idle", "% of a core", "≤ 1 %"),
        ("idle CPU, Lobby, from 20 s after opening it", "cpu-lobby-settled", "cpu-idle", "% of a core", "≤ 1 %"),
        ("idle CPU, Lobby after typing in a field and leaving its panel", "cpu-typing", "cpu-idle", "% of a core", "≤ 1 %"),
        ("idle CPU, Lobby from 20 s, the service in a process of its own", "cpu-lobby-own", "cpu-idle", "% of a core", "≤ 1 %"),
        ("resident memory, Login", "rss-login", "rss-idle", "MB", "≤ bare + 50 MB"),
        ("resident memory, Lobby", "rss-lobby", "rss-idle", "MB", "≤ bare + 50 MB"),
        ("resident memory, Login, the service in a process of its own", "rss-login-own", "rss-idle", "MB", "≤ bare + 50 MB"),
        ("resident memory, Lobby, the service in a process of its own", "rss-lobby-own", "rss-idle", "MB", "≤ bare + 50 MB"),
        ("one frame: grid, a digit typed", "grid-type-ms", "frame-ms", "ms", "≤ 3 ×"),
        ("one frame: grid, drawn whole", "grid-full-ms", "frame-ms", "ms", "≤ 3 ×"),
        ("one frame: generated list, a row added", "list-row-ms", "frame-ms", "ms", "≤ 3 ×"),
        ("one frame: Lobby, a balance changed", "lobby-balance-ms", "frame-ms", "ms", "≤ 3 ×"),
        ("one frame: Lobby, the banner turned", "lobby-banner-ms", "frame-ms", "ms", "≤ 3 ×"),
        ("one frame: Lobby, drawn whole", "lobby-full-ms", "frame-ms", "ms", "≤ 3 ×"),
        ("120 generated rows shown, at 60 fps", "list-120-rows-s", null, "s", "2 s"),
        ("one row removed, the list shown again, at 60 fps", "list-remove-s", null, "s", "2 s"),
        ("opening the Lobby, longest frame (UI thread blocked)", "open-lobby-max-ms", null, "ms", "≤ 50 ms"),
    ];

    public static async Task<int> RunAsync(int runs, string? app, string? bare, string? outFile)
    {
        app ??= Path.Combine(RepositoryRoot(), "src/Desktop/bin/Release/net10.0/Desktop.dll");
        bare ??= Path.Combine(RepositoryRoot(), "bench/BareWindow/bin/Release/net10.0/BareWindow.dll");
        // The running assembly itself: started with the probe argument, it measures each scenario
        // in a fresh process.
        var probe = typeof(Table).Assembly.Location;
        var work = Directory.CreateTempSubdirectory("window-table-").FullName;
        var scripts = Scripts.Write(work);
        // Shared by the runs that go through AppArguments, so the database made by the warm-up is
        // there for them; only their settings folders differ.
        var data = Path.Combine(work, "service");

        // A first run creates the service's database, so every measured start finds it as a returning player would.
        await AppRun(app, scripts["cold"], work, data, "warm-up");
        // The same service in a process of its own, to tell the window's share from the embedded service's.
        using var service = await OwnService.StartAsync(app, Path.Combine(work, "own-service"));

        var appFigures = new List<Dictionary<string, double>>();
        var bareFigures = new List<Dictionary<string, double>>();
        for (var run = 1; run <= runs; run++)
        {
            // Progress goes to standard error, leaving standard output for the finished table.
            Console.Error.WriteLine($"run {run} of {runs}");
            var a = new Dictionary<string, double>();
            var b = new Dictionary<string, double>();
            // Both sides are measured within each run, so a slow drift in the machine's load falls
            // on both and not on one.
            b["cold-ms"] = await Timed(bare, "first-frame", Path.Combine(work, "bare.png"));
            a["cold-ms"] = await AppRun(app, scripts["cold"], work, data, $"cold{run}");
            (b["cpu-idle"], b["rss-idle"]) = await Idle(bare, "idle", "12");
            (a["cpu-login"], a["rss-login"]) = await Idle(app, AppArguments(scripts["login"], work, data, $"login{run}"));
            (a["cpu-lobby"], a["rss-lobby"]) = await Idle(app, AppArguments(scripts["lobby"], work, data, $"lobby{run}"));
            (a["cpu-lobby-settled"], _) = await Idle(app, AppArguments(scripts["lobby-settled"], work, data, $"settled{run}"));
            (a["cpu-typing"], _) = await Idle(app, AppArguments(scripts["typing"], work, data, $"typing{run}"));
            (_, a["rss-login-own"]) = await Idle(app, service.Arguments(scripts["login"], Path.Combine(work, $"own-login{run}")));
            (a["cpu-lobby-own"], a["rss-lobby-own"]) =
                await Idle(app, service.Arguments(scripts["lobby-settled"], Path.Combine(work, $"own-lobby{run}")));
            // The names the child prints become keys as they are; frame-ms, the divisor of the
            // frame rows, has to be among them.
            foreach (var (name, value) in await FiguresOf(bare, "frames", "300")) b[name] = value;
            foreach (var scenario in new[] { "grid", "lobby", "open-lobby" })
            {
                foreach (var (name, value) in await FiguresOf(probe, "probe", scenario)) a[name] = value;
            }
            // The list scenario runs twice: the pass at the default 1000 fps supplies only the
            // cost of adding a row, and the 60 fps pass supplies the rest, because Rows states
            // those durations at 60 fps.
            foreach (var (name, value) in await FiguresOf(probe, "probe", "list")) if (name == "list-row-ms") a[name] = value;
            foreach (var (name, value) in await FiguresOf(probe, "probe", "list", "--fps", "60")) if (name != "list-row-ms") a[name] = value;
            Console.Error.WriteLine("  app  " + string.Join(", ", a.Select(p => $"{p.Key}={p.Value:0.###}")));
            Console.Error.WriteLine("  bare " + string.Join(", ", b.Select(p => $"{p.Key}={p.Value:0.###}")));
            appFigures.Add(a);
            bareFigures.Add(b);
        }

        var table = Format(runs, appFigures, bareFigures);
        Console.WriteLine(table);
        if (outFile is not null) await File.WriteAllTextAsync(outFile, table);
        Directory.Delete(work, recursive: true);
        return 0;
    }

    private static string Format(int runs, List<Dictionary<string, double>> app, List<Dictionary<string, double>> bare)
    {
        // Skips runs that lack the key. With none left the median is NaN, shown as a dash for the
        // app and as an empty cell for the bare window.
        static double Median(List<Dictionary<string, double>> runs, string key) =>
            Stats.Median(runs.Where(r => r.ContainsKey(key)).Select(r => r[key]).ToList());
        // Drops decimals as values grow: 123.4 prints as 123, 12.34 as 12.3 and 1.234 as 1.23.
        static string Number(double value) => double.IsNaN(value) ? "–" : value.ToString(value >= 100 ? "0" : value >= 10 ? "0.0" : "0.00", CultureInfo.InvariantCulture);

        var text = new StringBuilder();
        text.AppendLine($"Medians of {runs} interleaved runs, app and bare Raylib-cs window in the same run.");
        text.AppendLine();
        text.AppendLine("| Figure | App | Bare window | Ratio | Goal |");
        text.AppendLine("|---|---|---|---|---|");
        foreach (var (label, appKey, bareKey, unit, goal) in Rows)
        {
            var a = Median(app, appKey);
            var b = bareKey is null ? double.NaN : Median(bare, bareKey);
            // A zero baseline gets no ratio, since dividing doubles by zero yields infinity or NaN
            // rather than an exception.
            var ratio = double.IsNaN(b) || double.IsNaN(a) || b == 0 ? "" : (a / b).ToString("0.00", CultureInfo.InvariantCulture) + " ×";
            // Memory goals are a difference, not a factor: 180 MB against 100 MB reads "1.80 ×
            // (+80.0 MB)".
            if (unit == "MB" && !double.IsNaN(b)) ratio += $" (+{Number(a - b)} MB)";
            text.AppendLine($"| {label} | {Number(a)} {unit} | {(double.IsNaN(b) ? "" : Number(b) + " " + unit)} | {ratio} | {goal} |");
        }
        return text.ToString();
    }

    /// <summary>
    /// The name selects a settings folder under work; each call passes a different one, so settings
    /// saved by one run are not found by the next.
    /// </summary>
    private static string[] AppArguments(string script, string work, string data, string name) =>
        ["--script", script, "--settings-dir", Path.Combine(work, name), "--data", data];

    /// <summary>
    /// A non-zero exit throws with the app's output, so a start that failed early is not counted as
    /// a fast one.
    /// </summary>
    private static async Task<double> AppRun(string app, string script, string work, string data, string name)
    {
        using var run = ProcessRun.Start(app, AppArguments(script, work, data, name));
        var milliseconds = await run.WaitForExitAsync(Limit);
        if (run.ExitCode != 0) throw new InvalidOperationException($"The app ended with {run.ExitCode}: {string.Join(" / ", run.Lines)}");
        return milliseconds;
    }

    private static async Task<double> Timed(string dll, params string[] arguments)
    {
        using var run = ProcessRun.Start(dll, arguments);
        return await run.WaitForExitAsync(Limit);
    }

    /// <summary>
    /// The first wait ends at the printed line, which the scripts place after their taps, so
    /// start-up stays outside the sample. The last wait lets the process finish before the next
    /// measurement begins.
    /// </summary>
    private static async Task<(double Cpu, double Rss)> Idle(string dll, params string[] arguments)
    {
        using var run = ProcessRun.Start(dll, arguments);
        await run.WaitForLineAsync(Limit);
        var sample = await run.SampleAsync(Sample);
        await run.WaitForExitAsync(Limit);
        return sample;
    }

    /// <summary>
    /// Figures are read only after an exit with 0, so the partial output of a failed child stops
    /// the table instead of entering a median.
    /// </summary>
    private static async Task<Dictionary<string, double>> FiguresOf(string dll, params string[] arguments)
    {
        using var run = ProcessRun.Start(dll, arguments);
        await run.WaitForExitAsync(Limit);
        if (run.ExitCode != 0) throw new InvalidOperationException($"{string.Join(' ', arguments)} ended with {run.ExitCode}");
        return run.Figures();
    }

    private static string RepositoryRoot()
    {
        // Climbs from the program's own folder, not the working directory; Parent is null at the
        // drive's root, which ends the search. Needed only when the app or bare path is left out.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Matka.slnx"))) return folder.FullName;
        }
        throw new InvalidOperationException("Run from inside the repository.");
    }
}
