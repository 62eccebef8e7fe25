using System.Text.RegularExpressions;

namespace Service.Logging;

/// <summary>
/// Takes secrets out of a log line: session tokens and payment intents, under any field name or on their own, and the
/// password of a database connection string.
/// </summary>
internal static partial class LogScrubber
{
    public const string Hidden = "***";

    public static string Scrub(string text) => BareSecret().Replace(NamedSecret().Replace(text, "$1" + Hidden), Hidden);

    // token=..., verToken=..., tokenver=..., intent=... in a query or form; "vertoken":"..." in a JSON text;
    // Password=... in a database connection string.
    [GeneratedRegex("""(?i)((?:ver)?token(?:ver)?=|intent=|password\s*=\s*|"(?:ver)?token(?:ver)?"\s*:\s*")[^&;\s"]+""")]
    private static partial Regex NamedSecret();

    // Tokens and intents are 64 hex characters; nothing else the service logs looks like that.
    [GeneratedRegex("(?i)(?<![0-9a-f])[0-9a-f]{64}(?![0-9a-f])")]
    private static partial Regex BareSecret();
}
