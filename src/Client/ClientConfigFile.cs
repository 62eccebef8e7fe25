using Platform.Json;

namespace Client;

/// <summary>
/// The optional file client.json in the settings folder. Every key may be left out:
/// {"serviceUrl": "https://…/", "placeholderEmail": "…", "whatsAppChatPrefix": "…", "telegramUserPrefix": "…",
/// "telegramPhonePrefix": "…", "requestTimeoutSeconds": 15, "desktopNotifications": true}.
/// </summary>
public sealed class ClientConfigFile
{
    public const string FileName = "client.json";

    public string serviceUrl = "";
    public string placeholderEmail = "";
    public string whatsAppChatPrefix = "";
    public string telegramUserPrefix = "";
    public string telegramPhonePrefix = "";

    /// <summary>Seconds one request may take; 0 (or absent) keeps the default.</summary>
    public double requestTimeoutSeconds;

    /// <summary>False keeps the desktop's own notifications (and the window asking for attention) off; absent means on.</summary>
    public bool? desktopNotifications;

    // Long enough for any reply the service sends, short enough that the timer stays a timer.
    private const double MaxTimeoutSeconds = 3600;

    /// <summary>The file's values, or all empty when there is no file; a file that cannot be read is reported.</summary>
    public static ClientConfigFile Read(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return new ClientConfigFile();
        var text = File.ReadAllText(path);
        return Json.FromJson<ClientConfigFile>(text) ?? throw new FormatException($"{path} is not a readable settings file.");
    }

    /// <summary>The client options for <paramref name="siteRoot"/>, with this file's values where it has them.</summary>
    /// <exception cref="FormatException">The request timeout is negative or longer than an hour.</exception>
    public ClientOptions ToOptions(Uri siteRoot)
    {
        var defaults = new ClientOptions { SiteRoot = siteRoot };
        if (requestTimeoutSeconds is < 0 or > MaxTimeoutSeconds || double.IsNaN(requestTimeoutSeconds))
            throw new FormatException($"requestTimeoutSeconds in {FileName} must be a number of seconds above 0 and at most {MaxTimeoutSeconds}.");
        return defaults with
        {
            PlaceholderEmail = Or(placeholderEmail, defaults.PlaceholderEmail),
            WhatsAppChatPrefix = Or(whatsAppChatPrefix, defaults.WhatsAppChatPrefix),
            TelegramUserPrefix = Or(telegramUserPrefix, defaults.TelegramUserPrefix),
            TelegramPhonePrefix = Or(telegramPhonePrefix, defaults.TelegramPhonePrefix),
            RequestTimeout = requestTimeoutSeconds > 0 ? TimeSpan.FromSeconds(requestTimeoutSeconds) : defaults.RequestTimeout,
            DesktopNotifications = desktopNotifications ?? defaults.DesktopNotifications,
        };
    }

    private static string Or(string value, string fallback) => string.IsNullOrWhiteSpace(value) ? fallback : value.Trim();
}
