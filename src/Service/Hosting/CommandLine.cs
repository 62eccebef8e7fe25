namespace Service.Hosting;

/// <summary>"--name value" pairs and bare flags after the positional words.</summary>
internal sealed class CommandLine
{
    private readonly Dictionary<string, string?> named = new(StringComparer.Ordinal);

    /// <param name="args">The words as the shell split them.</param>
    /// <param name="flags">Options that never take a value, so the word after one stays a positional word.</param>
    public CommandLine(IReadOnlyList<string> args, IReadOnlySet<string>? flags = null)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i].StartsWith("--", StringComparison.Ordinal))
            {
                var name = args[i][2..];
                var hasValue = flags?.Contains(name) != true && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
                named[name] = hasValue ? args[++i] : null;
            }
            else
            {
                Positional.Add(args[i]);
            }
        }
    }

    public List<string> Positional { get; } = [];

    /// <summary>
    /// Null means either absent or given without a value; Flag tells the two apart.
    /// </summary>
    public string? Value(string name) => named.GetValueOrDefault(name);

    public bool Flag(string name) => named.ContainsKey(name);

    public IEnumerable<string> Names => named.Keys;
}
