namespace Service.Load;

/// <summary>
/// A service build and store under test: its Service.dll, whether it is the current build (which knows
/// --no-rate-limits and --store), and where its data live: a SQLite folder for one service, or a fresh database on a
/// PostgreSQL server shared by <see cref="Instances"/> services.
/// </summary>
internal sealed record Target(string Name, string Dll, bool Current, string? PostgresServer, int Instances)
{
    public bool OnPostgres => PostgresServer is not null;

    public Task<Deployment> DeployAsync() => Deployment.CreateAsync(this);
}
