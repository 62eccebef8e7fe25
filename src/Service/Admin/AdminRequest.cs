using System.Globalization;
using Service.Hosting;

namespace Service.Admin;

/// <summary>One command as typed: the words after its name and its options.</summary>
internal sealed record AdminRequest(AdminOperations Admin, IReadOnlyList<string> Words, CommandLine Line)
{
    public string Word(int index) => Words[index];

    public string? Option(string name) => Line.Value(name);

    public bool Flag(string name) => Line.Flag(name);

    /// <summary>The --date option: null for today, or false with the refusal for a date not written yyyy-MM-dd.</summary>
    public bool TryDate(out DateOnly? day, out AdminOutcome refusal) => TryDate("date", out day, out refusal);

    public bool TryDate(string option, out DateOnly? day, out AdminOutcome refusal)
    {
        day = null;
        refusal = AdminOutcome.Done("");
        if (Option(option) is not { } text)
        {
            return true;
        }
        if (DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed))
        {
            day = parsed;
            return true;
        }
        refusal = AdminOutcome.BadLine($"--{option} is written yyyy-MM-dd, such as 2026-03-10; \"{text}\" is not.");
        return false;
    }

    /// <summary>A positive whole number (an id, a panna), or null.</summary>
    public static long? Number(string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n <= int.MaxValue ? n : null;
}
