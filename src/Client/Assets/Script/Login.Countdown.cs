using Platform.Tasks;
using Platform.Text;
using Platform.Views;

namespace Client;

public sealed partial class Login
{
    /// <summary>Caption of the resend button; counts the seconds down while it is locked.</summary>
    public Label Button_onText = null!;

    /// <summary>
    /// Locks the resend button for <paramref name="delay"/> seconds, counting down on its caption, then frees it and
    /// clears the message label. Setting <see cref="activeMessage"/> ends the countdown at its next tick.
    /// </summary>
    public IEnumerator<Wait?> CloseSendBtn(float delay)
    {
        var remaining = delay;
        while (remaining > 0 && !activeMessage)
        {
            Button_onText.Text = "Resend OTP (" + Numbers.Format(remaining) + ")";
            yield return Wait.Seconds(1);
            remaining -= 1;
        }
        MessageText.Text = "";
        Button_onText.Text = "Resend OTP";
        registerButton.Interactable = true;
        activeMessage = false;
    }
}
