using Platform.Diagnostics;
using Platform.Json;
using Platform.Screens;
using Platform.Tasks;
using Platform.Views;

namespace Client;

/// <summary>
/// The admin contact panel: fetches the current WhatsApp number and Telegram name once per panel life, shows the
/// number and builds the two chat links its buttons open.
/// </summary>
#pragma warning disable CS8981 // the controller keeps the name the lobby's layout and scripts know it by
public sealed class getdata : Controller
#pragma warning restore CS8981
{
    public Label whatsapp = null!;
    public Label whatsapp1 = null!;
    public Label whatsapp2 = null!;

    public string whatsappLink = "";
    public string telegramLink = "";

    protected override void Start() => StartTask(GetAdminData());

    /// <summary>Asks again, for a player whose first answer was "Error" or "Failed".</summary>
    public void Reload() => StartTask(GetAdminData());

    public IEnumerator<Wait?> GetAdminData()
    {
        var steps = ExchangeSteps.TransportOnly(LogLine.Error("Error fetching data: "), () => ShowNumber("Error"));
        return ServiceExchange.Text(Get(Login.AppUrl + "getwatapp.php"), Log, steps, ShowAdminData);
    }

    private void ShowAdminData(string body)
    {
        if (ClientJson.FromJson<AdminResponse>(body) is not { } reply)
        {
            Log.Error(ServiceExchange.UnreadableLog);
            return;
        }
        if (reply.status != "success")
        {
            ShowNumber("Failed");
            return;
        }

        var data = reply.data ?? new AdminData();
        ShowNumber(data.whatsapp);
        var options = ClientOptions.Current;
        whatsappLink = options.WhatsAppChatPrefix + Uri.EscapeDataString(data.whatsapp);
        telegramLink = options.TelegramUserPrefix + Uri.EscapeDataString(data.telegram.TrimStart('@'));
    }

    public void OpenWhatsApp()
    {
        if (whatsappLink.Length > 0) UserDataManager.OpenLink(Host.UrlOpener, whatsappLink);
    }

    public void OpenTelegram()
    {
        if (telegramLink.Length > 0) UserDataManager.OpenLink(Host.UrlOpener, telegramLink);
    }

    private void ShowNumber(string text)
    {
        whatsapp.Text = text;
        whatsapp1.Text = text;
        whatsapp2.Text = text;
    }
}

/// <summary>Reply of "getwatapp.php": one object, status "success" when the details are present.</summary>
public sealed class AdminResponse
{
    public string status = "";
    public AdminData? data;
}

public sealed class AdminData
{
    public string whatsapp = "";
    public string telegram = "";
}
