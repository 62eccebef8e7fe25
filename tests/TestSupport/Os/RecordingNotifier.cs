namespace Platform.Os;

/// <summary>A notifier for tests: keeps what it was asked to show.</summary>
public sealed class RecordingNotifier : IDesktopNotifier
{
    private readonly List<(string Title, string Text)> shown = [];

    public IReadOnlyList<(string Title, string Text)> Shown => shown;

    public void Notify(string title, string text) => shown.Add((title, text));
}
