using Platform.Diagnostics;
using Platform.Net;
using Platform.Tasks;
using Platform.Views;

namespace Client;

public sealed partial class Login
{
    public InputField UsermobileReg = null!;
    public InputField UserNameI = null!;
    public InputField UserPasswordReg = null!;

    /// <summary>The resend button and the companion shown with it once a registration form is accepted.</summary>
    public View RegisterOtpLock = null!;
    public View RegisterOtpLockBtn = null!;

    /// <summary>The button of <see cref="RegisterOtpLock"/>; locked while the resend countdown runs.</summary>
    public Button registerButton = null!;

    /// <summary>Handle of the pending registration, sent back with the one-time password.</summary>
    public string TokenOpt = "";

    /// <summary>Checks the registration form (untrimmed) and sends it trimmed.</summary>
    public void RegsiterOtpSend()
    {
        if (UsermobileReg is not { Text.Length: 10 })
        {
            ShowMessage("Mobile Number is invalid");
            return;
        }
        if (UserPasswordReg is not { Text.Length: > 0 })
        {
            ShowMessage("Password is invalid");
            return;
        }
        if (UserNameI is not { Text.Length: > 0 })
        {
            ShowMessage("Name cannot be empty");
            return;
        }
        StartTask(RegsiterOtpApi(UsermobileReg.Text.Trim(), UserNameI.Text.Trim(), UserPasswordReg.Text.Trim()));
    }

    public IEnumerator<Wait?> RegsiterOtpApi(string mobile, string name, string password)
    {
        var form = new WebForm()
            .AddField("usermobile", mobile)
            .AddField("UserName", name)
            .AddField("useremail", ClientOptions.Current.PlaceholderEmail)
            .AddField("password", password);
        var request = PostForm(AppUrl + "register.php", form);
        return ServiceExchange.Text(request, Log, RegistrationSteps(bodyLog: ""), body => ActOnResponseData(body, OnFormAccepted));
    }

    private void OnFormAccepted(ResponseData reply)
    {
        ShowSuccess(reply.message);
        TokenOpt = reply.TokenOpt;
        OTPPanel.Show();
        Log.Info("Login TokenOpt");
        Hidetext();
        registerButton.Interactable = false;
        RegisterOtpLock.Show();
        RegisterOtpLockBtn.Show();
        StartTask(CloseSendBtn(30));
    }

    /// <summary>
    /// The sign-in screen's outcome tests for registration: a transport failure and a status other than 200 each
    /// get their own log line and text, and end the request. Bodies reach the log with the handle blanked too.
    /// </summary>
    private ExchangeSteps RegistrationSteps(string bodyLog) => SignInSteps(
        onNetworkError: () => ShowMessage(NetworkErrorText),
        statusLog: LoginFailedLog, onStatusRefused: () => ShowMessage(WrongPasswordText),
        bodyLog: bodyLog) with { Redact = WithoutSecrets };

    /// <summary>
    /// Handles a reply of the registration form or of a recovery step, logged before as it is (the handle blanked):
    /// the first record decides, and a refusal shows the service's message. A reply without records ends with the
    /// log line alone.
    /// </summary>
    private void ActOnResponseData(string body, Action<ResponseData> onAccepted)
    {
        var records = JsonHelper.FromJson<ResponseData>(body);
        if (records is not { Length: > 0 })
        {
            Log.Error(InvalidFormatLog);
            return;
        }

        var reply = records[0];
        if (reply.status == 1) onAccepted(reply);
        else ShowMessage(reply.message);
    }
}
