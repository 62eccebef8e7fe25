using Service.Data;
using Service.Domain;
using Service.Replies;

namespace Service.Endpoints;

/// <summary>
/// "notifications.php": a player's notifications after the id the app knows ("after"), newest first, with the unread
/// count and a stamp that moves whenever a result is declared; "read" marks those up to that id read first.
/// </summary>
internal static class NotificationEndpoints
{
    /// <summary>The most one reply carries; an app that knows none gets the newest ones.</summary>
    public const int MostPerReply = 50;

    private const string BadId = "Give the id of a notification, or 0.";

    public static void Map(WebApplication app, ServiceContext context) =>
        app.Post("notifications.php", Refuse, form => SignedIn.RunAsync(context, form["verToken"], Refuse,
            player => Feed(context, player, form["after"], form["read"])));

    private static async Task<object> Feed(ServiceContext context, Player player, string? afterText, string? readText)
    {
        long upTo = 0;
        if (!Id(afterText, out var after) || (readText is not null && !Id(readText, out upTo)))
        {
            return Refuse(BadId);
        }
        if (upTo > 0)
        {
            await context.Store.WriteAsync(db =>
            {
                Notifications.MarkRead(db, player.Id, upTo);
                return 0;
            });
        }
        using var db = context.Store.Read();
        var items = Notifications.After(db, player.Id, after, MostPerReply)
            .Select(n => new NotificationItem(n.Id, n.CreatedAt, n.Body, n.Kind, n.Read ? 1 : 0)).ToList();
        return new NotificationsReply(1, "", Notifications.Unread(db, player.Id), ResultsStamp(db, context.Clock.Today), items);
    }

    /// <summary>Moves with every result declared today (or corrected), so an app knows its market list is out of date.</summary>
    private static int ResultsStamp(DbSession db, DateOnly today) => (int)db.Scalar<long>(
        "SELECT coalesce(sum(coalesce(open_panna, -1) * 1000 + coalesce(close_panna, -1)), 0) FROM results WHERE draw_date = @day",
        ("@day", ServiceClock.DateKey(today)));

    private static bool Id(string? text, out long id)
    {
        id = 0;
        if (text == "0")
        {
            return true;
        }
        if (!InputRules.IsPositiveInt(text, int.MaxValue, out var number))
        {
            return false;
        }
        id = number;
        return true;
    }

    private static object Refuse(string message) => new NotificationsReply(0, message, 0, 0, []);
}
