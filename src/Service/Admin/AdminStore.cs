/*
 * Opens the database that the operator's commands work on: a SQLite file in a folder, or
 * PostgreSQL when the command line yields a connection string. Open chooses between the two, and
 * each opener reads the layout version through a short-lived session before it builds a store.
 * Only a layout equal to Migrations.Latest is accepted; no upgrade is run from here. A refusal
 * comes back as null with a sentence for the operator in the out parameter, which is null on
 * success.
 */
using Npgsql;
using Service.Data;
using Service.Data.Schema;
using Service.Hosting;

namespace Service.Admin;

/// <summary>The store of the services the operator's commands work on, which must have been started once already.</summary>
internal static class AdminStore
{
    public static Store? Open(CommandLine line, out string? problem)
    {
        var (connection, wrong) = StoreChoice.Read(line);
        problem = wrong;
        if (problem is not null)
        {
            return null;
        }
        // No connection and no problem means SQLite, in the --data folder or else the default one.
        return connection is null ? OpenSqlite(line.Value("data") ?? DefaultDataDirectory.Path, out problem) : OpenPostgres(connection, out problem);
    }

    private static SqliteStore? OpenSqlite(string folder, out string? problem)
    {
        problem = null;
        // Checked before the database object is built, so a mistyped folder is answered with a
        // message instead of being opened.
        if (!File.Exists(Path.Combine(folder, SqliteDatabase.FileName)))
        {
            problem = $"No service database in {Path.GetFullPath(folder)}. Start the service once first.";
            return null;
        }
        var database = new SqliteDatabase(folder);
        int version;
        // The braces end this session before the version is judged, so it is no longer in use when
        // the pool is released below.
        using (var db = database.Open())
        {
            version = SchemaUpgrade.VersionOf(db);
        }
        // Equality refuses a newer layout as well as an older one: if Latest were 7, both 6 and 8
        // would be turned away.
        if (version == Migrations.Latest)
        {
            return new SqliteStore(database);
        }
        // A file the service has not brought up to this layout yet lacks what the commands read and write.
        database.ReleasePool();
        problem = $"The database in {Path.GetFullPath(folder)} has layout {version}; these commands need layout {Migrations.Latest}. " +
                  "Start the service of this version once first.";
        return null;
    }

    private static PostgresStore? OpenPostgres(string connection, out string? problem)
    {
        PostgresStorage.Target target;
        try
        {
            target = PostgresStorage.Target.Parse(connection);
        }
        catch (ServiceStartException e)
        {
            // Parsing comes before the data source is created, so this return has nothing to
            // dispose.
            problem = e.Message;
            return null;
        }
        var source = NpgsqlDataSource.Create(target.ConnectionString);
        try
        {
            using var db = PostgresStore.Open(source);
            if (SchemaUpgrade.VersionOf(db) == Migrations.Latest)
            {
                problem = null;
                // The source stays open here because the new store works through it; only the
                // checking session is disposed on return. A wrong layout or a driver error falls
                // through to the Dispose at the end instead.
                return new PostgresStore(source, writers: 1);
            }
            problem = $"{target} holds no service tables of this layout. Start the service once first.";
        }
        catch (NpgsqlException e)
        {
            // Driver messages can span several lines; folding them keeps the problem on one.
            problem = $"Cannot use {target}: {e.Message.ReplaceLineEndings(" ")}";
        }
        source.Dispose();
        return null;
    }
}
