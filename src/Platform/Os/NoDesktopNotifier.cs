namespace Platform.Os;

/// <summary>A desktop that is told nothing: a run without a window, or a player who turned desktop notifications off.</summary>
public sealed class NoDesktopNotifier : IDesktopNotifier
{
    public static readonly NoDesktopNotifier Instance = new();

    public void Notify(string title, string text) { }
}
