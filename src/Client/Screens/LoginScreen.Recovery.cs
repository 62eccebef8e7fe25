using Platform.Views;

namespace Client.Screens;

public sealed partial class LoginScreen
{
    /// <summary>
    /// The recovery panel, over the login panel: the mobile number first, then the one-time password and the new
    /// password. Once the new password is accepted the panel closes onto the sign-in form.
    /// </summary>
    partial void BuildRecovery(View root, Login login)
    {
        var card = root.Add(Ui.Card("ForgetPacel")).Row(300, CardHeight, left: 40, right: 40).Hidden();
        login.ForgetPacel = card;
        card.Add(Ui.Text("ForgetTitle", "Reset password", Theme.TitleSize, Theme.Ink, bold: true)).Row(36, 60, left: 40, right: 40);
        card.Add(Ui.Text("ForgetHint", "We will send a one-time password to your mobile", Theme.CaptionSize, Theme.Muted))
            .Row(98, 40, left: 40, right: 40);

        card.Add(Ui.Text("ForgetMobileCaption", "Registered mobile number", Theme.CaptionSize, Theme.Muted)).Row(150, 36, left: 40, right: 40);
        login.Forgetmobile = card.Add(Ui.Input("Forgetmobile", "10-digit mobile number", InputContentType.IntegerNumber,
            keyboard: KeyboardKind.PhonePad)).Row(188, Theme.TouchHeight, left: 40, right: 40);

        var send = card.Add(Ui.Button("Forgetpassword", "Send OTP")).Row(296, Theme.TouchHeight, left: 40, right: 40);
        send.OnClick(login.Forgetpassword);
        card.MainButton = send;

        login.ForSubmitBtn = card.Add(SecondStep(login)).Row(404, 240).Hidden();

        var resend = card.Add(Ui.Button("ForSendBtn", "Resend OTP", ButtonStyle.Link, Theme.CaptionSize)).At(40, 680, 280, 64).Hidden();
        resend.OnClick(login.Forgetpassword);
        login.ForSendBtn = resend;
        card.BackButton = card.Add(Ui.Button("ForgetBack", "Back to sign in", ButtonStyle.Link, Theme.CaptionSize))
            .At(320, 680, 280, 64).OnClick(card.Hide);

        login.LoginPanel.Add(Ui.Button("ShowRecovery", "Forgot password?", ButtonStyle.Link, Theme.CaptionSize))
            .At(40, 680, 280, 64).OnClick(card.Show);
    }

    private static View SecondStep(Login login)
    {
        var step = Ui.Panel("ForSubmitBtn");
        step.Add(Ui.Text("ForgetOtpCaption", "OTP", Theme.CaptionSize, Theme.Muted)).At(40, 0, 180, 36);
        login.ForgetOtp = step.Add(Ui.Input("ForgetOtp", "4 digits", InputContentType.IntegerNumber,
            keyboard: KeyboardKind.NumberPad)).At(40, 38, 180, Theme.TouchHeight);

        step.Add(Ui.Text("ForgetPasswordCaption", "New password", Theme.CaptionSize, Theme.Muted)).At(240, 0, 360, 36);
        login.ForgetPassword = step.Add(Ui.Input("ForgetPassword", "At least 3 characters", InputContentType.Password))
            .At(240, 38, 360, Theme.TouchHeight);

        var submit = step.Add(Ui.Button("ForGetOpt", "Reset password")).Row(146, Theme.TouchHeight, left: 40, right: 40);
        submit.OnClick(login.ForGetOpt);
        step.MainButton = submit;
        return step;
    }
}
