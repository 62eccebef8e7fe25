/*
 * Supplies texts for HttpOutcome.Error, which can also hold a raw exception message, so a handler
 * must expect text not listed here.
 */
namespace Platform.Net;

/// <summary>The fixed error descriptions of the transports, so that handlers and tests can tell the failures apart.</summary>
public static class TransportErrors
{
    public const string CannotResolveHost = "Cannot resolve destination host";
    public const string CannotConnect = "Cannot connect to destination host";
    public const string TlsHandshakeFailedPrefix = "TLS handshake failed: ";
    public const string NoResponse = "Connection closed before a response arrived";
    public const string InvalidResponse = "Invalid response from destination host";
    /// <summary>
    /// HttpService reports this when the send is cancelled while the caller's own token is not.
    /// </summary>
    public const string TimedOut = "Request timeout";
    public const string BodyFailedPrefix = "Failed to receive data: ";
    /// <summary>
    /// Wins over TimedOut once the caller's token is cancelled, even if the deadline has passed
    /// too.
    /// </summary>
    public const string Aborted = "Request aborted";
    public const string MalformedUrl = "Malformed URL";
    public const string RefusedAddress = "Refused to send to an address that is not https (plain http only to this machine)";
    public const string ReplyTooLargePrefix = "Reply too large: more than ";
}
