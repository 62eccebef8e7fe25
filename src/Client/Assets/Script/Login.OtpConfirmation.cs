using Platform.Diagnostics;
using Platform.Net;
using Platform.Tasks;
using Platform.Views;

namespace Client;

public sealed partial class Login
{
    /// <summary>Single-field entry of the one-time password.</summary>
    public InputField UserOtpReg = null!;

    /// <summary>Confirms the one-time password typed into the four boxes.</summary>
    public IEnumerator<Wait?> RegisterPassW(string otp)
    {
        var form = new WebForm().AddField("tokenver", TokenOpt).AddField("otpver", otp);
        return ConfirmRegistration(form);
    }

    public void RegsiterEnterOtp()
    {
        if (UserOtpReg is null)
        {
            ShowMessage("Otp Is Null");
            return;
        }
        StartTask(LoginOtpInputApi(UserOtpReg.Text, TokenOpt));
    }

    /// <summary>
    /// Confirms the one-time password typed into the single field. A refusal is shown as the boxes show it: left
    /// silent, a wrong code could not be told from a slow one, with the line about the sent code still on show.
    /// </summary>
    public IEnumerator<Wait?> LoginOtpInputApi(string otp, string handle)
    {
        var form = new WebForm().AddField("otpver", otp).AddField("tokenver", handle);
        return ConfirmRegistration(form);
    }

    private IEnumerator<Wait?> ConfirmRegistration(WebForm form)
    {
        var request = PostForm(AppUrl + "registerotp.php", form);
        return ServiceExchange.Text(request, Log, RegistrationSteps(bodyLog: "Response: "), body =>
        {
            if (FirstProfile(body, ShowMessage) is { } profile) ActOnConfirmation(profile);
        });
    }

    private void ActOnConfirmation(AllResonseData profile)
    {
        Log.Info("vertoken");
        if (profile.status == 1)
        {
            ShowSuccess("Auto-login successful");
            ProfileStore.Store(Settings, profile);
            Host.Screens.Open("Lobby");
            Log.Info("Load Lobby Scene");
        }
        else
        {
            Log.Error(InvalidFormatLog);
            ShowMessage(profile.message);
        }
    }
}
