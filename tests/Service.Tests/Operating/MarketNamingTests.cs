/*
 * Checks how the admin command line reads its words: which spellings name a market, and how it
 * answers words it cannot use. The tests are written once in an abstract class and run by two
 * nested classes, one for each database. The tests that change nothing use the fixture's shared
 * service, while the one that declares a result takes a service of its own, so Jade Evening stays
 * undeclared on the shared one.
 */
using Service.Tests.Support;

namespace Service.Tests.Operating;

/// <summary>Every admin command that takes a market takes its id or its name as "admin markets" prints it.</summary>
public abstract class MarketNamingTests(StoreFixture stores)
{
    /// <summary>
    /// xUnit builds the fixture once for this class and runs the inherited tests on it; the
    /// abstract base is not run by itself.
    /// </summary>
    public sealed class OnSqlite(SqliteFixture stores) : MarketNamingTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : MarketNamingTests(stores), IClassFixture<PostgresFixture>;

    public static TheoryData<string> Jade => new() { "6", "Jade Evening", "jade evening", "JADE EVENING", "  Jade   Evening " };

    [StoreTheory]
    [MemberData(nameof(Jade))]
    public async Task A_market_is_found_by_its_id_or_its_name_in_any_letter_case(string named)
    {
        var service = await stores.SharedAsync();

        var exposure = await service.AdminDoneAsync("exposure", named, "open");

        Assert.StartsWith("Exposure of Jade Evening (6), open draw of 2026-03-10 at 12:20", exposure);
    }

    [StoreFact]
    public async Task A_result_is_declared_by_market_name_and_an_unknown_name_lists_the_markets()
    {
        await using var service = await stores.OwnAsync();
        // The clock starts at 12:00 and the open draw is at 12:20, so half an hour puts the draw
        // in the past and declare works without --force.
        service.Clock.Advance(TimeSpan.FromMinutes(30));

        var declared = await service.AdminDoneAsync("declare", "Jade Evening", "open", "146");
        var unknown = await service.AdminAsync("declare", "Jade Morning", "open", "146");

        // The ank is the last digit of the panna's digit sum: 1 + 4 + 6 = 11 gives 1. The stars
        // stand for the close, still to come.
        Assert.Contains("Jade Evening 2026-03-10: result 146-1*-***", declared);
        Assert.Equal(1, unknown.Code);
        Assert.Contains("There is no market \"Jade Morning\". The markets are: 1 Dawn Express, 2 Lotus Morning,", unknown.Output);
        Assert.Matches(@"^ +6  Jade Evening  ", await service.MarketLineAsync("Jade Evening"));
    }

    public static TheoryData<string[], string> NotUnderstood => new()
    {
        { ["declare", "Jade Evening", "open"], "usage: admin declare MARKET open|close PANNA" },
        { ["declare", "Jade Evening", "open", "146", "--froce"], "declare takes no option --froce" },
        { ["declare", "Jade Evening", "open", "1x6"], "\"1x6\" is not a panna" },
        { ["declare", "6", "open", "146", "--date", "10-03-2026"], "--date is written yyyy-MM-dd" },
        { ["declare", "6", "open", "146", "--date"], "--date needs a value" },
        { ["approve-deposit", "#3"], "\"#3\" is not an id" },
        { ["explode"], "There is no command \"explode\"" },
    };

    [StoreTheory]
    [MemberData(nameof(NotUnderstood))]
    public async Task A_command_line_that_is_not_understood_changes_nothing_and_exits_2(string[] words, string says)
    {
        var service = await stores.SharedAsync();

        var (code, output) = await service.AdminAsync(words);

        // Words that cannot be read exit with 2; a readable command that is refused, such as one
        // naming an unknown market, exits with 1.
        Assert.Equal(2, code);
        Assert.Contains(says, output);
        Assert.Contains("***-**-***", await service.MarketLineAsync("Jade Evening"));
    }
}
