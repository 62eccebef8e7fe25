using Service.Data;

namespace Service.Admin.Reports;

/// <summary>"admin upi" and "admin contact" without changes: what players see now.</summary>
internal static class SettingsReport
{
    public static string Upi(IReadOnlyList<(string UpiId, string Payee)> ids)
    {
        var table = new TextTable("UPI id", "Payee");
        foreach (var (id, payee) in ids)
        {
            table.Add(id, payee);
        }
        return $"UPI ids players pay deposits to ({ids.Count}):\n{table.Render()}";
    }

    public static string Contact(SiteProfile site) =>
        $"Contacts players see: WhatsApp {site.WhatsApp}, Telegram {site.Telegram}, admin mobile {site.AdminMobile}.";
}
