using System.Text.RegularExpressions;
using Platform.Diagnostics;

namespace Client;

public sealed partial class Login
{
    /// <summary>
    /// A sign-in reply body as it may reach the log: the session token and the pending registration's handle are
    /// blanked, since either one is half of what it takes to act as the player.
    /// </summary>
    private static string WithoutSecrets(string body) => HandleValue.Replace(Secrets.WithoutToken(body), "$1\"\"");

    // The key is matched as the reader matches it: case-sensitive, but any of its letters may be written as a \u
    // escape, which the reader decodes. A string value may be cut off; a bare one ends at the next separator.
    private static readonly Regex HandleValue = new(
        "(\"" + AsReaderSpellsIt(nameof(ResponseData.TokenOpt)) + "\"\\s*:\\s*)(\"(?:[^\"\\\\]|\\\\.)*\"?|[^,}\\]\\s]*)",
        RegexOptions.CultureInvariant);

    private static string AsReaderSpellsIt(string key) =>
        string.Concat(key.Select(c => $"(?:{Regex.Escape(c.ToString())}|\\\\u(?i:{(int)c:x4}))"));
}
