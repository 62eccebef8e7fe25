/*
 * Starts the service on databases whose layout is older, newer or incomplete, and checks whether
 * it upgrades or refuses them. OldLayout builds the old databases and supplies the expected
 * counts; TestService then starts on the same store and is questioned through its public requests.
 * Each test creates its own store and passes ownsStore false, so the store outlives the service
 * and can be opened again after a stop or a failed start. The nested classes run the shared tests
 * on SQLite and PostgreSQL.
 */
using Service.Data;
using Service.Data.Schema;
using Service.Hosting;
using Service.Tests.Support;

namespace Service.Tests.Hosting;

/// <summary>
/// A database that an older service left is brought to the current layout at start, in place, and shows exactly the
/// player, balances and histories it held; one of a newer layout is refused by name and left alone.
/// </summary>
public abstract class LayoutUpgradeTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : LayoutUpgradeTests(stores), IClassFixture<SqliteFixture>;

    /// <summary>
    /// Besides the shared tests, this class runs a layout 2 case that applies to PostgreSQL only.
    /// </summary>
    public sealed class OnPostgres(PostgresFixture stores) : LayoutUpgradeTests(stores), IClassFixture<PostgresFixture>
    {
        // PostgreSQL databases of layout 2 were not built by steps but by one script of their own.
        [StoreFact]
        public Task A_database_that_layout_2_services_created_is_upgraded_in_place_with_its_data() =>
            UpgradeAsync(2, asLayout2Services: true);
    }

    [StoreTheory]
    [InlineData(1)]
    [InlineData(2)]
    public Task An_older_layout_is_upgraded_in_place_with_its_data(int version) => UpgradeAsync(version, asLayout2Services: false);

    private async Task UpgradeAsync(int version, bool asLayout2Services)
    {
        // Declared before the service and therefore disposed after it, so the database is not
        // removed while the service still uses it.
        await using var store = await TestStore.CreateAsync(stores.Kind);
        await OldLayout.BuildAsync(store, version, asLayout2Services);

        await using var service = await TestService.StartAsync(store, ownsStore: false);

        using (var db = service.Data.Read())
        {
            Assert.Equal(Migrations.Latest, SchemaUpgrade.VersionOf(db));
        }
        // Signing in with the old mobile number and password proves that the stored credentials
        // came through the upgrade.
        var token = await service.SignInAsync(OldLayout.Mobile, TestService.PlayerPassword);
        Assert.Equal(new Balances(5000, 1200, 0), await service.BalancesAsync(token));
        Assert.Equal(OldLayout.Bets, await service.BidCountAsync(token));
        var newestFirst = Enumerable.Range(1, OldLayout.Bets).Reverse().Select(i => (i % 10).ToString());
        // Bet i is expected on the last digit of i, newest first: bet 12 shows as 2, bet 11 as 1
        // and bet 10 as 0. A lost, doubled or reordered row breaks the sequence.
        Assert.Equal(newestFirst, await BetNumbersAsync(service, token));
        var deposits = await service.PostAsync("depostiehis.php", ("verToken", token), ("page", "1"));
        Assert.Equal(OldLayout.Deposits, deposits.GetProperty("pagination").GetProperty("total_records").GetInt32());
        var withdrawals = await service.PostAsync("withdrawlhis.php", ("verToken", token), ("page", "1"));
        Assert.Equal(OldLayout.Withdrawals, withdrawals.GetProperty("pagination").GetProperty("total_records").GetInt32());

        // The upgraded database takes new changes in the right places, and transaction ids still compare without case.
        var reused = version == 1 ? "Dupe12345" : "utr100000001";
        // This test has sent no earlier deposit request, so a refusal can only come from an id
        // that the upgraded rows already hold.
        TestService.Refused(await service.FirstAsync("depostierequest.php", ("verToken", token), ("amount", "500"), ("Trastiposn", reused)));
        TestService.Accepted(await service.BetAsync(token, 7, 1, 1, (10, 5)));
        // The bet just placed puts 10 on number 5, so 5 must now come first, ahead of all the
        // upgraded bets.
        Assert.Equal("5", (await BetNumbersAsync(service, token)).First());
    }

    [StoreFact]
    public async Task A_newer_layout_is_refused_by_a_typed_error_and_left_as_it_was()
    {
        await using var store = await TestStore.CreateAsync(stores.Kind);
        await using (var service = await TestService.StartAsync(store, ownsStore: false))
        {
            // SQLite keeps the layout version in the file header, while on PostgreSQL it is a row
            // in a table, so each kind is marked as version 99 in its own way.
            await service.Data.WriteAsync(db => db.Execute(store.Kind == StoreKind.Sqlite
                ? "PRAGMA user_version = 99"
                : "INSERT INTO schema_layout (version) VALUES (99)"));
        }

        var error = await Assert.ThrowsAsync<ServiceStartException>(() => TestService.StartAsync(store, ownsStore: false));

        // The start error wraps the typed one, which carries both the version found and the latest
        // one known.
        var newer = Assert.IsType<NewerLayoutException>(error.InnerException);
        Assert.Equal((99, Migrations.Latest), (newer.Found, newer.Known));
        Assert.Contains("layout version 99", error.Message);
        Assert.DoesNotContain("\n", error.Message);
        // Opened directly, without starting a service, so that the version read is the one the
        // refused start left behind.
        await using var data = store.Open();
        using var db = data.Read();
        Assert.Equal(99, SchemaUpgrade.VersionOf(db));
    }

    [StoreFact]
    public async Task A_database_missing_tables_or_columns_of_its_layout_is_refused_naming_them()
    {
        await using var store = await TestStore.CreateAsync(stores.Kind);
        await using (var service = await TestService.StartAsync(store, ownsStore: false))
        {
            // A table no other refers to: the ledger's rows refer to bids, which PostgreSQL would not drop.
            await service.Data.WriteAsync(db => db.Execute("DROP TABLE lockouts; ALTER TABLE players DROP COLUMN bid_count;"));
        }

        var error = await Assert.ThrowsAsync<ServiceStartException>(() => TestService.StartAsync(store, ownsStore: false));

        Assert.True(error.Message.Contains("lacks the table lockouts, the column players.bid_count."), error.Message);
        // A missing table is named once as a whole. A text such as lockouts followed by a dot
        // would mean that its columns were listed too.
        Assert.DoesNotContain("lockouts.", error.Message);
    }

    private static async Task<List<string>> BetNumbersAsync(TestService service, string token)
    {
        var numbers = new List<string>();
        // Reads pages 1 to 4 and joins them in order. The bets of OldLayout must fit into these
        // four pages, or the comparisons with the full list fail.
        for (var page = 1; page <= 4; page++)
        {
            var rows = (await service.PostAsync("mybirds.php", ("verToken", token), ("page", page.ToString()))).GetProperty("MarketdataHistroy");
            numbers.AddRange(rows.EnumerateArray().Select(r => r.GetProperty("numberstring").GetString()!));
        }
        return numbers;
    }
}
