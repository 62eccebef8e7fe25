using System.Text.RegularExpressions;
using Platform.Diagnostics;

namespace Client;

public sealed partial class Login
{
    /// <summary>
    /// A sign-in reply body as it may reach the log: the session token and the pending registration's handle are
    /// blanked, since either one is half of what it takes to act as the player.
    /// </summary>
    private static string WithoutSecrets(string body) => HandleValue().Replace(Secrets.WithoutToken(body), "$1\"\"");

    // The key is matched as the reader matches it (case-sensitive); a string value may be cut off, a bare one ends
    // at the next separator.
    [GeneratedRegex("(\"TokenOpt\"\\s*:\\s*)(\"(?:[^\"\\\\]|\\\\.)*\"?|[^,}\\]\\s]*)")]
    private static partial Regex HandleValue();
}
