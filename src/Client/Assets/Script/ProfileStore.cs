using Platform.Storage;
using Platform.Text;

namespace Client;

/// <summary>The one step every successful sign-in ends in: the profile into the settings store, the balances into the wallet.</summary>
public static class ProfileStore
{
    /// <summary>
    /// The most characters of one text the store keeps: far beyond any real name, id, token or rule text, and it keeps
    /// a runaway reply from growing the settings file without end.
    /// </summary>
    public const int MaxTextLength = 2048;

    public static void Store(ISettingsStore settings, AllResonseData profile)
    {
        settings.SetString("Token", Bounded(profile.vertoken));
        settings.SetString("whatapp", Numbers.Format(profile.whatapp));
        settings.SetString("adminmobile", Numbers.Format(profile.adminmobile));
        settings.SetString("telegram", Bounded(profile.telegram));
        settings.SetString("NewProfileImage", Bounded(profile.image));
        settings.SetString("UserName", Bounded(profile.name));
        settings.SetString("Userid", Bounded(profile.userid));
        settings.SetString("promocode", Bounded(profile.promocode));
        settings.SetString("friends", Numbers.Format(profile.friends));
        Wallet.depositWallet = profile.wallet;
        Wallet.winWallet = profile.winamoiunt;
        Wallet.UnclearWallet = profile.UnclearWallet;
        settings.SetFloat("Depostielimit", profile.Depostielimit);
        settings.SetInt("withlimit", profile.withlimit);
        settings.SetString("upiid", Bounded(profile.upiid));
        settings.SetString("withdrawal_rules", Bounded(profile.withdrawal_rules));
        settings.SetString("holderupi", Bounded(profile.holderupi));
        settings.SetString("account", Bounded(profile.account));
        settings.SetString("holderbank", Bounded(profile.holderbank));
        settings.SetString("ifsccode", Bounded(profile.ifsccode));
        settings.SetString("bankname", Bounded(profile.bankname));
        settings.SetString("mobile", Bounded(profile.mobile));
        settings.Save();
        ServiceAddons.Take(profile.addons);
    }

    private static string Bounded(string? text)
    {
        text ??= "";
        if (text.Length <= MaxTextLength) return text;
        // Never keep half of a character written as two halves.
        return text[..(char.IsHighSurrogate(text[MaxTextLength - 1]) ? MaxTextLength - 1 : MaxTextLength)];
    }
}
