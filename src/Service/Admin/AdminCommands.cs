using System.Text;

namespace Service.Admin;

/// <summary>Every operator command, and how a command line finds its own.</summary>
internal static partial class AdminCommands
{
    /// <summary>Options that take no value, so the word after one is never taken for its value.</summary>
    public static readonly IReadOnlySet<string> Flags = new HashSet<string>(StringComparer.Ordinal) { "force", "dry-run", "help" };

    /// <summary>Options every command takes: where the store is.</summary>
    public static readonly string[] StoreOptions = ["data", "store", "connection"];

    // Built on first use: the partial files' tables are initialised in no fixed order.
    private static AdminCommand[]? all;

    public static IReadOnlyList<AdminCommand> All => all ??= [.. Funds, .. Results, .. People, .. Settings];

    /// <summary>The command the words start with, two-word names first ("market add" before "market").</summary>
    public static AdminCommand? Find(IReadOnlyList<string> words)
    {
        if (words.Count >= 2 && All.FirstOrDefault(c => c.Name == $"{words[0]} {words[1]}") is { } twoWords)
        {
            return twoWords;
        }
        return words.Count >= 1 ? All.FirstOrDefault(c => c.Name == words[0]) : null;
    }

    public static string Usage()
    {
        var text = new StringBuilder("usage: Service admin COMMAND [ARGUMENTS] [--data DIR | --store postgres [--connection CONNECTION-STRING]]\n");
        foreach (var command in All)
        {
            text.AppendLine($"  {command.Usage}").AppendLine($"      {command.Summary}");
        }
        text.AppendLine("MARKET is a market's id or its name as \"admin markets\" prints it, in any letter case (quote a name with spaces).");
        text.AppendLine("--data DIR is the service's data folder; on PostgreSQL the connection string may instead be in the");
        text.Append("environment variable MATKA_POSTGRES_CONNECTION.");
        return text.ToString();
    }

    private static AdminOutcome BadId(string text) => AdminOutcome.BadLine($"\"{text}\" is not an id: ids are whole numbers, as \"admin pending\" lists them.");
}
