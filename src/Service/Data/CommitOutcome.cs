using System.Data.Common;
using System.Net.Sockets;

namespace Service.Data;

/// <summary>
/// Whether a PostgreSQL unit of work whose COMMIT got no answer (the connection broke, the server crashed) committed
/// after all. Each unit writes a receipt with an id of its own in its transaction; once the server process that ran
/// it is gone (its commit finished, or the server restarted), a fresh connection looks for the receipt. Transaction ids
/// would not do: after a crash the server may hand the id of a lost transaction to a new one.
/// </summary>
internal static class CommitOutcome
{
    /// <summary>How long to wait for the server to come back and tell; a crashed server restarts in a few seconds.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>How long receipts are kept: far longer than any wait for one.</summary>
    public static readonly TimeSpan KeepFor = TimeSpan.FromHours(1);

    public static string Record(DbSession db, long nowMs)
    {
        var receipt = Guid.NewGuid().ToString("N");
        db.Execute("INSERT INTO write_receipts (id, at_ms) VALUES (@id, @now)", ("@id", receipt), ("@now", nowMs));
        return receipt;
    }

    /// <summary>True when it committed, false when it did not, null when the server could not tell in time.</summary>
    public static bool? Find(Func<DbSession> open, ServerProcess writer, string receipt)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            var opened = false;
            try
            {
                using var db = open();
                opened = true;
                if (!writer.Alive(db))
                {
                    return db.Scalar<long>("SELECT count(*) FROM write_receipts WHERE id = @id", ("@id", receipt)) > 0;
                }
            }
            catch (Exception e) when (e is DbException or SocketException or TimeoutException or InvalidOperationException)
            {
                // The server is not back yet, or the pool handed out a connection from before it restarted: the next
                // one is tried at once.
                if (opened && DateTime.UtcNow < deadline)
                {
                    continue;
                }
            }
            if (DateTime.UtcNow >= deadline)
            {
                return null;
            }
            Thread.Sleep(200);
        }
    }

    /// <summary>Drops receipts older than <see cref="KeepFor"/>; outside any transaction.</summary>
    public static void Prune(DbSession db, long nowMs) =>
        db.Execute("DELETE FROM write_receipts WHERE at_ms < @cutoff", ("@cutoff", nowMs - (long)KeepFor.TotalMilliseconds));
}
