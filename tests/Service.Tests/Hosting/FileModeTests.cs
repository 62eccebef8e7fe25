/*
 * Checks on a real folder that the service narrows file permissions and opens SQLite with durable
 * settings. The permission test starts the service twice on one folder: first on a folder that is
 * too open, then on a database file that was loosened in between. On Windows that test returns at
 * once, as Unix modes do not exist there.
 */
using Service.Data;
using Service.Tests.Support;

namespace Service.Tests.Hosting;

/// <summary>
/// The data folder and the database files are readable by their owner only, also when they existed before; the file is
/// in WAL mode and synced fully.
/// </summary>
public sealed class FileModeTests
{
    private const UnixFileMode Folder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    /// <summary>
    /// This name hides System.IO.File inside the class, which is why the calls below spell out the
    /// namespace.
    /// </summary>
    private const UnixFileMode File = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [Fact]
    public async Task The_folder_is_0700_and_the_database_with_its_wal_and_shm_files_0600()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var folder = Path.Combine(Path.GetTempPath(), "service-modes-" + Guid.NewGuid().ToString("N"));
        // Asks for 0755, so the service has to tighten a folder it did not create.
        Directory.CreateDirectory(folder, Folder | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);

        await using (var service = await TestService.StartAsync(TestStore.Sqlite(folder), ownsStore: false))
        {
            await service.SignInDemoAsync();
            Assert.Equal(Folder, System.IO.File.GetUnixFileMode(folder));
            // Checked while the service runs, because SQLite removes the -wal and -shm files when
            // the last connection closes.
            foreach (var name in new[] { "service.db", "service.db-wal", "service.db-shm" })
            {
                Assert.Equal(File, System.IO.File.GetUnixFileMode(Path.Combine(folder, name)));
            }
        }
        // Changes 0600 to 0604, which the next start must undo.
        System.IO.File.SetUnixFileMode(Path.Combine(folder, "service.db"), File | UnixFileMode.OtherRead);

        await using (await TestService.StartAsync(TestStore.Sqlite(folder), ownsStore: false))
        {
            Assert.Equal(File, System.IO.File.GetUnixFileMode(Path.Combine(folder, "service.db")));
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task The_database_is_in_wal_mode_and_every_connection_syncs_fully()
    {
        await using var service = await TestService.StartAsync();

        // The synchronous setting belongs to a connection and is not stored in the file, so the
        // check has to open it the way the service does.
        using var db = new SqliteDatabase(service.Folder).Open();

        Assert.Equal("wal", db.Scalar<string>("PRAGMA journal_mode;"));
        // SQLite reports FULL as 2.
        Assert.Equal(2L, db.Scalar<long>("PRAGMA synchronous;"));
    }
}
