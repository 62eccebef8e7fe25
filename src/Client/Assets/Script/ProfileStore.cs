using Platform.Storage;
using Platform.Text;

namespace Client;

/// <summary>The one step every successful sign-in ends in: the profile into the settings store, the balances into the wallet.</summary>
public static class ProfileStore
{
    public static void Store(ISettingsStore settings, AllResonseData profile)
    {
        settings.SetString("Token", profile.vertoken);
        settings.SetString("whatapp", Numbers.Format(profile.whatapp));
        settings.SetString("adminmobile", Numbers.Format(profile.adminmobile));
        settings.SetString("telegram", profile.telegram);
        settings.SetString("NewProfileImage", profile.image);
        settings.SetString("UserName", profile.name);
        settings.SetString("Userid", profile.userid);
        settings.SetString("promocode", profile.promocode);
        settings.SetString("friends", Numbers.Format(profile.friends));
        Wallet.depositWallet = profile.wallet;
        Wallet.winWallet = profile.winamoiunt;
        Wallet.UnclearWallet = profile.UnclearWallet;
        settings.SetFloat("Depostielimit", profile.Depostielimit);
        settings.SetInt("withlimit", profile.withlimit);
        settings.SetString("upiid", profile.upiid);
        settings.SetString("withdrawal_rules", profile.withdrawal_rules);
        settings.SetString("holderupi", profile.holderupi);
        settings.SetString("account", profile.account);
        settings.SetString("holderbank", profile.holderbank);
        settings.SetString("ifsccode", profile.ifsccode);
        settings.SetString("bankname", profile.bankname);
        settings.SetString("mobile", profile.mobile);
        settings.Save();
    }
}
