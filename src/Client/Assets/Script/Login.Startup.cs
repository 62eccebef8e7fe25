using Platform.Diagnostics;
using Platform.Net;
using Platform.Tasks;

namespace Client;

public sealed partial class Login
{
    public const string NetworkErrorText = "Network error. Please try again later.";
    private const string InvalidFormatLog = ServiceExchange.UnreadableLog;

    protected override void Awake()
    {
        Invoke(LondingHide, 3);
        Invoke(gamestart, 2);
    }

    public void LondingHide()
    {
        LondingPanel.Hide();
        LoginPanel.Show();
    }

    /// <summary>Start-up check: validates a stored session token, or shows the login panel.</summary>
    public void gamestart()
    {
        activeMessage = false;
        Token = Settings.GetString("Token");
        if (Token != "")
        {
            Log.Info("Using stored token: ");
            StartTask(ValidateToken(Token));
        }
        else
        {
            LoginPanel.Show();
        }
        Log.Info("Using stored token: ");
    }

    public IEnumerator<Wait?> ValidateToken(string token)
    {
        var steps = SignInSteps(
            onNetworkError: () => MessageText.Text = NetworkErrorText,
            statusLog: "Token validation failed: ", onStatusRefused: () => ShowError("Token validation failed"),
            bodyLog: "Token validation response: ") with
        {
            // Whatever stops the check here, the player signs in by hand next: the form starts from the stored number.
            OnComplete = OfferStoredMobile,
        };
        var request = PostForm(AppUrl + "validatetoken.php", new WebForm().AddField("token", token));
        return ServiceExchange.Text(request, Log, steps, body =>
        {
            if (FirstProfile(body, ShowError) is { } profile) ActOnStoredToken(profile);
        });
    }

    private void ActOnStoredToken(AllResonseData profile)
    {
        if (profile.status == 1)
        {
            ProfileStore.Store(Settings, profile);
            Host.Screens.Open("Lobby");
            LoginError.Text = "Watting For Login";
        }
        else
        {
            Log.Info("Token is invalid. Please log in again.");
            LoginError.Text = "Token is invalid. Please log in again.";
            Hidetext();
        }
    }

    /// <summary>
    /// The first profile record of a sign-in reply. A reply that is no array ends the request with the log line
    /// alone; an empty array is also reported to the player through <paramref name="report"/>.
    /// </summary>
    private AllResonseData? FirstProfile(string body, Action<string> report)
    {
        var records = JsonHelper.FromJson<AllResonseData>(body);
        if (records is { Length: > 0 }) return records[0];
        Log.Error(InvalidFormatLog);
        if (records is not null) report("Invalid response format");
        return null;
    }

    /// <summary>Puts the stored mobile number into the sign-in form, unless the player has typed one there already.</summary>
    private void OfferStoredMobile()
    {
        if (UsermobileLogin.Text.Length == 0) UsermobileLogin.Text = Settings.GetString("mobile");
    }

    /// <summary>Shows <paramref name="text"/> on the message label for the hide timer's 3 seconds.</summary>
    private void ShowMessage(string text)
    {
        MessageText.Text = text;
        Hidetext();
    }

    /// <summary>Shows <paramref name="text"/> on the error label for the hide timer's 3 seconds.</summary>
    private void ShowError(string text)
    {
        LoginError.Text = text;
        Hidetext();
    }

    /// <summary>Clears both message labels 3 seconds from now; every call starts its own timer.</summary>
    public void Hidetext() => StartTask(HideAfterDelay());

    private IEnumerator<Wait?> HideAfterDelay()
    {
        yield return Wait.Seconds(3);
        MessageText.Text = "";
        LoginError.Text = "";
    }
}
