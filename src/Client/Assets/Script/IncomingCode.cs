using Platform.Screens;
using Platform.Views;

namespace Client;

/// <summary>
/// Shows a one-time password from the app's own embedded service on the "Login" screen, the way a phone shows the
/// SMS, for a player who started the app where no console shows the service's line.
/// </summary>
public sealed class IncomingCode : Controller
{
    public const string Prefix = "Local service: your code is ";
    public const double ShownSeconds = 120;

    public View IncomingMessage = null!;
    public Label IncomingMessageText = null!;

    private int shown;

    protected override void Update()
    {
        if (ClientOptions.Current.LocalCodes?.TakeNewest() is not { } code) return;
        IncomingMessageText.Text = Prefix + code;
        IncomingMessage.Show();
        var message = ++shown;
        Invoke(() =>
        {
            if (message == shown) Dismiss();
        }, ShownSeconds);
    }

    public void Dismiss() => IncomingMessage.Hide();
}
