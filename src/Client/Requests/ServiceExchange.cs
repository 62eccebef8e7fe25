using Platform.Diagnostics;
using Platform.Net;
using Platform.Tasks;
using Platform.Views;

namespace Client;

/// <summary>
/// The one way a request task meets the service: send and wait, the transport test, the status test where the
/// handler makes it, the body logged, then the handler's own reading of the reply. What is logged and shown when a
/// test fails is the handler's (<see cref="ExchangeSteps"/>). The request is released on every path, also when the
/// task is stopped while it waits, which drops a reply that comes later.
/// </summary>
internal static class ServiceExchange
{
    public const string UnreadableLog = "Invalid response format or empty response";

    /// <summary>Hands the reply body to <paramref name="onBody"/> once every test has passed.</summary>
    public static IEnumerator<Wait?> Text(WebRequest request, ILog log, ExchangeSteps steps, Action<string> onBody) =>
        Run(request, log, steps, arrived => onBody(arrived.Text));

    /// <summary>
    /// Hands the first record of an array reply to <paramref name="onReply"/>; a reply that is no array, or an empty
    /// one, is logged as unreadable and ends the task.
    /// </summary>
    public static IEnumerator<Wait?> FirstRecord<T>(WebRequest request, ILog log, ExchangeSteps steps, Action<T> onReply)
        where T : class =>
        Text(request, log, steps, body =>
        {
            if (FirstOf<T>(log, body) is { } record) onReply(record);
        });

    /// <summary>Hands a downloaded picture to <paramref name="onPicture"/>; bytes that are no PNG or JPEG give none.</summary>
    public static IEnumerator<Wait?> Picture(WebRequest request, ILog log, ExchangeSteps steps, Action<Picture> onPicture) =>
        Run(request, log, steps, arrived =>
        {
            if (arrived.Picture is { } picture) onPicture(picture);
        });

    /// <summary>The first record of an array reply; no array, or an empty one, is logged as unreadable and gives null.</summary>
    public static T? FirstOf<T>(ILog log, string body) where T : class
    {
        var records = JsonHelper.FromJson<T>(body);
        if (records is { Length: > 0 }) return records[0];
        log.Error(UnreadableLog);
        return null;
    }

    private static IEnumerator<Wait?> Run(WebRequest request, ILog log, ExchangeSteps steps, Action<WebRequest> onReply)
    {
        using (request)
        {
            yield return request.Send();
            steps.OnComplete?.Invoke();
            if (!request.Succeeded)
            {
                steps.NetworkErrorLog?.Write(log, request.Error);
                steps.OnNetworkError?.Invoke();
                yield break;
            }
            if (steps.RequiresStatus200 && request.ResponseCode != 200)
            {
                if (steps.StatusLog is { } statusLog) statusLog.Write(log, steps.Redact(request.Text));
                steps.OnStatusRefused?.Invoke();
                yield break;
            }
            if (steps.BodyLog is { } bodyLog) bodyLog.Write(log, steps.Redact(request.Text));
            onReply(request);
        }
    }
}
