namespace Service.Admin;

/// <summary>Commands written back as an operator would type them, for the audit log.</summary>
internal static class CommandText
{
    /// <summary>The pieces joined by spaces, empty ones left out; quote what the operator typed with <see cref="Quote"/>.</summary>
    public static string Of(params string?[] pieces) => string.Join(' ', pieces.OfType<string>().Where(p => p.Length > 0));

    /// <summary>One word as a shell reads it back: quoted when it holds spaces or quotes.</summary>
    public static string Quote(string word) => word.Length > 0 && !word.Any(c => char.IsWhiteSpace(c) || c is '"' or '\'' or '\\')
        ? word
        : "\"" + word.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";

    /// <summary>"--name value" when the value is there, else nothing.</summary>
    public static string? Option(string name, string? value) => string.IsNullOrEmpty(value) ? null : $"--{name} {Quote(value)}";

    public static string? Flag(string name, bool set) => set ? "--" + name : null;
}
