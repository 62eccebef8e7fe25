using Service.Data;
using Service.Hosting;

namespace Service.Tests.Support;

/// <summary>
/// Where one test service keeps its data: a temporary folder with the SQLite file, or a fresh PostgreSQL database
/// (with a temporary folder for the log). Disposing it removes both.
/// </summary>
internal sealed class TestStore : IAsyncDisposable
{
    private TestStore(StoreKind kind, string folder, string? database, string? connection)
    {
        Kind = kind;
        Folder = folder;
        DatabaseName = database;
        Connection = connection;
    }

    public StoreKind Kind { get; }

    /// <summary>The data folder: the SQLite database, or on PostgreSQL the log only.</summary>
    public string Folder { get; }

    public string? DatabaseName { get; }

    /// <summary>The connection string of the PostgreSQL database, null on SQLite.</summary>
    public string? Connection { get; }

    public static TestStore Sqlite(string? folder = null) => new(StoreKind.Sqlite, folder ?? NewFolder(), null, null);

    public static async Task<TestStore> CreateAsync(StoreKind kind)
    {
        if (kind == StoreKind.Sqlite)
        {
            return Sqlite();
        }
        var (name, connection) = await PostgresServer.CreateDatabaseAsync();
        return new TestStore(kind, NewFolder(), name, connection);
    }

    /// <summary>The same PostgreSQL database reached through a relay on <paramref name="port"/>; disposing it drops nothing.</summary>
    public TestStore Through(int port) => new(Kind, Folder, null, new Npgsql.NpgsqlConnectionStringBuilder(Connection)
    {
        Host = "127.0.0.1",
        Port = port,
        SslMode = Npgsql.SslMode.Disable,
    }.ConnectionString);

    /// <summary>The options of a service on this store.</summary>
    public ServiceOptions Apply(ServiceOptions options) => options with
    {
        DataDirectory = Folder,
        PostgresConnection = Connection,
        PostgresWriters = 3,
    };

    /// <summary>A store of its own on the same data, as a second process (an admin command) would open it.</summary>
    public Store Open() => Connection is null
        ? new SqliteStore(new SqliteDatabase(Folder))
        : new PostgresStore(Npgsql.NpgsqlDataSource.Create(Connection), writers: 1);

    public async ValueTask DisposeAsync()
    {
        if (DatabaseName is not null)
        {
            await PostgresServer.DropDatabaseAsync(DatabaseName);
        }
        try
        {
            if (Directory.Exists(Folder))
            {
                Directory.Delete(Folder, recursive: true);
            }
        }
        catch (IOException)
        {
            // A temp folder left behind is harmless.
        }
    }

    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "service-tests-" + Guid.NewGuid().ToString("N"));
}
