using Platform.Views;

namespace Client.Screens;

/// <summary>
/// Puts the sign-in screen's two message labels into the card on top, right under its fields, and gives them the
/// look of what they say: good news in the success colour, every failure in the danger colour, on a soft tint.
/// </summary>
internal static class LoginMessages
{
    public const string SlotName = "MessageSlot";

    // Checked in order: the first card on show is the one on top.
    private static readonly string[] Cards = ["OTPPanel", "RegistrationPanel", "ForgetPacel", "LoginPanel"];

    public static void Place(View root, View strip, Login login)
    {
        var slot = Cards.Select(root.Find).FirstOrDefault(card => card is { IsVisible: true })?.Find(SlotName);
        var any = login.MessageText.Text.Length > 0 || login.LoginError.Text.Length > 0;
        strip.SetActive(slot is not null && any);
        if (slot is null) return;

        var box = slot.Bounds;
        strip.At(box.X, box.Y, box.Width, 0);
        var good = login.MessageText.Text.Length > 0 && login.MessageText.Text == login.SuccessText && login.LoginError.Text.Length == 0;
        login.MessageText.Color = good ? Theme.Success : Theme.Danger;
        strip.Background = good ? Theme.SuccessSoft : Theme.DangerSoft;
        login.MessageText.SetActive(login.MessageText.Text.Length > 0);
        login.LoginError.SetActive(login.LoginError.Text.Length > 0);
    }
}
