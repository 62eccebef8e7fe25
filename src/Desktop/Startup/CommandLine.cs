/*
 * Turns the program's arguments into an immutable set of options and writes the usage and help
 * text. One table drives both: Parse looks each argument up in it and lets the matching entry
 * return a changed copy of the result, while Usage and Help print the same entries, so a new
 * option needs a property and a table entry. Files, folders and addresses are not checked here; a
 * rejected command line ends in a UsageException.
 */
namespace Desktop.Startup;

/// <summary>The program's options; <see cref="Help"/> lists them one a line.</summary>
public sealed record CommandLine
{
    public bool Headless { get; init; }
    public string? Script { get; init; }
    public string? ServiceUrl { get; init; }
    public string? SettingsDir { get; init; }
    public string? LogFile { get; init; }
    public string? DataDir { get; init; }
    public string? Tour { get; init; }

    /// <summary>Set by <c>--help</c> or <c>-h</c>: print <see cref="Help"/> and exit.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>
    /// Table order is the order in the usage and help text; an entry with a null value name is a
    /// switch and takes no argument.
    /// </summary>
    private static readonly CommandLineOption[] Options =
    [
        new(["--service-url"], "URL", "the service's site root (https, or http on a loopback host); default: the embedded local service",
            (line, value) => line with { ServiceUrl = value }),
        new(["--settings-dir"], "DIR", "settings folder (stored profile, session token, client.json, client.log); default the user's settings folder + matka-client (~/.config/matka-client on Linux)",
            (line, value) => line with { SettingsDir = value }),
        new(["--log"], "FILE", "developer log file, also written to standard error; default client.log in the settings folder",
            (line, value) => line with { LogFile = value }),
        new(["--data"], "DIR", "data folder of the embedded local service; default the user's data folder + matka-client/service (~/.local/share/matka-client/service on Linux)",
            (line, value) => line with { DataDir = value }),
        new(["--script"], "FILE", "runs the commands in FILE (see the README), then exits: 0 done, 1 failed, 2 bad script",
            (line, value) => line with { Script = value }),
        new(["--headless"], null, "no window: runs the script on virtual time (needs --script)",
            (line, _) => line with { Headless = true }),
        new(["--tour"], "DIR", "walks every screen on a fresh embedded service and saves a screenshot of each into DIR, then exits",
            (line, value) => line with { Tour = value }),
        new(["-h", "--help"], null, "prints this help and exits",
            (line, _) => line with { ShowHelp = true }),
    ];

    /// <exception cref="UsageException">The arguments are not a command line this program runs.</exception>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Names match whole and by case, so --log=FILE is unknown; the value must be the next
            // argument.
            var option = Options.FirstOrDefault(o => o.Names.Contains(name)) ?? throw new UsageException($"unknown option {name}");
            var value = "";
            if (option.Value is not null)
            {
                if (i + 1 >= args.Count) throw new UsageException($"{name} needs a value ({option.Value})");
                // The next argument is taken as it stands, even if it looks like an option: "--log
                // --headless" logs to a file named --headless. A repeated option keeps its last
                // value.
                value = args[++i];
            }
            result = option.Apply(result, value);
        }
        // Help wins over the check below, so "--headless --help" is accepted.
        if (result.ShowHelp) return result;
        if (result.Headless && result.Script is null) throw new UsageException("--headless needs --script FILE");
        return result;
    }

    /// <summary>
    /// Shows the last name of each option, so -h and --help appear as [--help].
    /// </summary>
    public static string Usage =>
        "usage: Desktop " + string.Join(" ", Options.Select(o => $"[{o.Names[^1]}{(o.Value is null ? "" : " " + o.Value)}]"));

    /// <summary>The usage line, then every option with one line of help.</summary>
    public static string Help
    {
        get
        {
            // Pads to the longest synopsis plus two spaces: "--settings-dir DIR" has 18
            // characters, so help texts start 20 after the indent.
            var width = Options.Max(o => o.Synopsis.Length) + 2;
            var lines = Options.Select(o => "  " + o.Synopsis.PadRight(width) + o.Help);
            return string.Join(Environment.NewLine, [Usage, .. lines]);
        }
    }
}
