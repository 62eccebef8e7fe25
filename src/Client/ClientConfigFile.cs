using Platform.Json;

namespace Client;

/// <summary>
/// The optional file client.json in the settings folder. Every key may be left out:
/// {"serviceUrl": "https://…/", "placeholderEmail": "…", "whatsAppChatPrefix": "…", "telegramUserPrefix": "…", "telegramPhonePrefix": "…"}.
/// </summary>
public sealed class ClientConfigFile
{
    public const string FileName = "client.json";

    public string serviceUrl = "";
    public string placeholderEmail = "";
    public string whatsAppChatPrefix = "";
    public string telegramUserPrefix = "";
    public string telegramPhonePrefix = "";

    /// <summary>The file's values, or all empty when there is no file; a file that cannot be read is reported.</summary>
    public static ClientConfigFile Read(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return new ClientConfigFile();
        var text = File.ReadAllText(path);
        return Json.FromJson<ClientConfigFile>(text) ?? throw new FormatException($"{path} is not a readable settings file.");
    }

    /// <summary>The client options for <paramref name="siteRoot"/>, with this file's values where it has them.</summary>
    public ClientOptions ToOptions(Uri siteRoot)
    {
        var defaults = new ClientOptions { SiteRoot = siteRoot };
        return defaults with
        {
            PlaceholderEmail = Or(placeholderEmail, defaults.PlaceholderEmail),
            WhatsAppChatPrefix = Or(whatsAppChatPrefix, defaults.WhatsAppChatPrefix),
            TelegramUserPrefix = Or(telegramUserPrefix, defaults.TelegramUserPrefix),
            TelegramPhonePrefix = Or(telegramPhonePrefix, defaults.TelegramPhonePrefix),
        };
    }

    private static string Or(string value, string fallback) => string.IsNullOrWhiteSpace(value) ? fallback : value.Trim();
}
