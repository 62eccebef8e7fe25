/*
 * Splits an argument list into positional words and "--" options once, in the constructor; lookups
 * then only read the results.
 */
namespace Service.Hosting;

/// <summary>"--name value" pairs and bare flags after the positional words.</summary>
internal sealed class CommandLine
{
    private readonly Dictionary<string, string?> named = new(StringComparer.Ordinal);

    public CommandLine(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i].StartsWith("--", StringComparison.Ordinal))
            {
                // A following word is taken as the value unless it starts with "--": "--store
                // --data x" gives store null and data "x".
                var hasValue = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
                // A repeated name keeps its last value, and ++i skips the value so it is not also
                // read as positional.
                named[args[i][2..]] = hasValue ? args[++i] : null;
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
