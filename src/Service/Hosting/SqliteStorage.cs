/*
 * Prepare runs in a fixed order: folder, integrity check, schema and seed, then the site profile,
 * each step relying on the one before. One connection serves all the database steps and is closed
 * on return, while the store keeps the SqliteDatabase for later use. Failures from SQLite or the
 * layout check become a ServiceStartException, with Explain wording the SQLite ones.
 */
using Microsoft.Data.Sqlite;
using Service.Data;
using Service.Data.Schema;
using Service.Domain;
using Service.Seed;

namespace Service.Hosting;

/// <summary>
/// Opens the data folder's SQLite database, creating and seeding it on first start. Anything in the way (a folder that
/// cannot be made or written, a full disk, a damaged file) ends the start with one clear line.
/// </summary>
internal static class SqliteStorage
{
    public static (Store Store, SiteProfile Site) Prepare(ServiceOptions options, PasswordHasher hasher)
    {
        // Stays outside the try: its ServiceStartException already carries the user's message, and
        // no database object exists yet to release.
        var folder = DataFolder.Prepare(options.DataDirectory, SqliteDatabase.FileName);
        var database = new SqliteDatabase(folder);
        try
        {
            // Disposed before a catch body below runs, so ReleasePool is called with this
            // connection already returned.
            using var db = database.Open();
            // A null result means the check found nothing; this comes before the upgrade so that a
            // damaged file is not written to.
            if (SqliteDatabase.QuickCheck(db) is { } complaint)
            {
                throw new ServiceStartException($"The database {database.FilePath} is damaged (integrity check: {complaint}). " +
                                                "Move it away to start afresh, or put back a backup.");
            }
            SchemaUpgrade.Run(db, seed: () => Seeder.Run(db, new ServiceClock(options.Clock), hasher, options.DemoPlayerPassword));
            // The profile is read while db is still open, and after the upgrade has put the tables
            // and seed in place.
            return (new SqliteStore(database), SiteProfile.Load(db));
        }
        catch (SqliteException e)
        {
            database.ReleasePool();
            throw new ServiceStartException(Explain(e, database.FilePath, folder), e);
        }
        catch (NewerLayoutException e)
        {
            database.ReleasePool();
            throw new ServiceStartException($"{database.FilePath}: {e.Message} Start the newer service, or use another --data folder.", e);
        }
        catch (MissingLayoutException e)
        {
            database.ReleasePool();
            throw new ServiceStartException($"{database.FilePath}: {e.Message} Put back a backup, or move it away to start afresh.", e);
        }
        catch
        {
            // The damage exception thrown above also lands here and leaves with its message
            // unchanged.
            database.ReleasePool();
            throw;
        }
    }

    /// <summary>
    /// SqliteErrorCode is the primary code, so extended variants share an arm: 778 (a failed write)
    /// arrives as 10, SQLITE_IOERR.
    /// </summary>
    private static string Explain(SqliteException e, string file, string folder) => e.SqliteErrorCode switch
    {
        SQLitePCL.raw.SQLITE_FULL => $"The disk holding the data folder {folder} is full.",
        SQLitePCL.raw.SQLITE_READONLY => $"The data folder {folder} is read-only; the service needs to write its database there.",
        SQLitePCL.raw.SQLITE_CANTOPEN or SQLitePCL.raw.SQLITE_PERM =>
            $"The database {file} cannot be opened for writing (check the data folder's permissions and free space).",
        SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB =>
            $"The database {file} is damaged or is not a database. Move it away to start afresh, or put back a backup.",
        SQLitePCL.raw.SQLITE_IOERR => $"The database {file} cannot be read or written (disk error, or the disk is full).",
        _ => $"The database {file} cannot be opened: {e.Message}",
    };
}
