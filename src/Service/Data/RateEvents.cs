namespace Service.Data;

/// <summary>
/// Counted events per bucket in a sliding window, kept in the database so a limit holds across restarts and across
/// every service on the same database (codes sent per mobile number and per client address).
/// </summary>
internal static class RateEvents
{
    public static bool Full(DbSession db, string bucket, int limit, TimeSpan window, long nowMs) =>
        db.Scalar<long>("SELECT count(*) FROM rate_events WHERE bucket = @bucket AND at_ms > @since",
            ("@bucket", bucket), ("@since", nowMs - (long)window.TotalMilliseconds)) >= limit;

    /// <summary>Counts one event unless the bucket is full; call inside a write.</summary>
    public static bool TryTake(DbSession db, string bucket, int limit, TimeSpan window, long nowMs)
    {
        db.Execute("DELETE FROM rate_events WHERE bucket = @bucket AND at_ms <= @since",
            ("@bucket", bucket), ("@since", nowMs - (long)window.TotalMilliseconds));
        if (Full(db, bucket, limit, window, nowMs))
        {
            return false;
        }
        db.Execute("INSERT INTO rate_events (bucket, at_ms) VALUES (@bucket, @now)", ("@bucket", bucket), ("@now", nowMs));
        return true;
    }
}
