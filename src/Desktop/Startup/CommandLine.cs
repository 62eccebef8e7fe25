namespace Desktop.Startup;

/// <summary>The program's options: <c>--headless --script FILE --service-url URL --settings-dir DIR --log FILE --data DIR --tour DIR</c>.</summary>
public sealed record CommandLine
{
    public bool Headless { get; init; }
    public string? Script { get; init; }
    public string? ServiceUrl { get; init; }
    public string? SettingsDir { get; init; }
    public string? LogFile { get; init; }
    public string? DataDir { get; init; }
    public string? Tour { get; init; }

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            result = args[i] switch
            {
                "--headless" => result with { Headless = true },
                "--script" => result with { Script = Value() },
                "--service-url" => result with { ServiceUrl = Value() },
                "--settings-dir" => result with { SettingsDir = Value() },
                "--log" => result with { LogFile = Value() },
                "--data" => result with { DataDir = Value() },
                "--tour" => result with { Tour = Value() },
                var other => throw new ArgumentException($"unknown option {other}"),
            };
        }
        if (result.Headless && result.Script is null) throw new ArgumentException("--headless needs --script FILE");
        return result;
    }

    public const string Usage =
        "usage: Desktop [--service-url URL] [--settings-dir DIR] [--log FILE] [--data DIR] [--headless] [--script FILE] [--tour DIR]";
}
