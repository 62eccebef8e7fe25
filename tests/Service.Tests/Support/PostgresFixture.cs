using Service.Data;

namespace Service.Tests.Support;

/// <summary>The test class's services keep their data in PostgreSQL databases of their own.</summary>
public sealed class PostgresFixture : StoreFixture
{
    internal override StoreKind Kind => StoreKind.Postgres;
}
