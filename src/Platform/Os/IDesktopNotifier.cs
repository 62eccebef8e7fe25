namespace Platform.Os;

/// <summary>
/// The desktop's own way of telling the player something while the app is not in front: a notification bubble where
/// the desktop has a notification service, else the window asking for attention.
/// </summary>
public interface IDesktopNotifier
{
    void Notify(string title, string text);
}
