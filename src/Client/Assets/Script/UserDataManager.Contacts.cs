using Platform.Diagnostics;
using Platform.Os;

namespace Client;

public sealed partial class UserDataManager
{
    public const string PageNotOpenedText = "The page could not be opened";
    private const int PageNotOpenedSeconds = 2;

    /// <summary>
    /// Hands <paramref name="link"/> to the system; when nothing opens it (no browser or dialler, or a link refused)
    /// the player is told on the message panel, since the log is not theirs to read.
    /// </summary>
    public static void OpenLink(IUrlOpener opener, string link)
    {
        if (!opener.Open(link)) ErrorView(PageNotOpenedText, PageNotOpenedSeconds);
    }

    /// <summary>Opens a WhatsApp chat with the admin number stored at sign-in.</summary>
    public void OpenWhatsapp()
    {
        var number = Settings.GetString("whatapp");
        if (number.Length == 0)
        {
            Log.Warning("The admin's WhatsApp number is not in the settings store.");
            return;
        }
        OpenLink(Host.UrlOpener, ClientOptions.Current.WhatsAppChatPrefix + Uri.EscapeDataString(number));
    }

    /// <summary>Dials the admin's telephone number stored at sign-in.</summary>
    public void CallAdmin()
    {
        var number = Settings.GetString("adminmobile");
        if (number.Length == 0)
        {
            Log.Warning("The admin's mobile number is not in the settings store.");
            return;
        }
        OpenLink(Host.UrlOpener, "tel:" + number);
    }

    /// <summary>Opens the admin's Telegram: a user name (with or without "@") or a phone number with the country code.</summary>
    public void OpenTelegram()
    {
        var value = Settings.GetString("telegram");
        if (value.Length == 0)
        {
            Log.Warning("The admin's Telegram info is not in the settings store.");
            return;
        }
        var options = ClientOptions.Current;
        var link = value.StartsWith('@') ? options.TelegramUserPrefix + Uri.EscapeDataString(value[1..])
            : value.All(char.IsAsciiDigit) ? options.TelegramPhonePrefix + "91" + value
            : options.TelegramUserPrefix + Uri.EscapeDataString(value);
        OpenLink(Host.UrlOpener, link);
    }
}
