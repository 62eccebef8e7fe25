namespace Platform.Os;

/// <summary>An opener for tests: applies the same policy as the real one and records what was asked and what was opened.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> requested = [];
    private readonly List<string> opened = [];

    /// <summary>Every link passed to <see cref="Open"/>, in order, refused ones included.</summary>
    public IReadOnlyList<string> Requested => requested;

    /// <summary>The links that would have been opened, in the form handed to the system.</summary>
    public IReadOnlyList<string> Opened => opened;

    public bool Open(string url)
    {
        requested.Add(url);
        if (!UrlPolicy.TryNormalize(url, out var link)) return false;
        opened.Add(link);
        return true;
    }
}
