/*
 * Gates a password change locally, then posts it to "passwrodch.php" and shows the service's
 * answer as a message. PasswrodChange starts ChangePass only once its checks pass; ChangePass
 * itself checks nothing, so any other caller must validate first.
 */
using Platform.Net;
using Platform.Screens;
using Platform.Tasks;
using Platform.Views;

namespace Client;

/// <summary>The password-change panel: checks the three fields and sends the change with the session token.</summary>
public sealed class ChangePassword : Controller
{
    private const int MinLength = 5;

    public InputField? OldPasswrod;
    public InputField? NewPasswrod;
    public InputField? NewPasswrod1;

    /// <summary>Bound to the panel's button.</summary>
    public void PasswrodChange()
    {
        if (OldPasswrod is null || OldPasswrod.Text.Length < MinLength)
        {
            UserDataManager.ErrorView("Old Password invalid ", 2);
            return;
        }
        // A missing confirmation field gives null, which never equals the new text, so it ends in
        // the same message as a mismatch or a four-character password.
        if (NewPasswrod is not null && NewPasswrod.Text.Length >= MinLength
            && string.Equals(NewPasswrod.Text, NewPasswrod1?.Text, StringComparison.Ordinal))
        {
            StartTask(ChangePass(OldPasswrod.Text, NewPasswrod.Text));
            return;
        }
        UserDataManager.ErrorView("New Password invalid ", 2);
    }

    public IEnumerator<Wait?> ChangePass(string oldPassword, string newPassword)
    {
        var form = new WebForm()
            .AddField("verToken", Settings.GetString("Token"))
            .AddField("oldPass", oldPassword)
            .AddField("NewPass", newPassword);
        var request = PostForm(Login.AppUrl + "passwrodch.php", form);
        // Status 1 alone counts as success and shows the reply's message for 3 seconds; any other
        // status shows it for 1.
        return ServiceExchange.FirstRecord<ChangePassResponse>(request, Log, ExchangeSteps.Quiet("Response: "),
            reply => UserDataManager.ErrorView(reply.message, reply.status == 1 ? 3 : 1, success: reply.status == 1));
    }
}
