using System.Data.Common;

namespace Service.Data;

/// <summary>The players' notifications, newest last by id; read state kept per notification.</summary>
internal static class Notifications
{
    public const string Result = "result";
    public const string Win = "win";
    public const string Deposit = "deposit";
    public const string Withdrawal = "withdrawal";

    public static long Add(DbSession db, long playerId, string kind, string body, string at) => db.Insert("""
        INSERT INTO notifications (player_id, kind, body, created_at) VALUES (@player, @kind, @body, @at)
        """, ("@player", playerId), ("@kind", kind), ("@body", body), ("@at", at));

    /// <summary>The player's notifications after <paramref name="afterId"/>, newest first, at most <paramref name="limit"/>.</summary>
    public static List<NotificationRow> After(DbSession db, long playerId, long afterId, int limit) => db.Query("""
        SELECT id, kind, body, created_at, is_read FROM notifications
        WHERE player_id = @player AND id > @after ORDER BY id DESC LIMIT @limit
        """, Read, ("@player", playerId), ("@after", afterId), ("@limit", limit));

    public static int Unread(DbSession db, long playerId) =>
        (int)db.Scalar<long>("SELECT count(*) FROM notifications WHERE player_id = @player AND is_read = 0", ("@player", playerId));

    /// <summary>Marks the player's notifications up to <paramref name="upToId"/> read; another player's are left alone.</summary>
    public static void MarkRead(DbSession db, long playerId, long upToId) => db.Execute(
        "UPDATE notifications SET is_read = 1 WHERE player_id = @player AND id <= @upTo AND is_read = 0",
        ("@player", playerId), ("@upTo", upToId));

    private static NotificationRow Read(DbDataReader r) => new(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetInt32(4) != 0);
}
