using System.Data;

namespace Service.Data.Schema;

/// <summary>
/// Brings a database to the layout of <see cref="Migrations"/>, in one transaction: a new one is built and seeded, an
/// older one gets the steps it lacks and keeps its data, a newer one is refused with <see cref="NewerLayoutException"/>.
/// A start that dies half-way leaves the database as it was. Then every table and column the layout promises
/// must be there (<see cref="LayoutCheck"/>). SQLite keeps the version in the file's user_version
/// and takes the file's write lock; PostgreSQL keeps it in schema_layout and holds the layout lock, so that a second
/// service starting at the same moment waits for the first and then finds the layout in place.
/// </summary>
internal static class SchemaUpgrade
{
    private const string LayoutLock = "matka:layout";

    /// <summary>Runs the missing steps up to <paramref name="target"/> (the latest unless a test asks for an older layout).</summary>
    public static void Run(DbSession db, Action seed, int? target = null)
    {
        var goal = target ?? Migrations.Latest;
        if (db.Kind == StoreKind.Sqlite)
        {
            // WAL is a property of the file and sticks once set.
            db.Execute("PRAGMA journal_mode=WAL;");
            if (VersionOf(db) == goal)
            {
                Verify(db, goal);
                return;
            }
            db.Begin();
        }
        else
        {
            // Read committed, so that after waiting for the lock the version read is the one the other service committed.
            db.Begin(IsolationLevel.ReadCommitted);
            db.Hold(LayoutLock);
        }
        var version = VersionOf(db);
        if (version > Migrations.Latest)
        {
            throw new NewerLayoutException(version, Migrations.Latest);
        }
        if (version == 0 && db.Kind == StoreKind.Postgres)
        {
            db.Execute("CREATE TABLE schema_layout (version integer NOT NULL)");
        }
        foreach (var step in Migrations.All.Where(m => m.Version > version && m.Version <= goal))
        {
            db.Execute(step.For(db.Kind));
        }
        if (version == 0)
        {
            seed();
        }
        Record(db, goal);
        Verify(db, goal);
        db.Commit();
    }

    /// <summary>The layout version of the database, 0 for one without the service's tables.</summary>
    public static int VersionOf(DbSession db) => db.Kind == StoreKind.Sqlite
        ? (int)db.Scalar<long>("PRAGMA user_version;")
        : db.Scalar<string>("SELECT to_regclass('schema_layout')::text") is null
            ? 0
            : db.Scalar<int?>("SELECT max(version) FROM schema_layout") ?? 0;

    private static void Verify(DbSession db, int goal)
    {
        if (goal == Migrations.Latest)
        {
            LayoutCheck.Verify(db);
        }
    }

    private static void Record(DbSession db, int version)
    {
        if (db.Kind == StoreKind.Sqlite)
        {
            // A pragma takes no parameters; the version is a number of ours.
            db.Execute($"PRAGMA user_version={version};");
        }
        else
        {
            db.Execute("INSERT INTO schema_layout (version) VALUES (@version)", ("@version", version));
        }
    }
}
