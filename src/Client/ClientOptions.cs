using Platform.Net;

namespace Client;

/// <summary>
/// The client's settings: the service's site root (from which both base addresses follow), the placeholder e-mail
/// address that registration sends, the messenger link prefixes and the request timeout.
/// </summary>
public sealed record ClientOptions
{
    public const string ServiceUrlVariable = "MATKA_SERVICE_URL";

    /// <summary>The options in force; set by <see cref="Apply"/>.</summary>
    public static ClientOptions Current { get; private set; } = new() { SiteRoot = new Uri("https://localhost/") };

    /// <summary>The service's site root, ending with a slash.</summary>
    public required Uri SiteRoot { get; init; }

    public string PlaceholderEmail { get; init; } = "player@example.com";

    public string WhatsAppChatPrefix { get; init; } = "https://wa.me/";

    public string TelegramUserPrefix { get; init; } = "https://t.me/";

    /// <summary>Followed by the number with its country code.</summary>
    public string TelegramPhonePrefix { get; init; } = "https://t.me/+";

    /// <summary>Whether a notification may reach the desktop's own notifications while the window is in the background.</summary>
    public bool DesktopNotifications { get; init; } = true;

    /// <summary>Where the embedded service hands its one-time passwords to the app; null for any other service.</summary>
    public LocalCodeInbox? LocalCodes { get; init; }

    /// <summary>How long one exchange with the service may take, reply body included, before it counts as a network failure.</summary>
    public TimeSpan RequestTimeout { get; init; } = HttpService.DefaultTimeout;

    /// <summary>
    /// Parses and checks a site root: https, or plain http for a loopback host only, so the session token never
    /// crosses a network in the clear.
    /// </summary>
    public static Uri ParseSiteRoot(string text)
    {
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri))
            throw new FormatException($"The service address '{text}' is not an absolute URL.");
        if (!ServiceAddressRule.Allows(uri))
            throw new FormatException($"The service address '{text}' must use https (plain http only for a loopback host).");
        if (!string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment))
            throw new FormatException($"The service address '{text}' must not carry a query or fragment.");
        var path = uri.AbsolutePath.EndsWith('/') ? uri.AbsolutePath : uri.AbsolutePath + "/";
        return new UriBuilder(uri) { Path = path }.Uri;
    }

    /// <summary>Sets the two base addresses and makes these options current.</summary>
    public void Apply()
    {
        Current = this;
        Login.AppUrl1 = SiteRoot.AbsoluteUri;
        Login.AppUrl = SiteRoot.AbsoluteUri + "api/";
    }
}
