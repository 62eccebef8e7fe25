using Platform.Diagnostics;
using Platform.Views;

namespace Client;

public sealed partial class Login
{
    /// <summary>The four one-character boxes of the one-time password, in order.</summary>
    public InputField UserOtpReg1 = null!;
    public InputField UserOtpReg2 = null!;
    public InputField UserOtpReg3 = null!;
    public InputField UserOtpReg4 = null!;

    /// <summary>One-time password panel of registration.</summary>
    public View OTPPanel = null!;

    protected override void Start()
    {
        registerButton = RegisterOtpLock.GetAll<Button>(includeHidden: true).First();
        registerButton.Interactable = false;

        UserOtpReg1.OnValueChanged(_ => OnValueChanged(UserOtpReg1, UserOtpReg2));
        UserOtpReg2.OnValueChanged(_ => OnValueChanged(UserOtpReg2, UserOtpReg3));
        UserOtpReg3.OnValueChanged(_ => OnValueChanged(UserOtpReg3, UserOtpReg4));
        UserOtpReg4.OnValueChanged(_ => OnValueChanged(UserOtpReg4, null));

        UserOtpReg2.AddCharacterHook((_, _, c) => OnBackspace(UserOtpReg1, UserOtpReg2, c));
        UserOtpReg3.AddCharacterHook((_, _, c) => OnBackspace(UserOtpReg2, UserOtpReg3, c));
        UserOtpReg4.AddCharacterHook((_, _, c) => OnBackspace(UserOtpReg3, UserOtpReg4, c));
    }

    /// <summary>Moves the focus on once a box holds its character; the last box sends the password instead.</summary>
    public void OnValueChanged(InputField current, InputField? next)
    {
        if (current.Text.Length == 0) return;
        if (next is null)
        {
            CheckOtpAndRegister();
            return;
        }
        next.Select();
        next.ActivateInputField();
    }

    /// <summary>Backspace in an empty box goes back to the box before; the character itself always passes.</summary>
    public char OnBackspace(InputField? previous, InputField current, char typed)
    {
        if (typed == InputField.BackspaceCharacter && current.Text.Length == 0 && previous is not null)
        {
            previous.Select();
            previous.ActivateInputField();
        }
        return typed;
    }

    public void CheckOtpAndRegister()
    {
        if (!IsOtpComplete()) return;
        var otp = GetOtp();
        Log.Info("OTP Entered: ");
        StartTask(RegisterPassW(otp));
    }

    public bool IsOtpComplete() =>
        UserOtpReg1.Text != "" && UserOtpReg2.Text != "" && UserOtpReg3.Text != "" && UserOtpReg4.Text != "";

    public string GetOtp() => UserOtpReg1.Text + UserOtpReg2.Text + UserOtpReg3.Text + UserOtpReg4.Text;
}
