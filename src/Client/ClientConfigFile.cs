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

    /// <summary>Seconds one request may take; absent keeps the default.</summary>
    public double? requestTimeoutSeconds;

    /// <summary>False keeps the desktop's own notifications (and the window asking for attention) off; absent means on.</summary>
    public bool? desktopNotifications;

    // Long enough for any reply the service sends, short enough that the timer stays a timer.
    private const double MaxTimeoutSeconds = 3600;

    /// <summary>
    /// The file's values, or all empty when there is no file. A file that cannot be read, or a value out of its range,
    /// is reported before anything starts.
    /// </summary>
    /// <exception cref="FormatException">The file is not valid JSON, or a value is out of range (one line naming it).</exception>
    public static ClientConfigFile Read(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return new ClientConfigFile();
        var text = File.ReadAllText(path);
        var config = ClientJson.FromJson<ClientConfigFile>(text) ?? throw new FormatException($"{path} is not a readable settings file.");
        config.Check();
        return config;
    }

    /// <summary>The client options for <paramref name="siteRoot"/>, with this file's values where it has them.</summary>
    public ClientOptions ToOptions(Uri siteRoot)
    {
        Check();
        var defaults = new ClientOptions { SiteRoot = siteRoot };
        return defaults with
        {
            PlaceholderEmail = Or(placeholderEmail, defaults.PlaceholderEmail),
            WhatsAppChatPrefix = Or(whatsAppChatPrefix, defaults.WhatsAppChatPrefix),
            TelegramUserPrefix = Or(telegramUserPrefix, defaults.TelegramUserPrefix),
            TelegramPhonePrefix = Or(telegramPhonePrefix, defaults.TelegramPhonePrefix),
            RequestTimeout = requestTimeoutSeconds is { } seconds ? TimeSpan.FromSeconds(seconds) : defaults.RequestTimeout,
            DesktopNotifications = desktopNotifications ?? defaults.DesktopNotifications,
        };
    }

    /// <exception cref="FormatException">A value is out of its range.</exception>
    private void Check()
    {
        // Zero would fail every request at once; the bound keeps the timer's arithmetic far from overflowing.
        if (requestTimeoutSeconds is { } seconds && !(seconds > 0 && seconds <= MaxTimeoutSeconds))
            throw new FormatException($"requestTimeoutSeconds in {FileName} must be a number of seconds above 0 and at most {MaxTimeoutSeconds}.");
    }

    private static string Or(string value, string fallback) => string.IsNullOrWhiteSpace(value) ? fallback : value.Trim();
}
