using Platform.Diagnostics;

namespace Client;

/// <summary>How the lobby's requests read an array reply whose first record is all they need.</summary>
public static class Replies
{
    public const string UnreadableLog = "Invalid response format or empty response";

    /// <summary>
    /// Logs the body with the session token left out and returns its first record; a reply that is no array, or an
    /// empty one, is logged as such and gives null.
    /// </summary>
    public static T? FirstRecord<T>(ILog log, string body) where T : class
    {
        log.Info("Response: " + Secrets.WithoutToken(body));
        var records = JsonHelper.FromJson<T>(body);
        if (records is { Length: > 0 }) return records[0];
        log.Error(UnreadableLog);
        return null;
    }
}
