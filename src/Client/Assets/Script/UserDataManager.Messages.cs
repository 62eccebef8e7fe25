using Platform.Tasks;

namespace Client;

public sealed partial class UserDataManager
{
    /// <summary>
    /// Shows <paramref name="message"/> on the lobby's message panel for <paramref name="delay"/> seconds. Messages
    /// are not queued: whichever timer ends first hides the panel, so a later message may go before its time.
    /// </summary>
    public static void ErrorView(string message, int delay)
    {
        if (Instance is not { IsLive: true } lobby) return;
        lobby.StartTask(lobby.ShowMessage(message, delay));
    }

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
