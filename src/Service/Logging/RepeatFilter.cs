namespace Service.Logging;

/// <summary>
/// Lets the first of a run of identical log lines through and counts the rest for an interval, then reports how many
/// were held back: a failure repeated by every request (a full disk) fills no disk and floods no console.
/// </summary>
internal sealed class RepeatFilter(TimeProvider clock, TimeSpan interval)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, (DateTimeOffset Since, int Held)> runs = [];

    /// <summary>The line to write now (possibly with the count held back before it), or null to hold it back.</summary>
    public string? Admit(string key, string line)
    {
        var now = clock.GetUtcNow();
        lock (gate)
        {
            if (runs.TryGetValue(key, out var run) && now - run.Since < interval)
            {
                runs[key] = (run.Since, run.Held + 1);
                return null;
            }
            runs[key] = (now, 0);
            return run.Held > 0 ? $"{line} (the same happened {run.Held} more time(s) in the {interval.TotalSeconds:0} s before)" : line;
        }
    }

    /// <summary>Summaries of the runs whose interval has passed with lines held back; they start afresh.</summary>
    public List<string> Overdue(Func<string, string> describe)
    {
        var now = clock.GetUtcNow();
        var lines = new List<string>();
        lock (gate)
        {
            foreach (var (key, run) in runs.Where(r => r.Value.Held > 0 && now - r.Value.Since >= interval).ToList())
            {
                lines.Add($"{describe(key)} (happened {run.Held} more time(s) in {interval.TotalSeconds:0} s)");
                runs.Remove(key);
            }
        }
        return lines;
    }
}
