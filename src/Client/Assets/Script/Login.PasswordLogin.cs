/*
 * Signs a player in by mobile number and password, or as a guest with neither. Both paths run as
 * tasks that send one request and leave at the first bad outcome: a transport failure, an HTTP
 * code other than 200, no usable record, or a record status other than 1. Past those they store
 * the profile, then open the lobby. The password path writes its texts to MessageText, the guest
 * path to LoginError.
 */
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
        using var request = PostForm(AppUrl + "loginpass.php", form);
        yield return request.Send();

        if (!request.Succeeded)
        {
            Log.Error("Network error: " + request.Error);
            MessageText.Text = NetworkErrorText;
            yield break;
        }
        if (request.ResponseCode != 200)
        {
            Log.Info("Login failed: " + Secrets.WithoutToken(request.Text));
            MessageText.Text = "Invalid username or password";
            Hidetext();
            yield break;
        }

        var body = request.Text;
        Log.Info("Response: " + Secrets.WithoutToken(body));
        if (FirstProfile(body, ShowMessage) is not { } profile) yield break;
        // Set whatever the status, but with status 1 no yield comes before ShowSuccess replaces
        // it, so only a refusal leaves the service's message showing.
        MessageText.Text = profile.message;
        Hidetext();
        Log.Info("vertoken");
        if (profile.status != 1) yield break;

        ShowSuccess("Auto-login successful");
        ProfileStore.Store(Settings, profile);
        Host.Screens.Open("Lobby");
    }

    public void PlayAsGuest() => StartTask(LoginPLayASGuest());

    public IEnumerator<Wait?> LoginPLayASGuest()
    {
        using var request = Get(AppUrl + "playasguestlogin.php");
        yield return request.Send();

        if (!request.Succeeded)
        {
            Log.Error("Network error: " + request.Error);
            LoginError.Text = NetworkErrorText;
            Hidetext();
            yield break;
        }
        if (request.ResponseCode != 200)
        {
            Log.Info("Login failed: " + Secrets.WithoutToken(request.Text));
            LoginError.Text = "Invalid username or password";
            Hidetext();
            yield break;
        }

        if (Replies.FirstRecord<AllResonseData>(Log, request.Text) is not { } profile) yield break;
        Log.Info("playasguest" + profile.status);
        // A refused guest sign-in ends with the log line above; the service's message is not put
        // on the label.
        if (profile.status != 1) yield break;

        ProfileStore.Store(Settings, profile);
        Host.Screens.Open("Lobby");
    }
}
