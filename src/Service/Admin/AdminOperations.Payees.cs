using Service.Data;
using Service.Domain;
using Service.Endpoints;
using Service.Seed;

namespace Service.Admin;

/// <summary>Where players pay and whom they contact: the UPI ids with their QR pictures, the operator's numbers.</summary>
internal sealed partial class AdminOperations
{
    public List<(string UpiId, string Payee)> UpiIds() => Read(UpiAccounts.Listed);

    /// <summary>Adds a UPI id players can pay to, with the QR picture of its payment link.</summary>
    public AdminOutcome AddUpi(string upiId, string? payee) =>
        Change(CommandText.Of("upi add", CommandText.Quote(upiId), CommandText.Option("payee", payee)), db =>
        {
            var id = upiId.Trim();
            if (!InputRules.IsUpiId(id))
            {
                return AdminChange.Refused($"\"{upiId}\" is not a UPI id, such as payments@okbank.");
            }
            var name = (payee ?? SiteProfile.Load(db).PayeeName).Trim();
            if (!InputRules.IsPersonName(name))
            {
                return AdminChange.Refused($"The payee is a name in letters, 3 to {Limits.MaxNameLength} characters.");
            }
            if (UpiAccounts.Listed(db).Any(u => string.Equals(u.UpiId, id, StringComparison.OrdinalIgnoreCase)))
            {
                return AdminChange.Refused($"{id} is listed already.");
            }
            // A picture's address names its UPI id: an address the app saw once never shows another id's QR.
            var path = $"{ContactEndpoints.QrFolder}{Secrets.Digest(id.ToLowerInvariant())[..16]}.png";
            UpiAccounts.Insert(db, id, name, path, UpiSeed.PaymentQr(id, name));
            return new AdminChange(AdminOutcome.Done($"UPI id {id} ({name}) added; players see it with its QR picture."), $"upi {id}");
        });

    public AdminOutcome RemoveUpi(string upiId) => Change(CommandText.Of("upi remove", CommandText.Quote(upiId)), db =>
    {
        var listed = UpiAccounts.Listed(db);
        if (!listed.Any(u => string.Equals(u.UpiId, upiId.Trim(), StringComparison.OrdinalIgnoreCase)))
        {
            return AdminChange.Refused($"{upiId} is not listed. The UPI ids: {string.Join(", ", listed.Select(u => u.UpiId))}.");
        }
        if (listed.Count == 1)
        {
            return AdminChange.Refused("This is the only UPI id players can pay to: add another one first.");
        }
        UpiAccounts.Remove(db, upiId.Trim());
        return new AdminChange(AdminOutcome.Done($"UPI id {upiId.Trim()} removed."), $"upi {upiId.Trim()}");
    });

    public SiteProfile Contact() => Read(SiteProfile.Load);

    /// <summary>Changes what is given of the operator's contacts; every service shows them within seconds.</summary>
    public AdminOutcome SetContact(string? whatsApp, string? telegram, string? mobile) =>
        Change(CommandText.Of("contact", CommandText.Option("whatsapp", whatsApp), CommandText.Option("telegram", telegram),
            CommandText.Option("mobile", mobile)), db =>
        {
            var site = SiteProfile.Load(db);
            if (whatsApp is not null && !ContactRules.IsPhone(whatsApp))
            {
                return AdminChange.Refused("The WhatsApp number is its digits with the country code, such as 919812345678.");
            }
            if (telegram is not null && !ContactRules.IsTelegram(telegram))
            {
                return AdminChange.Refused("The Telegram contact is a user name (5 to 32 letters, digits or _, with or without @) or a number.");
            }
            if (mobile is not null && !InputRules.IsMobile(mobile))
            {
                return AdminChange.Refused("The admin mobile is a 10-digit number.");
            }
            var changed = site with
            {
                WhatsApp = whatsApp ?? site.WhatsApp,
                Telegram = telegram ?? site.Telegram,
                AdminMobile = mobile is null ? site.AdminMobile : long.Parse(mobile),
            };
            changed.Save(db);
            return new AdminChange(AdminOutcome.Done($"Contacts: WhatsApp {changed.WhatsApp}, Telegram {changed.Telegram}, " +
                                                     $"admin mobile {changed.AdminMobile}. Every service shows them within seconds."), "contacts");
        });
}
