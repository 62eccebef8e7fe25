namespace Service.Data;

/// <summary>The PostgreSQL server process behind one connection: its id, and since when the server has been running.</summary>
internal sealed record ServerProcess(int Pid, DateTime ServerStart)
{
    public static ServerProcess Of(DbSession db) =>
        db.First("SELECT pg_backend_pid(), pg_postmaster_start_time()", r => new ServerProcess(r.GetInt32(0), r.GetDateTime(1)))!;

    /// <summary>Whether that process is still at work, as seen from another connection to the same server.</summary>
    public bool Alive(DbSession db) => db.Scalar<long>(
        "SELECT count(*) FROM pg_stat_activity WHERE pid = @pid AND pg_postmaster_start_time() = @start",
        ("@pid", Pid), ("@start", ServerStart)) > 0;
}
