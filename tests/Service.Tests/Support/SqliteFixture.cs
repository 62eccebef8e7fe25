using Service.Data;

namespace Service.Tests.Support;

/// <summary>The test class's services keep their data in SQLite files.</summary>
public sealed class SqliteFixture : StoreFixture
{
    internal override StoreKind Kind => StoreKind.Sqlite;
}
