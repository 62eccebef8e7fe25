using System.Data.Common;
using System.Net.Sockets;

namespace Service.Data;

/// <summary>
/// Whether a PostgreSQL transaction whose COMMIT got no answer (the connection broke, the server crashed) committed
/// after all. Each unit of work reads its transaction id before it commits; PostgreSQL records the outcome of every
/// id, so a fresh connection can ask once the server answers again. A transaction still in progress is the old
/// connection's server process finishing its commit or noticing it was left: its outcome is waited for.
/// </summary>
internal static class CommitOutcome
{
    /// <summary>How long to wait for the server to come back and tell; a crashed server restarts in a few seconds.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>True when it committed, false when it did not, null when the server could not tell in time.</summary>
    public static bool? Find(Func<DbSession> open, long transactionId)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            try
            {
                using var db = open();
                switch (db.Scalar<string>("SELECT txid_status(@id)", ("@id", transactionId)))
                {
                    case "committed":
                        return true;
                    case "aborted":
                        return false;
                    case null:
                        return null;
                }
            }
            catch (Exception e) when (e is DbException or SocketException or TimeoutException or InvalidOperationException)
            {
                // The server is not back yet.
            }
            if (DateTime.UtcNow >= deadline)
            {
                return null;
            }
            Thread.Sleep(200);
        }
    }
}
