using Platform.Views;

namespace Client.Screens;

public sealed partial class LoginScreen
{
    private const float OtpBoxSize = 110;

    /// <summary>
    /// The registration form and, over it, the one-time password panel. The card lies over the login panel, so
    /// closing it uncovers the sign-in form again.
    /// </summary>
    partial void BuildRegistration(View root, Login login)
    {
        var card = root.Add(Ui.Card("RegistrationPanel")).Row(300, CardHeight, left: 40, right: 40).Hidden();
        card.Add(Ui.Text("RegisterTitle", "Create account", Theme.TitleSize, Theme.Ink, bold: true)).Row(36, 60, left: 40, right: 40);
        card.Add(Ui.Text("RegisterHint", "We will send a one-time password to your mobile", Theme.CaptionSize, Theme.Muted))
            .Row(98, 40, left: 40, right: 40);

        card.Add(Ui.Text("RegMobileCaption", "Mobile number", Theme.CaptionSize, Theme.Muted)).Row(150, 36, left: 40, right: 40);
        login.UsermobileReg = card.Add(Ui.Input("UsermobileReg", "10-digit mobile number", InputContentType.IntegerNumber,
            keyboard: KeyboardKind.PhonePad)).Row(188, Theme.TouchHeight, left: 40, right: 40);

        card.Add(Ui.Text("RegNameCaption", "Name", Theme.CaptionSize, Theme.Muted)).Row(292, 36, left: 40, right: 40);
        login.UserNameI = card.Add(Ui.Input("UserNameI", "Your name")).Row(330, Theme.TouchHeight, left: 40, right: 40);

        card.Add(Ui.Text("RegPasswordCaption", "Password", Theme.CaptionSize, Theme.Muted)).Row(434, 36, left: 40, right: 40);
        login.UserPasswordReg = card.Add(Ui.Input("UserPasswordReg", "Choose a password", InputContentType.Password))
            .Row(472, Theme.TouchHeight, left: 40, right: 40);

        var send = card.Add(Ui.Button("RegsiterOtpSend", "Send OTP")).Row(584, Theme.TouchHeight, left: 40, right: 40);
        send.OnClick(login.RegsiterOtpSend);
        card.MainButton = send;

        card.BackButton = card.Add(Ui.Button("RegisterBack", "Already registered? Sign in", ButtonStyle.Link, Theme.CaptionSize))
            .Row(684, 64, left: 40, right: 40).OnClick(card.Hide);

        login.OTPPanel = card.Add(OtpPanel(login)).Hidden();

        login.LoginPanel.Add(Ui.Button("ShowRegistration", "Create account", ButtonStyle.Link, Theme.CaptionSize))
            .At(320, 680, 280, 64).OnClick(card.Show);
    }

    private static View OtpPanel(Login login)
    {
        var panel = Ui.Card("OTPPanel").Stretch();
        panel.Add(Ui.Text("OtpTitle", "Enter OTP", Theme.TitleSize, Theme.Ink, bold: true)).Row(36, 60, left: 40, right: 40);
        panel.Add(Ui.Text("OtpHint", "Type the 4-digit code sent to your mobile", Theme.CaptionSize, Theme.Muted))
            .Row(98, 40, left: 40, right: 40);

        // Four boxes spread evenly over the card's inner width.
        const float inner = 560;
        const float gap = (inner - 4 * OtpBoxSize) / 3;
        InputField Box(int index) => panel.Add(OtpBox("UserOtpReg" + index)).At(40 + (index - 1) * (OtpBoxSize + gap), 160, OtpBoxSize, OtpBoxSize);
        login.UserOtpReg1 = Box(1);
        login.UserOtpReg2 = Box(2);
        login.UserOtpReg3 = Box(3);
        login.UserOtpReg4 = Box(4);

        panel.Add(Ui.Text("OtpFieldCaption", "Or type the whole code", Theme.CaptionSize, Theme.Muted)).Row(296, 36, left: 40, right: 40);
        var fieldRow = panel.Add(Ui.Panel("OtpFieldRow")).Row(334, Theme.TouchHeight);
        login.UserOtpReg = fieldRow.Add(Ui.Input("UserOtpReg", "4-digit code", InputContentType.IntegerNumber, limit: 4,
            keyboard: KeyboardKind.NumberPad)).At(40, 0, 340, Theme.TouchHeight);
        var verify = fieldRow.Add(Ui.Button("RegisterOtpLockBtn", "Verify")).At(400, 0, 200, Theme.TouchHeight).Hidden();
        verify.OnClick(login.RegsiterEnterOtp);
        // Enter anywhere on the panel verifies; falling through to the form would send the registration again.
        panel.MainButton = verify;
        login.RegisterOtpLockBtn = verify;

        // The resend button sends the registration form again; the countdown unlocks it.
        var resend = panel.Add(Ui.Button("RegisterOtpLock", "Resend OTP", ButtonStyle.Outline)).Row(446, Theme.TouchHeight, left: 40, right: 40).Hidden();
        resend.OnClick(login.RegsiterOtpSend);
        login.RegisterOtpLock = resend;
        login.Button_onText = resend.GetAll<Label>(includeHidden: true).Single();

        panel.Add(Ui.Text("ResendHint", "No code? Ask again when the countdown ends", Theme.CaptionSize, Theme.Muted,
            TextAnchor.MiddleCenter)).Row(560, 48, left: 40, right: 40);

        panel.Add(Ui.Button("OtpChangeDetails", "Change details", ButtonStyle.Link, Theme.CaptionSize))
            .At(40, 680, 280, 64).OnClick(panel.Hide);
        panel.BackButton = panel.Add(Ui.Button("OtpBack", "Back to sign in", ButtonStyle.Link, Theme.CaptionSize))
            .At(320, 680, 280, 64).OnClick(() => panel.Parent?.Hide());
        return panel;
    }

    private static InputField OtpBox(string name)
    {
        var box = Ui.Input(name, "", InputContentType.IntegerNumber, limit: 1, keyboard: KeyboardKind.NumberPad);
        box.FontSize = Theme.HeadingSize + 16;
        return box;
    }
}
