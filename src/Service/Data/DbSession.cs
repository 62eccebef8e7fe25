using System.Data;
using System.Data.Common;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Service.Data;

/// <summary>
/// One open connection to either store with at most one transaction; every statement takes its values as parameters
/// (named @name, which both drivers read) and is written in the SQL the two stores share.
/// </summary>
internal sealed class DbSession(DbConnection connection, StoreKind kind) : IDisposable
{
    private const string SavepointName = "unit";

    private DbTransaction? transaction;

    public StoreKind Kind { get; } = kind;

    /// <summary>
    /// Opens the transaction of a unit of work. SQLite takes the file's write lock before anything is read, so no two
    /// writes interleave; PostgreSQL runs it serializable, so one that would interleave wrongly fails and is run again.
    /// </summary>
    public void Begin() => Begin(IsolationLevel.Serializable);

    /// <summary>As <see cref="Begin()"/> at another isolation level on PostgreSQL; SQLite's write lock is the same.</summary>
    public void Begin(IsolationLevel level)
    {
        if (transaction is not null)
        {
            throw new InvalidOperationException("A transaction is already open.");
        }
        transaction = connection is SqliteConnection sqlite
            ? sqlite.BeginTransaction(IsolationLevel.Serializable, deferred: false)
            : connection.BeginTransaction(level);
    }

    /// <summary>
    /// Holds <paramref name="name"/> until the transaction ends, so units of work on the same thing (a market's draw,
    /// the layout of the database) run one at a time across every service sharing the database. On SQLite the write
    /// lock that <see cref="Begin"/> takes already does that for the whole file.
    /// </summary>
    public void Hold(string name)
    {
        if (Kind == StoreKind.Postgres)
        {
            Scalar<object>("SELECT pg_advisory_xact_lock(@key)", ("@key", LockKey(name)));
        }
    }

    /// <summary>
    /// Holds <paramref name="name"/> on PostgreSQL outside any transaction, so that the next transaction starts with
    /// it held, until <see cref="Let"/> or the end of the connection (a service that dies lets go of it).
    /// </summary>
    public void HoldOpen(string name) => Scalar<object>("SELECT pg_advisory_lock(@key)", ("@key", LockKey(name)));

    public void Let(string name) => Scalar<object>("SELECT pg_advisory_unlock(@key)", ("@key", LockKey(name)));

    /// <summary>Marks a point inside the open transaction that one unit of work can be undone back to.</summary>
    public void Savepoint() => Open().Save(SavepointName);

    public void ReleaseSavepoint() => Open().Release(SavepointName);

    public void RollbackToSavepoint()
    {
        var open = Open();
        open.Rollback(SavepointName);
        open.Release(SavepointName);
    }

    public void Commit()
    {
        var open = Open();
        transaction = null;
        try
        {
            open.Commit();
        }
        finally
        {
            open.Dispose();
        }
    }

    /// <summary>Undoes the open transaction, if any; a connection that broke meanwhile is left for the caller to drop.</summary>
    public void Rollback()
    {
        var open = transaction;
        transaction = null;
        if (open is null)
        {
            return;
        }
        try
        {
            open.Rollback();
        }
        catch (Exception e) when (e is DbException or InvalidOperationException)
        {
            // The database ended the transaction itself (a broken connection, a full disk): nothing is left to undo.
        }
        finally
        {
            open.Dispose();
        }
    }

    public bool Broken => connection.State != ConnectionState.Open;

    public int Execute(string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(sql, args);
        return command.ExecuteNonQuery();
    }

    /// <summary>Inserts one row into a table with an id column and returns the new id.</summary>
    public long Insert(string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(sql + " RETURNING id", args);
        return Convert.ToInt64(command.ExecuteScalar());
    }

    public T? Scalar<T>(string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(sql, args);
        var value = command.ExecuteScalar();
        return value is null or DBNull ? default : (T)Convert.ChangeType(value, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T));
    }

    public List<T> Query<T>(string sql, Func<DbDataReader, T> map, params (string Name, object? Value)[] args)
    {
        using var command = Command(sql, args);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(map(reader));
        }
        return rows;
    }

    public T? First<T>(string sql, Func<DbDataReader, T> map, params (string Name, object? Value)[] args)
        where T : class =>
        Query(sql, map, args).FirstOrDefault();

    public void Dispose()
    {
        Rollback();
        connection.Dispose();
    }

    // The advisory lock's 64-bit key: the same name gives the same key in every service.
    private static long LockKey(string name) => BitConverter.ToInt64(SHA256.HashData(Encoding.UTF8.GetBytes(name)));

    private DbTransaction Open() => transaction ?? throw new InvalidOperationException("No transaction is open.");

    private DbCommand Command(string sql, (string Name, object? Value)[] args)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in args)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }
}
