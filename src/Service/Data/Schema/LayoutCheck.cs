using Microsoft.Data.Sqlite;

namespace Service.Data.Schema;

/// <summary>
/// Checks that a database holds every table and column its layout version promises, so that one damaged by hand (a
/// table dropped, a column lost in a bad restore) stops the start instead of failing requests later. What is expected
/// comes from the migrations themselves, run once on an empty in-memory database.
/// </summary>
internal static class LayoutCheck
{
    private static readonly Lazy<HashSet<string>> Expected = new(() =>
    {
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        using var db = new DbSession(connection, StoreKind.Sqlite);
        foreach (var step in Migrations.All)
        {
            db.Execute(ColumnTypes.Render(step.Sql, StoreKind.Sqlite));
        }
        return Columns(db);
    });

    /// <summary>Throws <see cref="MissingLayoutException"/> naming what the database lacks.</summary>
    public static void Verify(DbSession db)
    {
        var present = Columns(db);
        var missing = Expected.Value.Where(c => !present.Contains(c)).Order(StringComparer.Ordinal).ToList();
        // A missing table is named once, not with each of its columns.
        var tables = missing.Where(c => c.EndsWith('.')).Select(c => c.TrimEnd('.')).ToHashSet();
        var named = missing.Where(c => c.EndsWith('.') || !tables.Contains(c[..c.IndexOf('.')])).ToList();
        if (named.Count > 0)
        {
            throw new MissingLayoutException(named.Select(c => c.EndsWith('.') ? "the table " + c.TrimEnd('.') : "the column " + c).ToList());
        }
    }

    // Every table as "name." and every column as "table.column".
    private static HashSet<string> Columns(DbSession db)
    {
        var rows = db.Kind == StoreKind.Sqlite
            ? db.Query("""
                SELECT m.name, p.name FROM sqlite_master AS m JOIN pragma_table_info(m.name) AS p
                WHERE m.type = 'table' AND m.name NOT LIKE 'sqlite_%'
                """, r => (Table: r.GetString(0), Column: r.GetString(1)))
            : db.Query("SELECT table_name, column_name FROM information_schema.columns WHERE table_schema = current_schema()",
                r => (Table: r.GetString(0), Column: r.GetString(1)));
        return rows.SelectMany(r => new[] { r.Table + ".", r.Table + "." + r.Column }).ToHashSet(StringComparer.Ordinal);
    }
}
