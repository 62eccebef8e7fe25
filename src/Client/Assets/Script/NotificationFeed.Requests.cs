using Platform.Diagnostics;
using Platform.Json;
using Platform.Net;
using Platform.Tasks;

namespace Client;

public sealed partial class NotificationFeed
{
    private const string Endpoint = "notifications.php";

    private int lastId;
    private int? resultsSeen;
    private bool fetching;
    private bool primed;

    /// <summary>Asks for what came after the last notification known; one request at a time.</summary>
    public void Fetch()
    {
        if (!fetching) StartTask(Load(readUpTo: 0));
    }

    private void MarkAllRead()
    {
        var newest = items.Count > 0 ? items[0].id : 0;
        foreach (var item in items) item.read = 1;
        Unread = 0;
        Redraw();
        if (newest > 0) StartTask(Load(readUpTo: newest));
    }

    /// <param name="readUpTo">Marks the player's notifications up to this id read on the service; 0 marks none.</param>
    private IEnumerator<Wait?> Load(int readUpTo)
    {
        var form = new WebForm()
            .AddField("verToken", Settings.GetString("Token"))
            .AddField("after", lastId);
        if (readUpTo > 0) form.AddField("read", readUpTo);
        fetching = true;
        // Asked every half minute: the body is logged only when it brings something new.
        var steps = new ExchangeSteps { OnComplete = () => fetching = false };
        return ServiceExchange.Text(PostForm(Login.AppUrl + Endpoint, form), Log, steps, TakeBody);
    }

    private void TakeBody(string body)
    {
        var reply = ClientJson.FromJson<NotificationsReply>(body);
        if (reply is not { status: 1 })
        {
            Log.Error("Notifications: " + (reply is null ? ServiceExchange.UnreadableLog : "refused: " + reply.message));
            return;
        }
        Take(reply);
    }

    private void Take(NotificationsReply reply)
    {
        var fresh = (reply.notifications ?? []).Where(n => n is not null && n.id > lastId).OrderByDescending(n => n.id).ToList();
        if (fresh.Count > 0)
        {
            Log.Info($"Notifications: {fresh.Count} new");
            items.InsertRange(0, fresh);
            if (items.Count > Kept) items.RemoveRange(Kept, items.Count - Kept);
            lastId = Math.Max(lastId, fresh[0].id);
        }
        Unread = Math.Max(0, reply.unread);
        // What was already there when the lobby opened is shown by the bell alone; only what comes after it pops up.
        var news = primed ? fresh.Where(n => n.read == 0).ToList() : [];
        if (news.Count > 0) Announce(news);

        var resultsMoved = resultsSeen is { } seen && seen != reply.results;
        resultsSeen = reply.results;
        if (primed && (resultsMoved || news.Any(n => n.kind is "result" or "win"))) ResultsChanged?.Invoke();
        primed = true;
        // What arrives while the player looks at the list has been seen.
        if (NotificationsPanel.IsVisible && fresh.Any(n => n.read == 0)) MarkAllRead();
        else Redraw();
    }
}
