/*
 * Reads the deposit, withdrawal and bid histories page by page and checks the rows against the
 * page counts sent with them. The tests share one service per fixture and look at the demo
 * player's seeded records, so they must not add to that player's history. The remaining cases
 * cover the edges: a player with no records, and page numbers that are malformed or out of range.
 * The nested classes repeat it all on SQLite and PostgreSQL.
 */
using System.Text.Json;
using Service.Tests.Support;

namespace Service.Tests.Listings;

/// <summary>The demo player's histories come 10 a page, newest first, with the page count the app pages by.</summary>
public abstract class HistoryPagingTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : HistoryPagingTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : HistoryPagingTests(stores), IClassFixture<PostgresFixture>;

    [StoreTheory]
    [InlineData("depostiehis.php", "Depositehistory", "Time")]
    [InlineData("withdrawlhis.php", "Depositehistory", "Time")]
    [InlineData("mybirds.php", "MarketdataHistroy", "time")]
    public async Task Pages_hold_ten_rows_newest_first_and_cover_every_record_once(string path, string rowsKey, string timeKey)
    {
        var service = await stores.SharedAsync();
        var demo = await service.DemoTokenAsync();

        var first = await service.PostAsync(path, ("verToken", demo), ("page", "1"));
        var pagination = first.GetProperty("pagination");
        var total = pagination.GetProperty("total_records").GetInt32();
        var pages = pagination.GetProperty("total_pages").GetInt32();
        // With a single page the order and the split across pages would go untested.
        Assert.True(pages >= 2, $"the demo history of {path} should span pages");
        // Whole-number division rounded up: 23 records give 32 / 10 = 3 pages, and 20 give 29 / 10
        // = 2.
        Assert.Equal((total + 9) / 10, pages);

        var rows = new List<JsonElement>();
        // Goes one page past the end, which must be answered with an empty list and its own page
        // number.
        for (var page = 1; page <= pages + 1; page++)
        {
            var reply = await service.PostAsync(path, ("verToken", demo), ("page", page.ToString()));
            var pageRows = reply.GetProperty(rowsKey).EnumerateArray().ToList();
            Assert.Equal(page, reply.GetProperty("pagination").GetProperty("current_page").GetInt32());
            // With 23 records the pages hold 10, 10 and 3 rows, then 0 past the end. With 20 the
            // last page is full, as 20 - 10 * 1 = 10.
            Assert.Equal(page < pages ? 10 : page == pages ? total - 10 * (pages - 1) : 0, pageRows.Count);
            rows.AddRange(pageRows);
        }
        var times = rows.Select(r => r.GetProperty(timeKey).GetString()!).ToList();
        // Comparing the texts ordinally equals comparing times only while they run from year to
        // second at fixed width. Rows with equal times may stand in either order.
        Assert.Equal(times.OrderDescending(StringComparer.Ordinal), times);
        Assert.Equal(total, rows.Count);
        Assert.All(rows, r => Assert.Equal(1, r.GetProperty("status").GetInt32()));
    }

    [StoreFact]
    public async Task The_demo_histories_show_every_state_and_won_bids()
    {
        var service = await stores.SharedAsync();
        var demo = await service.DemoTokenAsync();

        var deposits = (await service.PostAsync("depostiehis.php", ("verToken", demo), ("page", "1"))).GetProperty("Depositehistory");
        var withdrawals = (await service.PostAsync("withdrawlhis.php", ("verToken", demo), ("page", "1"))).GetProperty("Depositehistory");
        var bids = new List<JsonElement>();
        // Won bids may lie further back than the first page. Pages past the end add nothing, so
        // asking for five does no harm if there are fewer.
        for (var page = 1; page <= 5; page++)
        {
            bids.AddRange((await service.PostAsync("mybirds.php", ("verToken", demo), ("page", page.ToString())))
                .GetProperty("MarketdataHistroy").EnumerateArray());
        }

        // Distinct and sorted, so the newest ten rows must show these three values and no other.
        Assert.Equal([0, 1, 3], deposits.EnumerateArray().Select(r => r.GetProperty("passyafall").GetInt32()).Distinct().Order());
        Assert.Equal([0, 1, 3], withdrawals.EnumerateArray().Select(r => r.GetProperty("passyafall").GetInt32()).Distinct().Order());
        Assert.Contains(bids, b => b.GetProperty("winning").GetDecimal() > 0);
        Assert.Contains(bids, b => b.GetProperty("opneclose").GetInt32() == 2);
    }

    /// <summary>
    /// No records still count as one page, where rounding up alone would give (0 + 9) / 10 = 0.
    /// </summary>
    [StoreFact]
    public async Task An_empty_history_has_one_empty_page()
    {
        var service = await stores.SharedAsync();
        var guest = await service.GuestAsync();

        var reply = await service.PostAsync("depostiehis.php", ("verToken", guest), ("page", "1"));

        Assert.Equal(0, reply.GetProperty("Depositehistory").GetArrayLength());
        Assert.Equal(1, reply.GetProperty("pagination").GetProperty("total_pages").GetInt32());
        Assert.Equal(0, reply.GetProperty("pagination").GetProperty("total_records").GetInt32());
    }

    /// <summary>
    /// Covers zero, a negative, plain text, a number with text behind it, a value beyond the 32-bit
    /// range and an empty field. Unlike a page past the end, these must not report status 1.
    /// </summary>
    [StoreTheory]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("abc")]
    [InlineData("1 OR 1=1")]
    [InlineData("99999999999")]
    [InlineData("")]
    public async Task A_page_number_that_is_not_a_page_is_refused_with_no_rows(string page)
    {
        var service = await stores.SharedAsync();
        var demo = await service.DemoTokenAsync();

        foreach (var (path, rowsKey) in new[] { ("depostiehis.php", "Depositehistory"), ("mybirds.php", "MarketdataHistroy") })
        {
            var reply = await service.PostAsync(path, ("verToken", demo), ("page", page));
            Assert.NotEqual(1, reply.GetProperty("status").GetInt32());
            // The rows key has to be there even in a refusal, because GetProperty throws when it
            // is missing.
            Assert.Equal(0, reply.GetProperty(rowsKey).GetArrayLength());
        }
    }
}
