/*
 * Checks what the service answers on market.php and calendar.php: each market's times and masked
 * result around the current time, and the weekly charts of results. The tests sit in an abstract
 * base, which xUnit does not run itself; the two nested classes inherit them, so they run on both
 * stores. Tests that declare results or set another clock start a service of their own, and the
 * others use the shared one. The expected values rest on a test clock that stands on Tuesday 10
 * March 2026.
 */
using System.Globalization;
using Service.Domain;
using Service.Tests.Support;

namespace Service.Tests.Listings;

/// <summary>The market list around the current time, and the weekly result charts.</summary>
public abstract class MarketAndChartTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : MarketAndChartTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : MarketAndChartTests(stores), IClassFixture<PostgresFixture>;

    [StoreFact]
    public async Task Markets_at_first_start_are_closed_close_only_and_open_around_now()
    {
        var service = await stores.SharedAsync();
        var now = service.Clock.LocalNow;

        var markets = await service.PostAsync("market.php");

        // Each state is worked out from the two times. The comparisons are strict, so a market
        // whose opening time equals now is no longer open.
        var states = markets.EnumerateArray().Select(m =>
        {
            var open = DateTime.ParseExact(m.GetProperty("opentime").GetString()!, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            var close = DateTime.ParseExact(m.GetProperty("closetime").GetString()!, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            Assert.True(open < close);
            Assert.Equal(now.Date, open.Date);
            return open > now ? "open" : close > now ? "close-only" : "closed";
        }).ToList();
        // The order of the answer matters here and below: index 0 is a closed market, 3 a
        // close-only one and 7 an open one.
        Assert.Equal(["closed", "closed", "closed", "close-only", "close-only", "open", "open", "open"], states);
        // Closed markets show today's full result, close-only ones the open half, open ones none yet.
        Assert.Matches(@"^[0-9]{3}-[0-9]{2}-[0-9]{3}$", markets[0].GetProperty("result").GetString());
        // The open half is a panna and its ank, as in 123-6*-***; the close ank and the close
        // panna stay masked.
        Assert.Matches(@"^[0-9]{3}-[0-9]\*-\*\*\*$", markets[3].GetProperty("result").GetString());
        Assert.Equal("***-**-***", markets[7].GetProperty("result").GetString());
    }

    [StoreTheory]
    [InlineData(0, 1)]
    [InlineData(23, 30)]
    [InlineData(6, 0)]
    [InlineData(23, 59)]
    public async Task Markets_seeded_near_midnight_stay_within_the_day(int hour, int minute)
    {
        var clock = new TestClock(new DateTimeOffset(2026, 3, 10, hour, minute, 0, TimeSpan.Zero));
        // Seeding lays the markets out around the clock's time, so each case needs a store of its
        // own. Just after or just before midnight, times spread around now could otherwise fall on
        // a neighbouring day.
        await using var service = await stores.OwnAsync(clock);

        var markets = await service.PostAsync("market.php");

        Assert.All(markets.EnumerateArray(), m =>
        {
            var open = DateTime.Parse(m.GetProperty("opentime").GetString()!, CultureInfo.InvariantCulture);
            var close = DateTime.Parse(m.GetProperty("closetime").GetString()!, CultureInfo.InvariantCulture);
            Assert.True(open < close && open.Date == clock.LocalNow.Date && close.Date == clock.LocalNow.Date);
        });
    }

    [StoreFact]
    public async Task A_chart_holds_weeks_of_monday_to_sunday_with_consistent_day_texts_and_each_weeks_monday_last()
    {
        var service = await stores.SharedAsync();
        var demo = await service.DemoTokenAsync();

        var chart = await service.PostAsync("calendar.php", ("verToken", demo), ("calendar", "3"));

        var weeks = chart.GetProperty("data").EnumerateArray().ToList();
        Assert.True(weeks.Count >= 4);
        // Taking seven properties leaves out weekstart only while it comes last, which the next
        // check confirms.
        var days = weeks.SelectMany(w => w.EnumerateObject().Take(7)).ToList();
        Assert.All(weeks, w => Assert.Equal(["Mon", "Tue", "Wed", "Thu", "Fri", "Sat", "Sun", "weekstart"], w.EnumerateObject().Select(d => d.Name)));
        // Oldest first, a week apart, up to this week: today, Tuesday 10 March, is in the last.
        var mondays = weeks.Select(w => DateOnly.ParseExact(w.GetProperty("weekstart").GetString()!, "yyyy-MM-dd", CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(new DateOnly(2026, 3, 9), mondays[^1]);
        Assert.All(mondays.Zip(mondays.Skip(1)), pair => Assert.Equal(7, pair.Second.DayNumber - pair.First.DayNumber));
        Assert.All(days, d => Assert.Equal(8, d.Value.GetString()!.Length));
        // A star marks a day with a half still missing. The last week can have only Monday and
        // Tuesday complete, so 27 full days take more than four weeks: 3 × 7 + 2 is 23.
        var results = days.Select(d => d.Value.GetString()!).Where(t => !t.Contains('*')).ToList();
        Assert.True(results.Count >= 4 * 7 - 1);
        Assert.All(results, text =>
        {
            var open = int.Parse(text[..3], CultureInfo.InvariantCulture);
            var close = int.Parse(text[5..], CultureInfo.InvariantCulture);
            Assert.True(PannaTables.IsPanna(open) && PannaTables.IsPanna(close), text);
            // An ank is the last digit of the panna's digit sum: 146 adds up to 11, so its ank is
            // 1. The two middle characters must follow from the pannas around them.
            Assert.Equal($"{PannaTables.Ank(open)}{PannaTables.Ank(close)}", text[3..5]);
        });
        // Tuesday is today: market 3 closed at 11:40, so the last week ends with today's result and five days to come.
        var lastWeek = weeks[^1].EnumerateObject().Take(7).Select(d => d.Value.GetString()!).ToList();
        // Index 2 is market 3, as the list runs in number order. Without dashes its result has the
        // chart's eight-character form.
        var today = (await service.PostAsync("market.php"))[2].GetProperty("result").GetString()!.Replace("-", "");
        Assert.Equal(today, lastWeek[1]);
        Assert.All(lastWeek.Skip(2), t => Assert.Equal("********", t));
    }

    [StoreFact]
    public async Task A_declared_result_appears_in_the_chart_half_by_half()
    {
        await using var service = await stores.OwnAsync();
        var demo = await service.SignInDemoAsync();

        Assert.True(service.Admin.Declare("7", "open", 370, null, force: true).Ok);
        var half = (await service.PostAsync("calendar.php", ("verToken", demo), ("calendar", "7"))).GetProperty("data").EnumerateArray().Last();
        // The half chart has to be read before this second declaration, which completes the same
        // day's text.
        Assert.True(service.Admin.Declare("7", "close", 145, null, force: true).Ok);
        var full = (await service.PostAsync("calendar.php", ("verToken", demo), ("calendar", "7"))).GetProperty("data").EnumerateArray().Last();

        // Both 370 and 145 add up to 10, so both anks are 0 and the full text is 370, 0, 0, 145.
        Assert.Equal("3700****", half.GetProperty("Tue").GetString());
        Assert.Equal("37000145", full.GetProperty("Tue").GetString());
    }

    /// <summary>
    /// The list has eight markets, so 0 and 9 lie just outside it. Text and an empty value get the
    /// same answer, an empty data array.
    /// </summary>
    [StoreTheory]
    [InlineData("0")]
    [InlineData("9")]
    [InlineData("abc")]
    [InlineData("")]
    public async Task A_chart_of_no_market_has_no_weeks(string market)
    {
        var service = await stores.SharedAsync();
        var demo = await service.DemoTokenAsync();

        var chart = await service.PostAsync("calendar.php", ("verToken", demo), ("calendar", market));

        Assert.Equal(0, chart.GetProperty("data").GetArrayLength());
    }
}
