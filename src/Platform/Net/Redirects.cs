using System.Net;

namespace Platform.Net;

/// <summary>
/// Which redirects the transport follows: only to the origin (scheme, host and port) the request was sent to, so a
/// redirect can never carry the session token or a password to another host, nor down from https. A form goes on as
/// a form after 307 and 308 and becomes a plain GET after 301, 302 and 303, as browsers do.
/// </summary>
internal static class Redirects
{
    /// <summary>The request to send next, or null when <paramref name="response"/> is the answer itself.</summary>
    public static HttpRequest? SameOriginTarget(HttpRequest sent, Uri address, HttpResponseMessage response)
    {
        if (response.Headers.Location is not { } location) return null;
        var keepsForm = response.StatusCode switch
        {
            HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect => true,
            HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther => false,
            _ => (bool?)null,
        };
        if (keepsForm is null) return null;

        var target = location.IsAbsoluteUri ? location : new Uri(address, location);
        if (!SameOrigin(address, target)) return null;
        return keepsForm.Value || sent.Method == HttpMethodKind.Get
            ? sent with { Url = target.AbsoluteUri }
            : HttpRequest.Get(target.AbsoluteUri);
    }

    private static bool SameOrigin(Uri a, Uri b) =>
        string.Equals(a.Scheme, b.Scheme, StringComparison.OrdinalIgnoreCase)
        && string.Equals(a.IdnHost, b.IdnHost, StringComparison.OrdinalIgnoreCase)
        && a.Port == b.Port;
}
