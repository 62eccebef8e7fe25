using Platform.Screens;
using Platform.Tasks;
using Platform.Views;

namespace Client.Screens;

/// <summary>The copy button says "Copied" for a moment once it has put the shown id on the clipboard.</summary>
internal sealed class CopiedLook(Button copy, GetUpiQr qr) : Controller
{
    private const double Seconds = 2;

    private TaskHandle? showing;

    protected override void Awake() => copy.OnClick(Copied);

    private void Copied()
    {
        if (qr.upicopy is not { Text.Length: > 0 }) return;
        showing?.Stop();
        showing = StartTask(Show());
    }

    private IEnumerator<Wait?> Show()
    {
        var caption = copy.GetAll<Label>(includeHidden: true)[0];
        caption.Text = "Copied";
        yield return Wait.Seconds(Seconds);
        caption.Text = "Copy";
    }
}
