namespace Desktop.Startup;

/// <summary>One option of the program: its names, the value it takes (null for a switch), its help line and what it sets.</summary>
internal sealed record CommandLineOption(string[] Names, string? Value, string Help, Func<CommandLine, string, CommandLine> Apply)
{
    public string Synopsis => string.Join(", ", Names) + (Value is null ? "" : " " + Value);
}
