/*
 * Turns a current database back into the first layout, restarts the service on it and compares
 * what a player sees before and after. The service must be stopped while the file is altered,
 * since the migration runs at the next start. PagesAsync takes the snapshots; the steps after them
 * check that duplicates and new entries are still handled properly.
 */
using Service.Data;
using Service.Tests.Support;

namespace Service.Tests.Hosting;

/// <summary>A database of the first layout is brought up to date at start and shows exactly the histories it showed.</summary>
public sealed class MigrationTests
{
    /// <summary>
    /// Undoes the later layouts on a current database. Indexes go first because SQLite refuses to
    /// drop a column that an index uses, and the version number makes the next start migrate.
    /// Whatever a new layout adds must be removed here too, or the migration would meet it already
    /// present.
    /// </summary>
    private const string BackToLayout1 = """
        DROP INDEX bids_player_seq; DROP INDEX deposits_player_seq; DROP INDEX withdrawals_player_seq;
        DROP INDEX deposits_reference_key; DROP TABLE lockouts; DROP TABLE rate_events;
        ALTER TABLE bids DROP COLUMN seq; ALTER TABLE deposits DROP COLUMN seq; ALTER TABLE withdrawals DROP COLUMN seq;
        ALTER TABLE deposits DROP COLUMN reference_key;
        ALTER TABLE players DROP COLUMN bid_count; ALTER TABLE players DROP COLUMN deposit_count;
        ALTER TABLE players DROP COLUMN withdrawal_count;
        PRAGMA user_version = 1;
        """;

    [Fact]
    public async Task Histories_page_the_same_after_the_migration_and_ids_differing_in_case_stay_listed()
    {
        await using var service = await TestService.StartAsync();
        var demo = await service.SignInDemoAsync();
        TestService.Accepted(await service.BetAsync(demo, 7, 1, 1, (10, 3), (20, 4)));
        // Taken after the bet, so the bid history compared later is not empty.
        var before = await PagesAsync(service, demo);
        await service.StopAsync();
        using (var db = new SqliteDatabase(service.Folder).Open())
        {
            db.Execute(BackToLayout1);
            // The first layout let one transfer be queued twice in different letter cases.
            db.Execute("INSERT INTO deposits (player_id, amount_paise, method, reference, state, created_at) VALUES (1, 50000, 1, 'dupe12345', 0, '2026-03-10 11:00:00')");
            // Differs from the row above only in letter case. The migration must keep both rows
            // although it brings back a key for references.
            db.Execute("INSERT INTO deposits (player_id, amount_paise, method, reference, state, created_at) VALUES (1, 50000, 1, 'DUPE12345', 0, '2026-03-10 11:01:00')");
        }
        // Pooled connections can outlive the block above, so they are let go before the service
        // opens the altered file.
        new SqliteDatabase(service.Folder).ReleasePool();

        await service.StartAgainAsync();

        var after = await PagesAsync(service, demo);
        // Compares the replies as text, so a changed order, value or page boundary fails the test.
        Assert.Equal(before.Bids, after.Bids);
        Assert.Equal(before.Withdrawals, after.Withdrawals);
        Assert.Equal(before.DepositCount + 2, after.DepositCount);
        // A third spelling of the same reference must be refused, which shows that the migrated
        // rows take part in the check for duplicates.
        TestService.Refused(await service.FirstAsync("depostierequest.php", ("verToken", demo), ("amount", "500"), ("Trastiposn", "Dupe12345")));
        TestService.Accepted(await service.BetAsync(demo, 7, 1, 1, (10, 5)));
        // The newest bid must head the first page, so numbering has to continue after the migrated
        // bids.
        var newest = (await service.PostAsync("mybirds.php", ("verToken", demo), ("page", "1"))).GetProperty("MarketdataHistroy")[0];
        Assert.Equal("5", newest.GetProperty("numberstring").GetString());
    }

    /// <summary>
    /// Joins six pages of bids and of withdrawals into one text each. Deposits yield only their
    /// total, because the test adds two rows and their pages would differ anyway.
    /// </summary>
    private static async Task<(string Bids, string Withdrawals, int DepositCount)> PagesAsync(TestService service, string token)
    {
        var bids = "";
        var withdrawals = "";
        for (var page = 1; page <= 6; page++)
        {
            bids += (await service.PostAsync("mybirds.php", ("verToken", token), ("page", page.ToString()))).ToString();
            withdrawals += (await service.PostAsync("withdrawlhis.php", ("verToken", token), ("page", page.ToString()))).ToString();
        }
        var deposits = await service.PostAsync("depostiehis.php", ("verToken", token), ("page", "1"));
        return (bids, withdrawals, deposits.GetProperty("pagination").GetProperty("total_records").GetInt32());
    }
}
