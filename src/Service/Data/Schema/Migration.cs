namespace Service.Data.Schema;

/// <summary>
/// One step of the database layout: the statements that bring a database of layout <c>Version - 1</c> to
/// <paramref name="Version"/>, written once for both stores with the column types of <see cref="ColumnTypes"/>; what
/// the two stores write differently (triggers) goes in <paramref name="SqliteOnly"/> and <paramref name="PostgresOnly"/>,
/// run after it.
/// </summary>
internal sealed record Migration(int Version, string Summary, string Sql, string SqliteOnly = "", string PostgresOnly = "")
{
    /// <summary>The statements to run on <paramref name="kind"/>.</summary>
    public string For(StoreKind kind) =>
        ColumnTypes.Render(Sql, kind) + "\n" + (kind == StoreKind.Sqlite ? SqliteOnly : PostgresOnly);
}
