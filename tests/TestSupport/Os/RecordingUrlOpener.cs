namespace Platform.Os;

/// <summary>
/// An opener for tests: applies the same policy as the real one and records what was asked and what was opened.
/// With <see cref="Fails"/> set it stands for a system with no opener: nothing opens.
/// </summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> requested = [];
    private readonly List<string> opened = [];

    /// <summary>Every link passed to <see cref="Open"/>, in order, refused ones included.</summary>
    public IReadOnlyList<string> Requested => requested;

    /// <summary>The links that would have been opened, in the form handed to the system.</summary>
    public IReadOnlyList<string> Opened => opened;

    /// <summary>Whether every link fails to open, as on a system with no browser or dialler.</summary>
    public bool Fails { get; set; }

    public bool Open(string url)
    {
        requested.Add(url);
        if (Fails || !UrlPolicy.TryNormalize(url, out var link)) return false;
        opened.Add(link);
        return true;
    }
}
