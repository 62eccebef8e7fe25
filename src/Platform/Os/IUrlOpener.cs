namespace Platform.Os;

/// <summary>Hands a link to the system (browser, dialler). Returns false when the link is refused or cannot be opened.</summary>
public interface IUrlOpener
{
    bool Open(string url);
}
