using System.Collections.Concurrent;

namespace Client;

/// <summary>
/// One-time passwords the app's own embedded service hands over, as a phone receives the SMS: the service posts them
/// from its request threads, the "Login" screen takes them on the UI thread. Only the embedded service has one; a
/// service at another address never reaches it.
/// </summary>
public sealed class LocalCodeInbox
{
    private readonly ConcurrentQueue<string> codes = new();

    public void Post(string code) => codes.Enqueue(code);

    /// <summary>The newest code posted since the last call, or null; older ones are outdated by it.</summary>
    public string? TakeNewest()
    {
        string? newest = null;
        while (codes.TryDequeue(out var code)) newest = code;
        return newest;
    }
}
