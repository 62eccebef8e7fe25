using Platform.Diagnostics;

namespace Client;

public sealed partial class UserDataManager
{
    /// <summary>Opens a WhatsApp chat with the admin number stored at sign-in.</summary>
    public void OpenWhatsapp()
    {
        var number = Settings.GetString("whatapp");
        if (number.Length == 0)
        {
            Log.Warning("The admin's WhatsApp number is not in the settings store.");
            return;
        }
        Host.UrlOpener.Open(ClientOptions.Current.WhatsAppChatPrefix + Uri.EscapeDataString(number));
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
        Host.UrlOpener.Open("tel:" + number);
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
        Host.UrlOpener.Open(link);
    }
}
