/*
 * Runs SQL through the provider-neutral ADO.NET types, so the same checks work on either store.
 * Execute and Query both build their command in Command and dispose it before returning; the
 * connection stays the caller's to open and close.
 */
using System.Data.Common;

namespace Service.Load;

/// <summary>Plain statements on a run's database, SQLite or PostgreSQL; values as @name parameters.</summary>
internal static class BenchDb
{
    public static void Execute(DbConnection db, string sql, params (string Name, object Value)[] args)
    {
        using var command = Command(db, sql, args);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Rows are read into a list before the reader closes, so the caller can run its next statement
    /// on the same connection at once.
    /// </summary>
    public static List<T> Query<T>(DbConnection db, string sql, Func<DbDataReader, T> read, params (string Name, object Value)[] args)
    {
        using var command = Command(db, sql, args);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }
        return rows;
    }

    /// <summary>A whole number from either store (PostgreSQL sums integers as numeric).</summary>
    public static long Long(DbDataReader reader, int column) => Convert.ToInt64(reader.GetValue(column));

    /// <summary>
    /// Names are given with their @, exactly as they stand in the SQL.
    /// </summary>
    private static DbCommand Command(DbConnection db, string sql, (string Name, object Value)[] args)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in args)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }
        return command;
    }
}
