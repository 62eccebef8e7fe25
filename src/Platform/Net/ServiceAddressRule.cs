using System.Net;

namespace Platform.Net;

/// <summary>
/// Where the app may send a request: https to any host, plain http only to this machine, so the session token and
/// passwords never cross a network in the clear. The service address is checked against it once at start, and every
/// request (and every redirect) again before it is sent.
/// </summary>
public static class ServiceAddressRule
{
    public static bool Allows(Uri address) =>
        address.IsAbsoluteUri
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && IsLoopback(address.Host)));

    /// <summary>"localhost" or a loopback address (127.0.0.0/8, ::1), brackets allowed.</summary>
    public static bool IsLoopback(string host) =>
        host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
        || (IPAddress.TryParse(host.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address));
}
