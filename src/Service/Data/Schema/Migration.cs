namespace Service.Data.Schema;

/// <summary>
/// One step of the database layout: the statements that bring a database of layout <c>Version - 1</c> to
/// <paramref name="Version"/>, written once for both stores with the column types of <see cref="ColumnTypes"/>.
/// </summary>
internal sealed record Migration(int Version, string Summary, string Sql);
