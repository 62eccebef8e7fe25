using Platform.Tasks;

namespace Client;

public sealed partial class UserDataManager
{
    /// <summary>
    /// Shows <paramref name="message"/> on the lobby's message panel for <paramref name="delay"/> seconds. Messages
    /// are not queued: whichever timer ends first hides the panel, so a later message may go before its time.
    /// </summary>
    public static void ErrorView(string message, int delay) => ErrorView(message, delay, success: false);

    /// <summary>The same panel for good news (an accepted request), which the screen draws apart from a failure.</summary>
    public static void ErrorView(string message, int delay, bool success)
    {
        if (Instance is not { IsLive: true } lobby) return;
        if (success) lobby.SuccessText = message;
        lobby.StartTask(lobby.ShowMessage(message, delay));
    }

    /// <summary>The last text the message panel showed as good news; any other text on it reports a failure.</summary>
    public string SuccessText { get; private set; } = "";

    /// <summary>Hides the message panel at once and clears its text.</summary>
    public void errorHide()
    {
        ErrorPanel.Hide();
        ErrorText.Text = "";
    }

    private IEnumerator<Wait?> ShowMessage(string message, int delay)
    {
        ErrorPanel.Show();
        ErrorText.Text = message;
        yield return Wait.Seconds(delay);
        ErrorPanel.Hide();
        ErrorText.Text = "";
    }
}
