/*
 * Keeps the operator's settings as key and value text rows and converts them to and from one typed
 * record. Load and Save must use the same keys, since a key that isn't found reads as empty text
 * or 0 instead of failing.
 */
namespace Service.Data;

/// <summary>The operator's contact details and limits that every profile reply carries.</summary>
internal sealed record SiteProfile(
    string WhatsApp,
    string Telegram,
    long AdminMobile,
    long MinDepositPaise,
    int MinWithdrawalRupees,
    string WithdrawalRules,
    string PayeeName)
{
    /// <summary>
    /// Gives 0 when the text is not a plain whole number; "12 34" fails on its inner space.
    /// </summary>
    public long WhatsAppNumber => long.TryParse(WhatsApp, out var n) ? n : 0;

    public static SiteProfile Load(DbSession db)
    {
        var values = db.Query("SELECT key, value FROM settings", r => (r.GetString(0), r.GetString(1)))
            .ToDictionary(x => x.Item1, x => x.Item2);
        string Text(string key) => values.TryGetValue(key, out var v) ? v : "";
        long Number(string key) => long.TryParse(Text(key), out var n) ? n : 0;
        return new SiteProfile(Text("whatsapp"), Text("telegram"), Number("admin_mobile"), Number("min_deposit_paise"),
            (int)Number("min_withdrawal_rupees"), Text("withdrawal_rules"), Text("payee_name"));
    }

    public void Save(DbSession db)
    {
        // One statement per key, so the set changes as a whole only inside the caller's
        // transaction.
        foreach (var (key, value) in new[]
                 {
                     ("whatsapp", WhatsApp), ("telegram", Telegram), ("admin_mobile", AdminMobile.ToString()),
                     ("min_deposit_paise", MinDepositPaise.ToString()), ("min_withdrawal_rupees", MinWithdrawalRupees.ToString()),
                     ("withdrawal_rules", WithdrawalRules), ("payee_name", PayeeName),
                 })
        {
            db.Execute("INSERT INTO settings (key, value) VALUES (@key, @value) ON CONFLICT (key) DO UPDATE SET value = excluded.value",
                ("@key", key), ("@value", value));
        }
    }
}
