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
        lobby.StartTask(lobby.ShowMessage(message, delay, success));
        lobby.MessageShown?.Invoke(message, success);
    }

    /// <summary>Raised with every message the panel is given and whether it is good news, so the screen can keep it in view.</summary>
    public event Action<string, bool>? MessageShown;

    /// <summary>Whether the message on the panel is good news; it changes with the text, so each message keeps its own look.</summary>
    public bool ShowsSuccess { get; private set; }

    /// <summary>Hides the message panel at once and clears its text.</summary>
    public void errorHide()
    {
        ErrorPanel.Hide();
        ErrorText.Text = "";
    }

    private IEnumerator<Wait?> ShowMessage(string message, int delay, bool success)
    {
        ErrorPanel.Show();
        ErrorText.Text = message;
        ShowsSuccess = success;
        yield return Wait.Seconds(delay);
        ErrorPanel.Hide();
        ErrorText.Text = "";
    }
}
