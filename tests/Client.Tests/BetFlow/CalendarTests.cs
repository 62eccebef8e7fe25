/*
 * Checks the result chart in two layers: the pure text functions that lay out one day and clean
 * its name, and the panel that asks calendar.php for a market and builds a row per week. ChartOf
 * opens a lobby, queues the replies, asks for a market through GetMarketId and runs a frame so the
 * rows exist. Tests that ask twice queue two replies first, and the second answer shows whether
 * old rows are replaced or kept. Rows are read through Weeks, which leaves out those already
 * marked for removal.
 */
using Client.Tests.SignIn;
using Platform.Net;
using Platform.Views;

namespace Client.Tests.BetFlow;

public sealed class CalendarTests
{
    /// <summary>
    /// The block shown for a day without a result, with stars where the digits would stand.
    /// </summary>
    private const string NoResult = "*       *\n*  *  *  *\n*       *";

    /// <summary>
    /// Of eight digits, the first three run down the left, the next two stand large in the middle
    /// and the last three run down the right. With six digits the missing places are blanks, and
    /// digits after the eighth are ignored. Five digits are too few for a block and come back
    /// unchanged, while a star anywhere, an empty text or null gives the no-result block.
    /// </summary>
    [Theory]
    [InlineData("12345678", "1       6\n2 <b><size=22px>45</size></b> 7\n3       8")]
    [InlineData("123456", "1       6\n2 <b><size=22px>45</size></b>  \n3        ")]
    [InlineData("1234567890", "1       6\n2 <b><size=22px>45</size></b> 7\n3       8")]
    [InlineData("12345", "12345")]
    [InlineData("", NoResult)]
    [InlineData(null, NoResult)]
    [InlineData("123*5678", NoResult)]
    [InlineData("***", NoResult)]
    public void ADayTextBecomesItsThreeLineBlock(string? day, string block) => Assert.Equal(block, Calendar.FormatDayData(day));

    /// <summary>
    /// Braces are removed wherever they stand, even inside the name, and the spaces left at the
    /// ends go too: "{ Mon }" becomes "Mon".
    /// </summary>
    [Theory]
    [InlineData("{ Mon }", "Mon")]
    [InlineData("Tue", "Tue")]
    [InlineData("{W{e}d}", "Wed")]
    public void DayNamesLoseTheirBraces(string raw, string clean) => Assert.Equal(clean, Calendar.CleanDayName(raw));

    /// <summary>
    /// The script runs before the request so that its replies are waiting; the market id is handed
    /// over as label text, the form CalendarIdd takes.
    /// </summary>
    private static BetLobby ChartOf(int id, Action<FakeTransport> script)
    {
        var lobby = BetLobby.Open();
        script(lobby.App.Transport);
        lobby.Controller<GetMarketId>().CalendarIdd(new Label("Id", id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        lobby.App.Frame();
        return lobby;
    }

    /// <summary>
    /// Replaced rows can still be among the children while their removal is pending, so counting
    /// without this filter could mix old weeks with new ones.
    /// </summary>
    private static List<View> Weeks(BetLobby lobby) =>
        lobby.App.View("CalendarContainer").Children.Where(w => !w.IsDestroyPending).ToList();

    [Fact]
    public void AChartLaysOutOneRowPerWeekAndSkipsDaysBeyondTheRow()
    {
        // The first week has eight entries, one more than a row holds, and the second has just
        // one; the two together test both ends of filling a row.
        const string body = "{\"data\":[" +
            "{\"{ Mon }\":\"12345678\",\"Tue\":\"***\",\"Wed\":\"\",\"Thu\":\"12345\",\"Fri\":\"123456\",\"Sat\":\"11122333\",\"Sun\":\"44455666\",\"Extra\":\"99999999\"}," +
            "{\"Mon\":\"10020300\"}]}";
        var lobby = ChartOf(2, t => t.Reply("calendar.php", 200, body));

        var request = Assert.Single(lobby.App.Requests("calendar.php"));
        Assert.Equal([new("verToken", Profiles.Token), new("calendar", "2")], request.Fields.ToList());
        Assert.True(lobby.App.Visible("ChartPanel"));
        Assert.Equal("Milan Day - Chart", lobby.App.Text("MarketNameShow"));
        Assert.Contains("MarketShow called with 2 entries.", lobby.App.LogLines);
        Assert.Contains("Raw Response: " + body, lobby.App.Log.Messages(Platform.Diagnostics.LogLevel.Info));

        var weeks = Weeks(lobby);
        Assert.Equal(2, weeks.Count);
        var first = weeks[0].GetLabels().Select(l => l.Text).ToList();
        // Seven days with two labels each make 14: even positions hold the names and odd positions
        // the blocks, so position 3 is Tuesday's result and 7 is Thursday's.
        Assert.Equal(14, first.Count);
        Assert.Equal(["Mon", "Tue", "Wed", "Thu", "Fri", "Sat", "Sun"], first.Where((_, i) => i % 2 == 0));
        Assert.Equal(Calendar.FormatDayData("12345678"), first[1]);
        Assert.Equal(NoResult, first[3]);
        Assert.Equal("12345", first[7]);
        // Just the eighth entry contains "99", so finding it would mean that the extra day had
        // spilled into the row.
        Assert.DoesNotContain(first, t => t.Contains("99"));
        var second = weeks[1].GetLabels();
        Assert.Equal("Mon", second[0].Text);
        Assert.Equal("", second[2].Text); // a short week leaves the rest of the row as the template has it
        Assert.False(lobby.App.View("ShowErrorImage").IsShown);
    }

    [Fact]
    public void WeeksThatCarryTheirMondayShowTheirDatesAndMarkTodayWithTheDayNamesOnceOverThem()
    {
        // The Monday travels as an extra "weekstart" key beside the seven days, so the chart has
        // to tell it from a day name.
        static string Week(string monday) =>
            "{\"Mon\":\"12345678\",\"Tue\":\"***\",\"Wed\":\"\",\"Thu\":\"\",\"Fri\":\"\",\"Sat\":\"\",\"Sun\":\"\",\"weekstart\":\"" + monday + "\"}";
        // The lobby's today is Wednesday 23 December 2026.
        var body = "{\"data\":[" + Week("2026-12-14") + "," + Week("2026-12-21") + "," + Week("2026-12-28") + ",{\"Mon\":\"12345678\"}]}";
        var lobby = ChartOf(2, t => t.Reply("calendar.php", 200, body));

        var weeks = Weeks(lobby);
        // A week inside one month names the month once; the week from 28 December ends on 3
        // January and names both.
        Assert.Equal(["14 – 20 Dec", "21 – 27 Dec  ·  this week", "28 Dec – 3 Jan"],
            weeks.Take(3).Select(w => w.Find<Label>("WeekDates")!.Text));
        Assert.False(weeks[3].Find<Label>("WeekDates")!.IsShown);
        // The Monday is no eighth day: the seven pairs are the days.
        Assert.Equal(["Mon", "Tue", "Wed", "Thu", "Fri", "Sat", "Sun"], weeks[0].GetLabels().Take(14).Where((_, i) => i % 2 == 0).Select(l => l.Text));
        Assert.DoesNotContain(weeks[0].GetLabels(), l => l.Text.Contains("2026"));

        // Flattens the chart into week and day positions and keeps the boxes with a visible
        // background. The expected (1, 2) is the second week's third day: Monday 21 plus two is
        // Wednesday 23.
        var marked = weeks.SelectMany(w => Enumerable.Range(0, 7).Select(d => (Week: weeks.IndexOf(w), Day: d, Box: w.Find("Day" + d)!)))
            .Where(c => c.Box.Background.A > 0).Select(c => (c.Week, c.Day));
        Assert.Equal([(1, 2)], marked);
        lobby.App.Frame();
        Assert.True(lobby.App.Visible("WeekDays"));
        Assert.Equal(["Mon", "Tue", "Wed", "Thu", "Fri", "Sat", "Sun"], Enumerable.Range(0, 7).Select(d => lobby.App.Text("WeekDay" + d)));
    }

    [Theory]
    [InlineData("{\"data\":[]}")]
    [InlineData("{}")]
    [InlineData("null")]
    public void AnAnswerWithoutWeeksSaysDataNotFound(string body)
    {
        // The first reply puts up one week, so the empty answer that follows has a row to clear.
        var lobby = ChartOf(1, t => t
            .Reply("calendar.php", 200, "{\"data\":[{\"Mon\":\"12345678\"}]}")
            .Reply("calendar.php", 200, body));
        Assert.Single(Weeks(lobby));

        lobby.Controller<GetMarketId>().CalendarIdd(new Label("Id", "1"));
        lobby.App.Frame();

        Assert.Empty(Weeks(lobby));
        Assert.True(lobby.App.View("ShowErrorImage").IsShown);
        Assert.Equal("Data not Found", lobby.App.Text("ShowError"));
    }

    [Fact]
    public void ATransportFailureSaysNetworkErrorAndLogsIt()
    {
        var lobby = ChartOf(1, t => t.Fail("calendar.php", HttpResult.ConnectionError, "Cannot resolve host"));

        Assert.True(lobby.App.Visible("ShowErrorImage"));
        Assert.Equal("Network Error", lobby.App.Text("ShowError"));
        Assert.Contains("Error fetching calendar: Cannot resolve host", lobby.App.Log.Messages(Platform.Diagnostics.LogLevel.Error));

        // Closing the chart takes the error along, so the next chart opens clean.
        lobby.App.Tap("ChartPanel/ModelClose");
        Assert.False(lobby.App.View("ShowErrorImage").IsShown);
        Assert.Equal("", lobby.App.Text("ShowError"));
    }

    /// <summary>
    /// The second reply is not JSON: the week from the first one stays and no error is shown.
    /// Market 6 then opens no panel, and the request count staying at two shows that nothing was
    /// asked for it.
    /// </summary>
    [Fact]
    public void AnUnreadableAnswerChangesNothingAndAnUnknownMarketOpensNothing()
    {
        var lobby = ChartOf(1, t => t
            .Reply("calendar.php", 200, "{\"data\":[{\"Mon\":\"12345678\"}]}")
            .Reply("calendar.php", 200, "<html>"));
        lobby.Controller<GetMarketId>().CalendarIdd(new Label("Id", "1"));
        lobby.App.Frame();
        Assert.Single(Weeks(lobby));
        Assert.Equal("", lobby.App.Text("ShowError"));

        lobby.App.Tap("ChartPanel/ModelClose");
        lobby.Controller<GetMarketId>().CalendarIdd(new Label("Id", "6"));
        lobby.App.Frame();
        Assert.False(lobby.App.Visible("ChartPanel"));
        Assert.Equal(2, lobby.App.Requests("calendar.php").Count);
    }
}
