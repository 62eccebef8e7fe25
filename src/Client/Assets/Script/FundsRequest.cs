using Platform.Diagnostics;
using Platform.Net;
using Platform.Tasks;

namespace Client;

/// <summary>
/// What the money requests (deposit, withdrawal, bank and UPI saves, unclear transfer) have in common: one post whose
/// first reply record decides, and the lobby message that gives the player the service's answer.
/// </summary>
internal static class FundsRequest
{
    /// <summary>
    /// Sends <paramref name="request"/> and hands the first record of its reply to <paramref name="onReply"/>. A failed
    /// exchange, or one answered with any status but 200, ends silently; a reply without records is logged and ends.
    /// </summary>
    public static IEnumerator<Wait?> Send<T>(WebRequest request, ILog log, Action<T> onReply) where T : class
    {
        using (request)
        {
            yield return request.Send();
            if (!request.Succeeded || request.ResponseCode != 200) yield break;
            if (Replies.FirstRecord<T>(log, request.Text) is { } reply) onReply(reply);
        }
    }

    /// <summary>
    /// Shows the service's answer: an accepted one for 3 seconds, once <paramref name="accepted"/> has applied it; a
    /// refused one for 1 second, and nothing changes. Returns whether the service accepted.
    /// </summary>
    public static bool Answer(int status, string message, Action? accepted = null)
    {
        if (status != 1)
        {
            UserDataManager.ErrorView(message, 1);
            return false;
        }
        accepted?.Invoke();
        UserDataManager.ErrorView(message, 3, success: true);
        return true;
    }
}
