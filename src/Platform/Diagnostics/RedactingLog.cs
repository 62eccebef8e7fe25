namespace Platform.Diagnostics;

/// <summary>
/// A log that takes secrets out of every line before passing it on: the token value under its own key, and the
/// current secrets <paramref name="secrets"/> names (the session token in force) wherever they stand, under any key
/// or inside any text, since a reply may carry them where nobody expected.
/// </summary>
public sealed class RedactingLog(ILog inner, Func<IEnumerable<string?>> secrets) : ILog
{
    public void Write(LogLevel level, string message) => inner.Write(level, Clean(message));

    public void Print(string line) => inner.Print(Clean(line));

    private string Clean(string text) => Secrets.WithoutValues(Secrets.WithoutToken(text), secrets());
}
