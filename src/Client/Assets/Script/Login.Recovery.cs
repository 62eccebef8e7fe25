using Platform.Net;
using Platform.Tasks;
using Platform.Views;

namespace Client;

public sealed partial class Login
{
    public InputField Forgetmobile = null!;
    public InputField ForgetOtp = null!;
    public InputField ForgetPassword = null!;

    /// <summary>The recovery panel; it closes once the new password is accepted.</summary>
    public View ForgetPacel = null!;

    /// <summary>The second step's entry and the resend action, shown once a one-time password is on its way.</summary>
    public View ForSubmitBtn = null!;
    public View ForSendBtn = null!;

    /// <summary>Mobile number of the recovery in progress; later edits of the field do not change it.</summary>
    public string forgetmobile = "";

    /// <summary>First step: asks the service to send a one-time password to the typed mobile number.</summary>
    public void Forgetpassword()
    {
        var mobile = Forgetmobile.Text;
        if (mobile.Length != 10)
        {
            ShowMessage("mobile number not fill");
            return;
        }
        forgetmobile = mobile;
        StartTask(forget(mobile));
    }

    public IEnumerator<Wait?> forget(string mobile)
    {
        var form = new WebForm().AddField("Forgetmobile", mobile);
        return RecoveryRequest("forgetmobile.php", form, OnOtpSent);
    }

    /// <summary>Second step: the one-time password and the new password, for the number of the first step.</summary>
    public void ForGetOpt()
    {
        var otp = ForgetOtp.Text;
        var password = ForgetPassword.Text;
        if (otp.Length == 4 && password.Length >= 3)
        {
            StartTask(forget(forgetmobile, otp, password));
            return;
        }
        ShowMessage("Please input New Password & OTP");
    }

    public IEnumerator<Wait?> forget(string mobile, string otp, string newPassword)
    {
        var form = new WebForm()
            .AddField("Forgetmobile", mobile)
            .AddField("Forgetotp", otp)
            .AddField("newpassword", newPassword);
        return RecoveryRequest("forgetotp.php", form, OnPasswordReset);
    }

    private void OnOtpSent(ResponseData reply)
    {
        Hidetext();
        ShowSuccess(reply.message);
        ForSubmitBtn.Show();
        ForSendBtn.Show();
        StartTask(CloseSendBtn(30));
    }

    private void OnPasswordReset(ResponseData reply)
    {
        Hidetext();
        StartTask(CloseSendBtn(0));
        // Stops a countdown still running from the first step at its next tick.
        activeMessage = true;
        ShowSuccess(reply.message);
        ForgetPacel.Hide();
        // The player signs in with the new password next, under the number just reset.
        UsermobileLogin.Text = forgetmobile;
    }

    /// <summary>
    /// The exchange both recovery steps share. Only a transport failure is reported, and its text stays; a status
    /// other than 200 ends silently.
    /// </summary>
    private IEnumerator<Wait?> RecoveryRequest(string endpoint, WebForm form, Action<ResponseData> onAccepted)
    {
        var steps = new ExchangeSteps
        {
            NetworkErrorLog = NetworkErrorLog,
            OnNetworkError = () => MessageText.Text = NetworkErrorText,
            BodyLog = LogLine.Info(""),
            Redact = WithoutSecrets,
        };
        return ServiceExchange.Text(PostForm(AppUrl + endpoint, form), Log, steps, body => ActOnResponseData(body, onAccepted));
    }
}
