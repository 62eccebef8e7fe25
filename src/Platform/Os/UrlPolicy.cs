using System.Net;

namespace Platform.Os;

/// <summary>
/// Which links the app hands to the system: https links to a named host (no user name or password in them), plain
/// http only to this machine (127.0.0.1, ::1, localhost), and telephone links made of digits with an optional leading
/// "+". Links are built from text the service sends, so everything else (javascript:, file:, custom schemes, control
/// characters) is refused.
/// </summary>
public static class UrlPolicy
{
    private const int MaxPhoneDigits = 20;

    public static bool IsAllowed(string? link) => TryNormalize(link, out _);

    /// <summary>The form to hand to the system opener: the parsed, escaped address; a telephone link unchanged.</summary>
    public static bool TryNormalize(string? link, out string normalized)
    {
        normalized = "";
        if (string.IsNullOrEmpty(link) || link.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))) return false;

        if (link.StartsWith("tel:", StringComparison.OrdinalIgnoreCase))
        {
            if (!IsPhoneNumber(link.AsSpan(4))) return false;
            normalized = link;
            return true;
        }

        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || uri.UserInfo.Length > 0 || uri.Host.Length == 0)
            return false;
        var allowed = uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && IsLoopbackHost(uri));
        if (allowed) normalized = uri.AbsoluteUri;
        return allowed;
    }

    private static bool IsLoopbackHost(Uri uri) =>
        uri.HostNameType switch
        {
            UriHostNameType.Dns => string.Equals(uri.Host, "localhost", StringComparison.OrdinalIgnoreCase),
            UriHostNameType.IPv4 => uri.Host == "127.0.0.1",
            UriHostNameType.IPv6 => IPAddress.TryParse(uri.DnsSafeHost, out var address) && address.Equals(IPAddress.IPv6Loopback),
            _ => false,
        };

    private static bool IsPhoneNumber(ReadOnlySpan<char> number)
    {
        if (number.StartsWith("+")) number = number[1..];
        if (number.Length is 0 or > MaxPhoneDigits) return false;
        foreach (var c in number)
        {
            if (!char.IsAsciiDigit(c)) return false;
        }
        return true;
    }

    /// <summary>
    /// The link as it may appear in the log: no query, fragment or user information, which can carry the session
    /// token or a password (the payment page's address holds the token in its query).
    /// </summary>
    public static string ForLog(string? link)
    {
        if (string.IsNullOrEmpty(link)) return "(empty)";
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Host.Length > 0)
            return Shorten($"{uri.Scheme}://{uri.Authority.Split('@')[^1]}{uri.AbsolutePath}");
        var cut = link.IndexOfAny(['?', '#', '@']);
        return Shorten(cut < 0 ? link : link[..cut]);
    }

    private static string Shorten(string text) => text.Length <= 120 ? text : text[..120] + "...";
}
