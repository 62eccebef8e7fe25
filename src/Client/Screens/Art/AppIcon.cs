using Platform.Views;

namespace Client.Screens.Art;

/// <summary>The app's picture for the window system (title bar, task bar): a gold coin on the app's indigo.</summary>
public static class AppIcon
{
    private const int Size = 64;

    /// <summary>Painted on the spot: a window opens with its icon, and the picture is small.</summary>
    public static Picture Picture()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.RoundRect(0, 0, Size, Size, 14, Theme.Primary);
        canvas.ShadedCircle(32, 32, 21, Theme.Accent, PixelCanvas.Mix(Theme.Accent, Theme.PrimaryDark, 0.25f));
        canvas.Ring(32, 32, 15, 3, Theme.Primary.WithAlpha(0.55f));
        return canvas.ToPicture();
    }
}
