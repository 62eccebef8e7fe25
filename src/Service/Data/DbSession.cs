using System.Data;
using Microsoft.Data.Sqlite;

namespace Service.Data;

/// <summary>One open connection with at most one transaction; every statement takes its values as parameters.</summary>
internal sealed class DbSession(SqliteConnection connection) : IDisposable
{
    private const string SavepointName = "unit";

    private SqliteTransaction? transaction;

    /// <summary>Takes the write lock before anything is read, so two money changes never interleave.</summary>
    public void BeginImmediate()
    {
        if (transaction is not null)
        {
            throw new InvalidOperationException("A transaction is already open.");
        }
        transaction = connection.BeginTransaction(IsolationLevel.Serializable, deferred: false);
    }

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
        var open = transaction ?? throw new InvalidOperationException("No transaction is open.");
        transaction = null;
        open.Commit();
        open.Dispose();
    }

    public int Execute(string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(sql, args);
        return command.ExecuteNonQuery();
    }

    public long Insert(string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(sql + "; SELECT last_insert_rowid();", args);
        return (long)command.ExecuteScalar()!;
    }

    public T? Scalar<T>(string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(sql, args);
        var value = command.ExecuteScalar();
        return value is null or DBNull ? default : (T)Convert.ChangeType(value, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T));
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> map, params (string Name, object? Value)[] args)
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

    public T? First<T>(string sql, Func<SqliteDataReader, T> map, params (string Name, object? Value)[] args)
        where T : class =>
        Query(sql, map, args).FirstOrDefault();

    public void Dispose()
    {
        transaction?.Dispose();
        transaction = null;
        connection.Dispose();
    }

    private SqliteTransaction Open() => transaction ?? throw new InvalidOperationException("No transaction is open.");

    private SqliteCommand Command(string sql, (string Name, object? Value)[] args)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in args)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }
        return command;
    }
}
