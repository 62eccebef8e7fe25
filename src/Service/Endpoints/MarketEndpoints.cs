/*
 * Serves the market list to anyone, and the result chart and game types to signed-in players. List
 * opens its own store read, while the other two use the session that SignedIn hands them. The
 * chart is built week by week from one query over the whole span, with NoResult filling the days
 * that have none.
 */
using Service.Data;
using Service.Domain;
using Service.Replies;

namespace Service.Endpoints;

/// <summary>The market list, each market's result chart and the game types.</summary>
internal static class MarketEndpoints
{
    private const int ChartWeeks = 6;
    private const string NoResult = "********";

    /// <summary>
    /// The extra key each week carries after its seven days: the date of its Monday. It comes last, so a reader that
    /// fills seven day cells in document order passes it over.
    /// </summary>
    private const string WeekStartKey = "weekstart";
    /// <summary>
    /// The order matters: an entry's index is the number of days after Monday in Calendar.
    /// </summary>
    private static readonly string[] DayNames = ["Mon", "Tue", "Wed", "Thu", "Fri", "Sat", "Sun"];

    public static void Map(WebApplication app, ServiceContext context)
    {
        app.Post("market.php", _ => Array.Empty<Marketdata>(), _ => List(context)).UnavailableOnFailure();

        app.Post("calendar.php", CalendarRefuse, form => SignedIn.Run(context, form["verToken"], CalendarRefuse,
            (db, _) => Calendar(context, db, form["calendar"])));

        // This route reads the sign-in token from "Token", not "verToken" as calendar.php does.
        app.Post("getpanna.php", GameRefuse, form => SignedIn.Run(context, form["Token"], GameRefuse,
            (db, _) => db.Query("SELECT code, name FROM game_types ORDER BY code",
                r => new PananData(1, r.GetInt32(0), r.GetString(1), ""))));
    }

    private static object List(ServiceContext context)
    {
        using var db = context.Store.Read();
        var today = context.Clock.Today;
        return Markets.All(db).Select(m => new Marketdata(m.Id, m.Name, Markets.Result(db, m.Id, today).Text,
            ServiceClock.Stamp(m.OpenAt(today)), ServiceClock.Stamp(m.CloseAt(today)))).ToList();
    }

    private static object Calendar(ServiceContext context, DbSession db, string? marketText)
    {
        if (!InputRules.IsPositiveInt(marketText, int.MaxValue, out var marketId) || Markets.Find(db, marketId) is null)
        {
            return CalendarRefuse("This market does not exist.");
        }
        var today = context.Clock.Today;
        // DayOfWeek counts Sunday as 0, so adding 6 modulo 7 gives the days since Monday:
        // Wednesday (3) goes back 2, Sunday goes back 6 and stays in the week that is ending.
        var thisMonday = today.AddDays(-(((int)today.DayOfWeek + 6) % 7));
        // Six weeks include the current one, so the chart starts 35 days before this Monday.
        var first = thisMonday.AddDays(-7 * (ChartWeeks - 1));
        var results = Markets.Results(db, marketId, first, today);
        var weeks = new List<OrderedDictionary<string, string>>();
        for (var monday = first; monday <= thisMonday; monday = monday.AddDays(7))
        {
            var week = new OrderedDictionary<string, string>();
            for (var i = 0; i < DayNames.Length; i++)
            {
                var key = ServiceClock.DateKey(monday.AddDays(i));
                // Results are keyed by date text, so the key must come from ServiceClock.DateKey.
                // Days after today were not queried and show NoResult.
                week[DayNames[i]] = results.TryGetValue(key, out var result) ? result.ChartText : NoResult;
            }
            week[WeekStartKey] = ServiceClock.DateKey(monday);
            weeks.Add(week);
        }
        return new CalendarReply(weeks);
    }

    private static object CalendarRefuse(string message) => new CalendarRefusal(0, message, []);

    private static object GameRefuse(string message) => new[] { new PananData(0, 0, "", message) };
}
