using Platform.Diagnostics;
using Platform.Net;
using Platform.Tasks;

namespace Client;

public sealed partial class Login
{
    /// <summary>Checks the typed mobile number and password (lengths only, untrimmed) and signs in with them.</summary>
    public void LoginWithPassword()
    {
        var mobile = UsermobileLogin.Text;
        var password = PasswordLogin.Text;
        if (mobile.Length != 10)
        {
            MessageText.Text = "Mobile Invalid";
            Hidetext();
            return;
        }
        // Reached only with a ten-character number, so when both fields are wrong just the mobile
        // text shows. A password of "ab" stops here, "abc" is sent.
        if (password.Length < 3)
        {
            MessageText.Text = "Password Invalid";
            Hidetext();
            return;
        }
        StartTask(LoginWithPasswords(mobile, password));
    }

    public IEnumerator<Wait?> LoginWithPasswords(string mobile, string password)
    {
        var form = new WebForm().AddField("tokenver", mobile).AddField("password", password);
        var steps = SignInSteps(
            onNetworkError: () => MessageText.Text = NetworkErrorText,
            statusLog: LoginFailedLog, onStatusRefused: () => ShowMessage(WrongPasswordText),
            bodyLog: "Response: ");
        return ServiceExchange.Text(PostForm(AppUrl + "loginpass.php", form), Log, steps, body =>
        {
            if (FirstProfile(body, ShowMessage) is { } profile) SignInWithPassword(profile);
        });
    }

    private void SignInWithPassword(AllResonseData profile)
    {
        MessageText.Text = profile.message;
        Hidetext();
        Log.Info("vertoken");
        if (profile.status != 1) return;

        ShowSuccess("Auto-login successful");
        ProfileStore.Store(Settings, profile);
        Host.Screens.Open("Lobby");
    }

    public void PlayAsGuest() => StartTask(LoginPLayASGuest());

    public IEnumerator<Wait?> LoginPLayASGuest()
    {
        var steps = SignInSteps(
            onNetworkError: () => ShowError(NetworkErrorText),
            statusLog: LoginFailedLog, onStatusRefused: () => ShowError(WrongPasswordText),
            bodyLog: "Response: ");
        return ServiceExchange.FirstRecord<AllResonseData>(Get(AppUrl + "playasguestlogin.php"), Log, steps, SignInAsGuest);
    }

    private void SignInAsGuest(AllResonseData profile)
    {
        Log.Info("playasguest" + profile.status);
        if (profile.status != 1) return;

        ProfileStore.Store(Settings, profile);
        Host.Screens.Open("Lobby");
    }
}
