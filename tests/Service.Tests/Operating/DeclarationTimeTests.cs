/*
 * Moves the test clock to just before and exactly onto a draw's time and declares results through
 * the admin command. A refusal is read from exit code 1 and from the market's unchanged line. Each
 * test has its own service, since both move the clock and declare results.
 */
using Service.Tests.Support;

namespace Service.Tests.Operating;

/// <summary>A result is declared at or after its draw's time; before it only with --force.</summary>
public abstract class DeclarationTimeTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : DeclarationTimeTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : DeclarationTimeTests(stores), IClassFixture<PostgresFixture>;

    [StoreFact]
    public async Task A_draw_before_its_time_is_refused_unless_forced()
    {
        // 12:11: Jade Evening draws its open result at 12:20 and its close result at 13:40.
        await using var service = await stores.OwnAsync();
        service.Clock.Advance(TimeSpan.FromMinutes(11));

        var early = await service.AdminAsync("declare", "Jade Evening", "open", "146");
        // The draw's own date counts, not just the time of day.
        var tomorrow = await service.AdminAsync("declare", "Dawn Express", "open", "146", "--date", "2026-03-11");

        Assert.Equal(1, early.Code);
        Assert.Contains("The open draw of Jade Evening on 2026-03-10 is at 12:20; it is 2026-03-10 12:11 now. Declare it then, or add --force.", early.Output);
        Assert.Equal(1, tomorrow.Code);
        Assert.Contains("***-**-***", await service.MarketLineAsync("Jade Evening"));

        await service.AdminDoneAsync("declare", "Jade Evening", "open", "146", "--force");
        // Forcing the open result does not carry over to the close one, which needs the flag
        // itself until 13:40.
        Assert.Equal(1, (await service.AdminAsync("declare", "Jade Evening", "close", "250")).Code);
        await service.AdminDoneAsync("declare", "Jade Evening", "close", "250", "--force");
        // The anks are the last digits of the digit sums: 146 gives 11, so 1, and 250 gives 7.
        Assert.Contains("146-17-250", await service.MarketLineAsync("Jade Evening"));
    }

    [StoreFact]
    public async Task A_draw_is_declared_from_the_minute_it_falls_due_and_on_any_earlier_day()
    {
        await using var service = await stores.OwnAsync();
        // It is now 12:20, exactly the open draw's time, so the limit itself is included.
        service.Clock.Advance(TimeSpan.FromMinutes(20));

        await service.AdminDoneAsync("declare", "6", "open", "146");
        // Today's draw of this market is still ahead, but the one of 9 January is long past, so
        // neither half needs forcing. No assertion follows: the calls themselves are the check.
        await service.AdminDoneAsync("declare", "Pearl Midnight", "open", "370", "--date", "2026-01-09");
        await service.AdminDoneAsync("declare", "Pearl Midnight", "close", "145", "--date", "2026-01-09");
    }
}
