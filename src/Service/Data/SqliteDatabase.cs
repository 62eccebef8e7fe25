using Microsoft.Data.Sqlite;

namespace Service.Data;

/// <summary>The service's SQLite file and how every connection to it is opened.</summary>
internal sealed class SqliteDatabase
{
    public const string FileName = "service.db";

    private readonly string connectionString;

    public SqliteDatabase(string dataDirectory)
    {
        FilePath = Path.Combine(Path.GetFullPath(dataDirectory), FileName);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    public string FilePath { get; }

    public DbSession Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        var session = new DbSession(connection, StoreKind.Sqlite);
        // synchronous=FULL is per connection: an acknowledged money change must survive a power cut.
        session.Execute("PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON; PRAGMA busy_timeout=30000;");
        return session;
    }

    /// <summary>SQLite's quick integrity check: null when the file is sound, else its first complaint.</summary>
    public static string? QuickCheck(DbSession db)
    {
        var lines = db.Query("PRAGMA quick_check;", r => r.GetString(0));
        return lines is ["ok"] ? null : lines.FirstOrDefault() ?? "no answer";
    }

    /// <summary>Releases pooled connections so the file can be moved or deleted.</summary>
    public void ReleasePool()
    {
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }
}
