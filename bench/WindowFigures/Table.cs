/*
 * Measures the app against a bare window by starting each as child processes, and turns the
 * numbers into a Markdown table. RunAsync makes one warm-up start, then in each run fills a
 * dictionary of figures by name for the app, the bare window and, if given, the build before. Wall
 * times, idle samples and figures printed by the children come from the helpers AppRun, Timed,
 * Idle and FiguresOf. Format then joins the dictionaries through the keys in Rows, so a key
 * written in RunAsync or printed by a child must match its row exactly.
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
    /// Has to fit in the time a child stays idle after its printed line: the scripts end in "wait
    /// 12", which leaves about 4 s to spare.
    /// </summary>
    private static readonly TimeSpan Sample = TimeSpan.FromSeconds(8);
    /// <summary>
    /// Applies to each wait on its own, not to a whole run. The longest script waits 35.5 s by
    /// itself, so lengthening scripts eats into this margin.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    /// <summary>
    /// App is the key looked up in the app's figures and in those of the build before; Bare is the
    /// key in the baseline's, or null where the bare window has no counterpart. Several rows may
    /// share a baseline key, as both Login and Lobby memory do with "rss-idle". Goal is only
    /// printed, not checked, and Unit "MB" also adds a difference to the ratio.
    /// </summary>
    private static readonly (string Label, string App, string? Bare, string Unit, string Goal)[] Rows =
    [
        ("cold start: start, first frame, screenshot, exit", "cold-ms", "cold-ms", "ms", "≤ 1.3 ×"),
        ("exit, from the last frame's mark to the process's end", "exit-ms", "exit-ms", "ms", "≤ 1.5 ×"),
        ("resident memory, Login", "rss-login", "rss-idle", "MB", "≤ bare + 25 MB"),
        ("resident memory, Lobby", "rss-lobby", "rss-idle", "MB", "≤ bare + 40 MB"),
        ("idle CPU, Login", "cpu-login", "cpu-idle", "% of a core", "≤ 1 %"),
        ("idle CPU, Lobby", "cpu-lobby", "cpu-idle", "% of a core", "≤ 1 %"),
        ("idle CPU, Lobby, from 20 s after opening it", "cpu-lobby-settled", "cpu-idle", "% of a core", "≤ 1 %"),
        ("idle CPU, Lobby after typing in a field and leaving its panel", "cpu-typing", "cpu-idle", "% of a core", "≤ 1 %"),
        ("idle CPU, Lobby from 20 s, the service in a process of its own", "cpu-lobby-own", "cpu-idle", "% of a core", "≤ 1 %"),
        ("resident memory, Login, the service in a process of its own", "rss-login-own", "rss-idle", "MB", ""),
        ("resident memory, Lobby, the service in a process of its own", "rss-lobby-own", "rss-idle", "MB", ""),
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

    public static async Task<int> RunAsync(TableOptions options)
    {
        // The repository is searched only for a path that was not given, so with app, bare window
        // and service all named the tool also runs outside it.
        var app = options.App ?? InRepository("artifacts/app/Desktop");
        var bare = options.Bare ?? InRepository("bench/BareWindow/bin/Release/net10.0/BareWindow.dll");
        var serviceDll = options.Service ?? InRepository("src/Service/bin/Release/net10.0/Service.dll");
        // This same assembly, started again as a child with the "probe" command, so each scenario
        // is measured in a fresh process.
        var probe = typeof(Table).Assembly.Location;
        var work = Directory.CreateTempSubdirectory("window-table-").FullName;
        var scripts = Scripts.Write(work);
        var data = Path.Combine(work, "service");
        var beforeData = Path.Combine(work, "service-before");

        // A first run creates the service's database, so every measured start finds it as a returning player would.
        // The build before gets a database of its own: a newer layout would be refused by it.
        await AppRun(app, scripts["cold"], work, data, "warm-up");
        if (options.Before is { } warmBefore) await AppRun(warmBefore, scripts["cold"], work, beforeData, "warm-up-before");
        // The same service in a process of its own, to tell the window's share from the embedded service's.
        using var service = File.Exists(serviceDll) ? await OwnService.StartAsync(serviceDll, Path.Combine(work, "own-service")) : null;
        if (service is null) Console.Error.WriteLine($"no {serviceDll}: the rows with the service in a process of its own are left out");

        var appFigures = new List<Dictionary<string, double>>();
        var bareFigures = new List<Dictionary<string, double>>();
        var beforeFigures = new List<Dictionary<string, double>>();
        // The run number goes into the name of each settings folder, so every start has settings
        // of its own while the service data are shared between runs.
        for (var run = 1; run <= options.Runs; run++)
        {
            Console.Error.WriteLine($"run {run} of {options.Runs}");
            var a = new Dictionary<string, double>();
            var b = new Dictionary<string, double>();
            var p = new Dictionary<string, double>();
            (b["cold-ms"], b["exit-ms"]) = await Timed(bare, "first-frame", Path.Combine(work, "bare.png"));
            (a["cold-ms"], a["exit-ms"]) = await AppRun(app, scripts["cold"], work, data, $"cold{run}");
            if (options.Before is { } before) (p["cold-ms"], p["exit-ms"]) = await AppRun(before, scripts["cold"], work, beforeData, $"before-cold{run}");
            (b["cpu-idle"], b["rss-idle"]) = await Idle(bare, "idle", "12");
            (a["cpu-login"], a["rss-login"]) = await Idle(app, AppArguments(scripts["login"], work, data, $"login{run}"));
            (a["cpu-lobby"], a["rss-lobby"]) = await Idle(app, AppArguments(scripts["lobby"], work, data, $"lobby{run}"));
            // The build before is sampled only at Login and in the Lobby; its cell stays empty in
            // rows whose key it has no figure for.
            if (options.Before is { } idleBefore)
            {
                (p["cpu-login"], p["rss-login"]) = await Idle(idleBefore, AppArguments(scripts["login"], work, beforeData, $"before-login{run}"));
                (p["cpu-lobby"], p["rss-lobby"]) = await Idle(idleBefore, AppArguments(scripts["lobby"], work, beforeData, $"before-lobby{run}"));
            }
            (a["cpu-lobby-settled"], _) = await Idle(app, AppArguments(scripts["lobby-settled"], work, data, $"settled{run}"));
            (a["cpu-typing"], _) = await Idle(app, AppArguments(scripts["typing"], work, data, $"typing{run}"));
            // Login memory comes from the login script, but both Lobby figures come from the
            // settled one, so "cpu-lobby-own" compares with "cpu-lobby-settled" rather than
            // "cpu-lobby".
            if (service is not null)
            {
                (_, a["rss-login-own"]) = await Idle(app, service.Arguments(scripts["login"], Path.Combine(work, $"own-login{run}")));
                (a["cpu-lobby-own"], a["rss-lobby-own"]) =
                    await Idle(app, service.Arguments(scripts["lobby-settled"], Path.Combine(work, $"own-lobby{run}")));
            }
            // The names are chosen by the child that prints them and are copied as they come; a
            // repeated name replaces the earlier value.
            foreach (var (name, value) in await FiguresOf(bare, "frames", "300")) b[name] = value;
            foreach (var scenario in new[] { "grid", "lobby", "open-lobby" })
            {
                foreach (var (name, value) in await FiguresOf(probe, "probe", scenario)) a[name] = value;
            }
            // The list scenario runs twice. At the probe's default of 1000 fps only the cost of
            // one frame is kept; the run at 60 fps supplies the other figures, whose rows are
            // stated at that rate.
            foreach (var (name, value) in await FiguresOf(probe, "probe", "list")) if (name == "list-row-ms") a[name] = value;
            foreach (var (name, value) in await FiguresOf(probe, "probe", "list", "--fps", "60")) if (name != "list-row-ms") a[name] = value;
            Console.Error.WriteLine("  app    " + string.Join(", ", a.Select(f => $"{f.Key}={f.Value:0.###}")));
            Console.Error.WriteLine("  bare   " + string.Join(", ", b.Select(f => $"{f.Key}={f.Value:0.###}")));
            if (p.Count > 0) Console.Error.WriteLine("  before " + string.Join(", ", p.Select(f => $"{f.Key}={f.Value:0.###}")));
            appFigures.Add(a);
            bareFigures.Add(b);
            beforeFigures.Add(p);
        }

        // A null list, rather than an empty one, is what tells Format to leave out the "Build
        // before" column.
        var table = Format(options.Runs, appFigures, bareFigures, options.Before is null ? null : beforeFigures);
        Console.WriteLine(table);
        if (options.Out is not null) await File.WriteAllTextAsync(options.Out, table);
        Directory.Delete(work, recursive: true);
        return 0;
    }

    private static string Format(int runs, List<Dictionary<string, double>> app, List<Dictionary<string, double>> bare,
        List<Dictionary<string, double>>? before)
    {
        // Runs that lack the key are left out instead of counting as zero. NaN stands for "no
        // figure" in all the code below.
        static double Median(List<Dictionary<string, double>> runs, string key) =>
            Stats.Median(runs.Where(r => r.ContainsKey(key)).Select(r => r[key]).ToList());
        // Keeps about three significant digits: 123.4 gives "123", 12.34 gives "12.3" and 1.234
        // gives "1.23". The invariant culture keeps the decimal point the same on every machine.
        static string Number(double value) => double.IsNaN(value) ? "–" : value.ToString(value >= 100 ? "0" : value >= 10 ? "0.0" : "0.00", CultureInfo.InvariantCulture);
        // For cells that may be missing: an absent figure leaves the cell empty, without a unit.
        static string Shown(double value, string unit) => double.IsNaN(value) ? "" : Number(value) + " " + unit;

        var text = new StringBuilder();
        text.AppendLine($"Medians of {runs} interleaved runs: the app, the bare Raylib-cs window{(before is null ? "" : " and the build before")} in the same run.");
        text.AppendLine();
        text.AppendLine(before is null ? "| Figure | App | Bare window | Ratio | Goal |" : "| Figure | App | Bare window | Ratio | Goal | Build before |");
        text.AppendLine(before is null ? "|---|---|---|---|---|" : "|---|---|---|---|---|---|");
        foreach (var (label, appKey, bareKey, unit, goal) in Rows)
        {
            var a = Median(app, appKey);
            // A figure the app never produced drops its whole row, as happens to the "-own" rows
            // when there is no Service.dll.
            if (double.IsNaN(a)) continue;
            var b = bareKey is null ? double.NaN : Median(bare, bareKey);
            // Left empty without a baseline or when it is 0, as an idle CPU reading can be; 45 ms
            // against 30 ms gives "1.50 ×".
            var ratio = double.IsNaN(b) || b == 0 ? "" : (a / b).ToString("0.00", CultureInfo.InvariantCulture) + " ×";
            // Memory goals are set as a distance from the bare window, so the difference is shown
            // as well: 120 MB against 100 MB gives "1.20 × (+20.0 MB)".
            if (unit == "MB" && !double.IsNaN(b)) ratio += $" ({(a >= b ? "+" : "−")}{Number(Math.Abs(a - b))} MB)";
            var line = $"| {label} | {Number(a)} {unit} | {Shown(b, unit)} | {ratio} | {goal} |";
            if (before is not null) line += $" {Shown(Median(before, appKey), unit)} |";
            text.AppendLine(line);
        }
        return text.ToString();
    }

    /// <summary>
    /// The name picks the settings folder and data the embedded service's database, so passing a
    /// new name with the same data gives fresh settings over existing service data.
    /// </summary>
    private static string[] AppArguments(string script, string work, string data, string name) =>
        ["--script", script, "--settings-dir", Path.Combine(work, name), "--data", data];

    /// <summary>The app's wall time for a script, and its exit time from the script's closing line.</summary>
    private static async Task<(double Total, double Exit)> AppRun(string app, string script, string work, string data, string name)
    {
        using var run = ProcessRun.Start(app, AppArguments(script, work, data, name));
        var milliseconds = await run.WaitForExitAsync(Limit);
        // A script that ended early would pass for a fast start, so a non-zero code stops the
        // whole table, with the child's output in the message.
        if (run.ExitCode != 0) throw new InvalidOperationException($"The app ended with {run.ExitCode}: {string.Join(" / ", run.Lines)}");
        return (milliseconds, run.FromFirstLineToExit);
    }

    private static async Task<(double Total, double Exit)> Timed(string program, params string[] arguments)
    {
        using var run = ProcessRun.Start(program, arguments);
        // The order matters: the exit mark is set by the wait, and tuple items are evaluated left
        // to right. Read first, FromFirstLineToExit would be NaN.
        return (await run.WaitForExitAsync(Limit), run.FromFirstLineToExit);
    }

    /// <summary>
    /// Sampling begins at the child's first printed line, which the scripts place after their taps
    /// and waits. The child is then left to end by itself before the method returns, so it does not
    /// load the machine during the next measurement.
    /// </summary>
    private static async Task<(double Cpu, double Rss)> Idle(string program, params string[] arguments)
    {
        using var run = ProcessRun.Start(program, arguments);
        await run.WaitForLineAsync(Limit);
        var sample = await run.SampleAsync(Sample);
        await run.WaitForExitAsync(Limit);
        return sample;
    }

    /// <summary>
    /// Reads the child's lines of the form "figure name value" once it has ended: "figure frame-ms
    /// 0.42" becomes 0.42 under "frame-ms". Other lines are ignored, and a name printed twice in
    /// one process throws.
    /// </summary>
    private static async Task<Dictionary<string, double>> FiguresOf(string program, params string[] arguments)
    {
        using var run = ProcessRun.Start(program, arguments);
        await run.WaitForExitAsync(Limit);
        if (run.ExitCode != 0) throw new InvalidOperationException($"{string.Join(' ', arguments)} ended with {run.ExitCode}");
        return run.Figures();
    }

    private static string InRepository(string path) => Path.Combine(RepositoryRoot(), path);

    private static string RepositoryRoot()
    {
        // Climbs from the build output folder towards the root of the drive, where Parent is null
        // and the loop ends. The folder holding the solution file is taken as the repository.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Matka.slnx"))) return folder.FullName;
        }
        throw new InvalidOperationException("Run from inside the repository.");
    }
}
