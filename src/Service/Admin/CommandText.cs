namespace Service.Admin;

/// <summary>Commands written back as an operator would type them, for the audit log.</summary>
internal static class CommandText
{
    /// <summary>The words joined by spaces, each with spaces or quotes in it quoted; empty words left out.</summary>
    public static string Of(params string?[] words) =>
        string.Join(' ', words.OfType<string>().Where(w => w.Length > 0).Select(w => w.Any(c => char.IsWhiteSpace(c) || c is '"' or '\'')
            ? "\"" + w.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\""
            : w));

    /// <summary>"--name value" when the value is there, else nothing.</summary>
    public static string? Option(string name, string? value) => string.IsNullOrEmpty(value) ? null : $"--{name} {Of(value)}";

    public static string? Flag(string name, bool set) => set ? "--" + name : null;
}
