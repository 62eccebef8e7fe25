using Platform.Net;
using Platform.Os;

namespace Client.Tests.Addons;

/// <summary>
/// The Lobby reached as a returning player whose service announces <paramref name="addons"/> in the profile (none:
/// a service as every other), with the replies scripted before the lobby's controllers start.
/// </summary>
public sealed class AddonLobby
{
    public const string All = "notifications,gamerates,referral,liveresults";

    public AddonLobby(string? addons = All, Action<FakeTransport>? replies = null, DateTime? start = null)
    {
        App = TestApp.ReturningPlayer("stored", replies, addons, start);
    }

    public TestApp App { get; }

    public RecordingNotifier Desktop => App.Notifier;

    public NotificationFeed Feed => App.Host.Screens.Current!.Find<NotificationFeed>()!;

    /// <summary>The endpoints asked so far, in order, by their path under the service's "api/".</summary>
    public List<string> Endpoints() =>
        App.Transport.Requests.Select(r => r.Url[(TestApp.SiteRoot.Length + "api/".Length)..]).ToList();

    public static string Item(int id, string text, string kind = "result", int read = 0, string time = "2026-12-23 11:30:00") =>
        $"{{\"id\":{id},\"time\":\"{time}\",\"text\":\"{text}\",\"kind\":\"{kind}\",\"read\":{read}}}";

    public static string FeedReply(int unread, int results = 0, params string[] items) =>
        $"{{\"status\":1,\"message\":\"\",\"unread\":{unread},\"results\":{results},\"notifications\":[{string.Join(",", items)}]}}";

    public static string EmptyFeed(int results = 0) => FeedReply(0, results);
}
