using Service.Domain;

namespace Service.Data;

/// <summary>
/// Allowances that refill at a steady pace, one row of the lockouts table per key. The row's locked_until_ms holds the
/// moment the allowance is whole again: every try moves it one spacing on from now or from where it stood, and a try
/// that would move it further than the burst allows from now waits instead.
/// </summary>
internal static class Paces
{
    /// <summary>Takes one try; returns null, or when (Unix ms) the next try may come.</summary>
    public static long? Take(DbSession db, string scope, string key, long nowMs, PacePolicy policy)
    {
        var whole = db.Scalar<long?>("SELECT locked_until_ms FROM lockouts WHERE scope = @scope AND key = @key",
            ("@scope", scope), ("@key", key)) ?? 0;
        var spacing = (long)policy.Spacing.TotalMilliseconds;
        var next = Math.Max(whole, nowMs) + spacing;
        var room = spacing * policy.Burst;
        if (next - nowMs > room)
        {
            return next - room;
        }
        db.Execute("""
            INSERT INTO lockouts (scope, key, locked_until_ms, last_failure_ms) VALUES (@scope, @key, @next, @now)
            ON CONFLICT (scope, key) DO UPDATE SET locked_until_ms = excluded.locked_until_ms, last_failure_ms = excluded.last_failure_ms
            """, ("@scope", scope), ("@key", key), ("@next", next), ("@now", nowMs));
        return null;
    }

    /// <summary>Hands back a try that turned out to be the right one.</summary>
    public static void GiveBack(DbSession db, string scope, string key, PacePolicy policy) =>
        db.Execute("UPDATE lockouts SET locked_until_ms = locked_until_ms - @spacing WHERE scope = @scope AND key = @key",
            ("@spacing", (long)policy.Spacing.TotalMilliseconds), ("@scope", scope), ("@key", key));
}
