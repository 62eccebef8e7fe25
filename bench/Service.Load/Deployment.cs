using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Service.Load;

/// <summary>
/// The services of one run and their data: one service on a SQLite folder, or several on one fresh PostgreSQL
/// database (each given the connection string in its environment, never on its command line).
/// </summary>
internal sealed class Deployment : IAsyncDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "matka-load-" + Guid.NewGuid().ToString("N"));
    private readonly string? server;
    private readonly string? database;
    private readonly string? connection;

    private Deployment(Target target, string? database, string? connection)
    {
        server = target.PostgresServer;
        this.database = database;
        this.connection = connection;
        // The per-address limits would refuse one machine's many clients; the service before them had none.
        var limits = target.Current ? " --no-rate-limits" : "";
        var store = connection is null ? "" : " --store postgres";
        var environment = connection is null
            ? new Dictionary<string, string>()
            : new Dictionary<string, string> { ["MATKA_POSTGRES_CONNECTION"] = connection };
        Services = Enumerable.Range(0, target.OnPostgres ? target.Instances : 1)
            .Select(_ => new ServiceProcess(target.Dll, $"--data \"{folder}\" --demo-password {Seeding.Password}{limits}{store}", environment))
            .ToList();
    }

    public List<ServiceProcess> Services { get; }

    public static async Task<Deployment> CreateAsync(Target target)
    {
        if (target.PostgresServer is not { } server)
        {
            return new Deployment(target, null, null);
        }
        var name = "matka_load_" + Guid.NewGuid().ToString("N");
        await using (var admin = NpgsqlDataSource.Create(server))
        {
            await using var create = admin.CreateCommand($"CREATE DATABASE {name}");
            await create.ExecuteNonQueryAsync();
        }
        return new Deployment(target, name, new NpgsqlConnectionStringBuilder(server) { Database = name }.ConnectionString);
    }

    /// <summary>Starts the first service alone (it creates the database), then the others beside it.</summary>
    public async Task StartAsync()
    {
        await Services[0].StartAsync();
        await Task.WhenAll(Services.Skip(1).Select(s => s.StartAsync()));
    }

    public void Stop() => Services.ForEach(s => s.Stop());

    public DbConnection Open()
    {
        DbConnection db = connection is null
            ? new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "service.db"), Pooling = false }.ToString())
            // Unpooled, so that no connection from before a server restart is handed out.
            : new NpgsqlConnection(new NpgsqlConnectionStringBuilder(connection) { Pooling = false }.ConnectionString);
        db.Open();
        return db;
    }

    public async ValueTask DisposeAsync()
    {
        Stop();
        if (database is not null)
        {
            await using var admin = NpgsqlDataSource.Create(server!);
            await using var drop = admin.CreateCommand($"DROP DATABASE IF EXISTS {database} WITH (FORCE)");
            await drop.ExecuteNonQueryAsync();
        }
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
