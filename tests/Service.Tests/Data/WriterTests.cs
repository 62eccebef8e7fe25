using System.Data.Common;
using Service.Data;
using Service.Tests.Support;

namespace Service.Tests.Data;

/// <summary>
/// A unit of work that fails is undone alone and the others are committed: on SQLite the others of its batch in the one
/// writer's transaction, on PostgreSQL each in its own.
/// </summary>
public abstract class WriterTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : WriterTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : WriterTests(stores), IClassFixture<PostgresFixture>;

    [StoreFact]
    public async Task A_failing_unit_is_rolled_back_alone_and_its_neighbours_commit()
    {
        var service = await stores.SharedAsync();
        var store = service.Data;
        const string Insert = "INSERT INTO settings (key, value) VALUES (@key, 'x')";

        var units = Enumerable.Range(0, 40).Select(i => store.WriteAsync(db =>
        {
            db.Execute(Insert, ("@key", "unit-" + i));
            if (i % 7 == 3)
            {
                // The duplicate key fails after this unit's first insert: that insert must go as well.
                db.Execute(Insert, ("@key", "unit-" + i));
            }
            return i;
        })).ToList();
        var outcomes = await Task.WhenAll(units.Select(async u => { try { return await u; } catch (DbException) { return -1; } }));

        using var read = store.Read();
        var stored = read.Query("SELECT key FROM settings WHERE key LIKE 'unit-%'", r => r.GetString(0)).ToHashSet();
        Assert.Equal(Enumerable.Range(0, 40).Where(i => i % 7 != 3).Select(i => "unit-" + i).ToHashSet(), stored);
        Assert.Equal(Enumerable.Range(0, 40).Select(i => i % 7 == 3 ? -1 : i), outcomes);
    }
}
