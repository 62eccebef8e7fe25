namespace Platform.Diagnostics;

/// <summary>A log for tests: keeps every entry and every printed line, in order.</summary>
public sealed class RecordingLog : ILog
{
    private readonly Lock gate = new();
    private readonly List<LogEntry> entries = [];
    private readonly List<string> printed = [];

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (gate) return [.. entries]; }
    }

    /// <summary>The lines written to standard output with <see cref="Print"/>.</summary>
    public IReadOnlyList<string> Printed
    {
        get { lock (gate) return [.. printed]; }
    }

    public IReadOnlyList<string> Messages(LogLevel level)
    {
        lock (gate) return entries.Where(e => e.Level == level).Select(e => e.Message).ToList();
    }

    /// <summary>Whether any entry or printed line contains <paramref name="text"/>, e.g. a secret that must not be there.</summary>
    public bool Mentions(string text)
    {
        lock (gate) return entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal))
            || printed.Any(p => p.Contains(text, StringComparison.Ordinal));
    }

    public void Clear()
    {
        lock (gate)
        {
            entries.Clear();
            printed.Clear();
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate) entries.Add(new LogEntry(level, message));
    }

    public void Print(string line)
    {
        lock (gate) printed.Add(line);
    }
}
