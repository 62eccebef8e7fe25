/*
 * Turns the exceptions of a failed exchange into the error text of its outcome. SendAsync uses the
 * connection half until the headers arrive, ReadOutcome the body half after that. Both rethrow the
 * caller's own cancellation first, which is why a cancellation that gets here can be reported as a
 * time-out.
 */
using System.Security.Authentication;

namespace Platform.Net;

public sealed partial class HttpClientTransport
{
    private static string DescribeConnectionFailure(Exception error) => error switch
    {
        HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } => TransportErrors.CannotResolveHost,
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } => TransportErrors.CannotConnect,
        HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError } =>
            TransportErrors.TlsHandshakeFailedPrefix + InnermostTlsMessage(error),
        HttpRequestException { HttpRequestError: HttpRequestError.ResponseEnded } => TransportErrors.NoResponse,
        HttpRequestException { HttpRequestError: HttpRequestError.InvalidResponse } => TransportErrors.InvalidResponse,
        // Without a cancellation of our own, a cancelled exchange is the client's time-out.
        OperationCanceledException => TransportErrors.TimedOut,
        _ => error.Message,
    };

    private static string DescribeBodyFailure(Exception error) => error switch
    {
        OperationCanceledException => TransportErrors.TimedOut,
        _ => error.Message,
    };

    /// <summary>The TLS layer's own reason (untrusted certificate, bad handshake) rather than the wrapper's generic text.</summary>
    private static string InnermostTlsMessage(Exception error)
    {
        Exception? found = null;
        for (var current = error.InnerException; current is not null; current = current.InnerException)
        {
            // The first inner exception is only a fallback: a later AuthenticationException
            // replaces it, and the deepest one wins. In IOException > AuthenticationException >
            // Win32Exception the middle one is kept.
            if (current is AuthenticationException || found is null) found = current;
        }
        return (found ?? error).Message;
    }
}
