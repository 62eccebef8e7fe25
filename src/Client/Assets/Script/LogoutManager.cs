using Platform.Diagnostics;
using Platform.Screens;

namespace Client;

/// <summary>Signs the player out: the session token goes, the balances are zeroed, the "Login" screen opens.</summary>
public sealed class LogoutManager : Controller
{
    public void Logout()
    {
        if (Settings.HasKey("Token"))
        {
            Settings.DeleteKey("Token");
            Settings.DeleteKey("mobile");
            Wallet.UnclearWallet = 0;
            Wallet.depositWallet = 0;
            Wallet.winWallet = 0;
            Log.Info("Token removed successfully.");
        }
        else
        {
            Log.Info("No token found to remove.");
        }
        Settings.Save();
        LoadLoginScreen();
    }

    public void LoadLoginScreen() => Host.Screens.Open("Login");
}
