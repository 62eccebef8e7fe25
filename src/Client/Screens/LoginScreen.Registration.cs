using Platform.Views;

namespace Client.Screens;

public sealed partial class LoginScreen
{
    private const float OtpBoxSize = 120;
    private const float RegistrationHeight = 852;

    /// <summary>
    /// The registration form and, over it, the one-time password panel. The card lies over the login panel, so
    /// closing it uncovers the sign-in form again.
    /// </summary>
    private partial void BuildRegistration(View root, Login login)
    {
        var card = root.Add(FormCard("RegistrationPanel", "Create account", "We will send a one-time password to your mobile",
            RegistrationHeight)).Hidden();
        login.UsermobileReg = Field(card, 0, "Mobile number", MobileField("UsermobileReg"));
        login.UserNameI = Field(card, 1, "Name", Ui.Input("UserNameI", "Your name"));
        login.UserPasswordReg = Field(card, 2, "Password", PasswordRule.Field("UserPasswordReg", PasswordRule.Hint));
        var slotTop = FieldTop(3);
        MessageSlot(card, slotTop);

        var send = card.Add(Ui.Button("RegsiterOtpSend", "Send OTP")).Row(slotTop + SlotHeight + Theme.GapSmall, Theme.TouchHeight, Theme.Inset, Theme.Inset);
        send.OnClick(login.RegsiterOtpSend);
        card.MainButton = send;
        card.BackButton = FootLink(card, "RegisterBack", "Already registered? Sign in", 0, columns: 1).OnClick(card.Hide);

        login.OTPPanel = card.Add(OtpPanel(login)).Hidden();

        FootLink(login.LoginPanel, "ShowRegistration", "Create account", 1).OnClick(card.Show);
    }

    private static View OtpPanel(Login login)
    {
        var panel = Ui.Card("OTPPanel").Stretch();
        panel.Add(Ui.Text("OtpTitle", "Enter OTP", Theme.TitleSize, Theme.Ink, bold: true).OneLine()).Row(Theme.GapLarge, 52, Theme.Inset, Theme.Inset);
        panel.Add(Ui.Caption("OtpHint", "Type the 4-digit code sent to your mobile").OneLine()).Row(88, 36, Theme.Inset, Theme.Inset);

        // Four boxes spread evenly over the card's inner width.
        const float inner = Theme.ContentWidth - 2 * Theme.Inset;
        const float gap = (inner - 4 * OtpBoxSize) / 3;
        InputField Box(int index) => OtpBox(panel, "UserOtpReg" + index, Theme.Inset + (index - 1) * (OtpBoxSize + gap), 140);
        login.UserOtpReg1 = Box(1);
        login.UserOtpReg2 = Box(2);
        login.UserOtpReg3 = Box(3);
        login.UserOtpReg4 = Box(4);

        panel.Add(Ui.Caption("OtpFieldCaption", "Or type the whole code").OneLine()).Row(284, 32, Theme.Inset, Theme.Inset);
        const float verifyWidth = 200;
        login.UserOtpReg = panel.Add(Ui.Input("UserOtpReg", "4-digit code", InputContentType.IntegerNumber, limit: 4,
            keyboard: KeyboardKind.NumberPad)).Row(320, Theme.TouchHeight, Theme.Inset, Theme.Inset + verifyWidth + Theme.Gap);
        var verify = panel.Add(Ui.Button("RegisterOtpLockBtn", "Verify")).AtRight(Theme.Inset, 320, verifyWidth, Theme.TouchHeight).Hidden();
        verify.OnClick(login.RegsiterEnterOtp);
        // Enter anywhere on the panel verifies; falling through to the form would send the registration again.
        panel.MainButton = verify;
        login.RegisterOtpLockBtn = verify;
        MessageSlot(panel, 424);

        // The resend button sends the registration form again; the countdown unlocks it.
        var resend = panel.Add(Ui.Button("RegisterOtpLock", "Resend OTP", ButtonStyle.Outline)).Row(520, Theme.TouchHeight, Theme.Inset, Theme.Inset).Hidden();
        resend.OnClick(login.RegsiterOtpSend);
        login.RegisterOtpLock = resend;
        login.Button_onText = resend.GetAll<Label>(includeHidden: true).Single();
        panel.Add(Ui.Caption("ResendHint", "No code? Ask again when the countdown ends").OneLine()).Row(620, 36, Theme.Inset, Theme.Inset);

        FootLink(panel, "OtpChangeDetails", "Change details", 0, columns: 2, height: RegistrationHeight).OnClick(panel.Hide);
        panel.BackButton = FootLink(panel, "OtpBack", "Back to sign in", 1, columns: 2, height: RegistrationHeight)
            .OnClick(() => panel.Parent?.Hide());
        return panel;
    }

    /// <summary>
    /// One box of the code: the field takes the digit as typed, and a label over it shows the digit in the box's
    /// middle, where a code's digits belong.
    /// </summary>
    private static InputField OtpBox(View panel, string name, float x, float y)
    {
        var box = panel.Add(Ui.Input(name, "", InputContentType.IntegerNumber, limit: 1, keyboard: KeyboardKind.NumberPad))
            .At(x, y, OtpBoxSize, OtpBoxSize);
        box.TextColor = Color.Clear;
        var digit = panel.Add(Ui.Text(name + "Digit", "", Theme.DisplaySize, Theme.Ink, TextAnchor.MiddleCenter, bold: true).OneLine())
            .At(x, y, OtpBoxSize, OtpBoxSize);
        box.OnValueChanged(text => digit.Text = text);
        return box;
    }
}
