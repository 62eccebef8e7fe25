namespace Client;

public sealed partial class Login
{
    /// <summary>
    /// The last text the message label showed as good news (a code sent, a password reset, a sign-in on its way), so
    /// the screen can tell it from a failure, which every other text on the label is.
    /// </summary>
    public string SuccessText { get; private set; } = "";

    private void ShowSuccess(string text)
    {
        SuccessText = text;
        MessageText.Text = text;
    }
}
