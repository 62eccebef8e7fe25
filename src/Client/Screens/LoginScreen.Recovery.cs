/*
 * Builds the password recovery card, which starts hidden and is opened by a link on the sign-in
 * form. Its first step sends a one-time password and its second takes that code with a new
 * password; the login controller gets references to the fields and to the parts that start hidden.
 * The login panel must exist first, since the opening link is added to it.
 */
using Platform.Views;

namespace Client.Screens;

public sealed partial class LoginScreen
{
    /// <summary>
    /// The recovery panel, over the login panel: the mobile number first, then the one-time password and the new
    /// password. Once the new password is accepted the panel closes onto the sign-in form.
    /// </summary>
    private partial void BuildRecovery(View root, Login login)
    {
        var card = root.Add(FormCard("ForgetPacel", "Reset password", "We will send a one-time password to your mobile",
            RegistrationHeight)).Hidden();
        login.ForgetPacel = card;
        login.Forgetmobile = Field(card, 0, "Registered mobile number", MobileField("Forgetmobile"));

        // Shares its handler with the resend link below, so both ask for a code in the same way.
        var send = card.Add(Ui.Button("Forgetpassword", "Send OTP")).Row(FieldTop(1), Theme.TouchHeight, Theme.Inset, Theme.Inset);
        send.OnClick(login.Forgetpassword);
        card.MainButton = send;

        // Hidden at first and handed to the login controller; whether it is shown also decides how
        // the send button is dressed.
        login.ForSubmitBtn = card.Add(SecondStep(login)).Row(FieldTop(1) + Theme.TouchHeight + Theme.GapMedium, 256).Hidden();
        // The 256 repeats the height of the step above, which keeps messages just below it. Change
        // both together.
        MessageSlot(card, FieldTop(1) + Theme.TouchHeight + Theme.GapMedium + 256 + Theme.GapSmall);

        var resend = FootLink(card, "ForSendBtn", "Resend OTP", 0).Hidden();
        resend.OnClick(login.Forgetpassword);
        login.ForSendBtn = resend;
        // Hiding the card is enough to go back, because the sign-in form lies beneath it.
        card.BackButton = FootLink(card, "ForgetBack", "Back to sign in", 1).OnClick(card.Hide);

        FootLink(login.LoginPanel, "ShowRecovery", "Forgot password?", 0).OnClick(card.Show);
        // Once the code is on its way, resetting the password is the card's one main step.
        card.AddController(new ChangeWatch(() => Ui.Dress(send, login.ForSubmitBtn.IsShown ? ButtonStyle.Outline : ButtonStyle.Primary)));
    }

    /// <summary>
    /// Builds the code and password fields side by side with the submit button under them, and
    /// stores both fields on the login controller.
    /// </summary>
    private static View SecondStep(Login login)
    {
        var step = Ui.Panel("ForSubmitBtn");
        const float otpWidth = 200;
        step.Add(Ui.Caption("ForgetOtpCaption", "OTP").OneLine()).At(Theme.Inset, 0, otpWidth, 32);
        login.ForgetOtp = step.Add(Ui.Input("ForgetOtp", "4 digits", InputContentType.IntegerNumber,
            keyboard: KeyboardKind.NumberPad)).At(Theme.Inset, 36, otpWidth, Theme.TouchHeight);

        // The password column starts one gap after the 200-wide code field and takes the remaining
        // width.
        const float passwordLeft = Theme.Inset + otpWidth + Theme.Gap;
        step.Add(Ui.Caption("ForgetPasswordCaption", "New password").OneLine()).Row(0, 32, passwordLeft, Theme.Inset);
        login.ForgetPassword = step.Add(PasswordRule.Field("ForgetPassword", PasswordRule.Hint))
            .Row(36, Theme.TouchHeight, passwordLeft, Theme.Inset);

        var submit = step.Add(Ui.Button("ForGetOpt", "Reset password")).Row(36 + Theme.TouchHeight + Theme.GapMedium, Theme.TouchHeight, Theme.Inset, Theme.Inset);
        submit.OnClick(login.ForGetOpt);
        // Gives the step its own main button, so Enter here resets the password instead of falling
        // through to the card's send button.
        step.MainButton = submit;
        return step;
    }
}
