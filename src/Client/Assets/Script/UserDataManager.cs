using Platform.Screens;

namespace Client;

/// <summary>
/// The lobby's own controller: redraws the balances and profile, loads the wallet data and offers the timed
/// message panel every other lobby controller reports through.
/// </summary>
public sealed class UserDataManager : Controller
{
    /// <summary>The live lobby controller; null while another screen is loaded.</summary>
    public static UserDataManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows <paramref name="message"/> on the lobby's message panel for <paramref name="delay"/> seconds.</summary>
    public static void ErrorView(string message, int delay)
    {
    }

    /// <summary>Redraws every balance and profile label from the ledger and the store.</summary>
    public void UserDataUpdateView()
    {
    }
}
