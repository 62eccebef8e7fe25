using System.Globalization;
using System.Text;
using Platform.Diagnostics;
using Platform.Net;
using Platform.Screens;
using Platform.Tasks;
using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>
/// A market's weekly result chart: fetches the weeks from "calendar.php" and lays out one row per week, each day a
/// small block with the open panna down the left, the jodi large and bold in the middle and the close panna down
/// the right.
/// </summary>
public sealed class Calendar : Controller
{
    /// <summary>The block of a day without a result.</summary>
    public const string NoResultBlock = "*       *\n*  *  *  *\n*       *";

    /// <summary>
    /// The key the local service adds to each week after its seven days: the date of the week's Monday. Other services
    /// may not send it; the order of their weeks is not fixed either, so without it a week carries no dates.
    /// </summary>
    public const string WeekStartKey = "weekstart";

    public const string NetworkErrorText = "Network Error";
    public const string NoDataText = "Data not Found";

    /// <summary>Id of the market whose chart was asked for last.</summary>
    public int marketCalendar;

    public View ChartPanel = null!;
    public Label MarketNameShow = null!;
    public View CalendarContainer = null!;

    /// <summary>A week row: labels in pairs, day name then day block. Copied per week, never shown itself.</summary>
    public View WeekPerfab = null!;

    public View ShowErrorImage = null!;
    public Label ShowError = null!;

    /// <summary>Told of each week row whose week carries the date of its Monday, so the row can show its dates.</summary>
    public Action<View, DateOnly>? WeekDated;

    /// <summary>Opens the chart of market <paramref name="number"/>.</summary>
    public void getCalendarId(int number)
    {
        marketCalendar = number;
        var markets = JsonHelper.FromJson<Marketdata>(MarketGet.MarketsData);
        if (markets is null || number < 1 || number > markets.Length) return;

        MarketNameShow.Text = markets[number - 1].marketname + " - Chart";
        StartTask(GetCalendar(marketCalendar));
        if (FindController<PopupController>() is { } popups) popups.ModelOpenLobby(ChartPanel);
        else ChartPanel.Show();
    }

    public IEnumerator<Wait?> GetCalendar(int marketCalendar)
    {
        var form = new WebForm().AddField("verToken", Settings.GetString("Token")).AddField("calendar", marketCalendar);
        var steps = ExchangeSteps.TransportOnly(LogLine.Error("Error fetching calendar: "), () => ShowProblem(NetworkErrorText))
            with { BodyLog = LogLine.Info("Raw Response: ") };
        return ServiceExchange.Text(PostForm(Login.AppUrl + "calendar.php", form), Log, steps, body =>
        {
            var root = CalendarRoot.Read(body);
            if (root is null) return;
            if (root.data.Count > 0) MarketShow(root.data);
            else ShowProblem(NoDataText);
        });
    }

    /// <summary>Lays out one row per week; days beyond the row's label pairs are left out.</summary>
    public void MarketShow(IReadOnlyList<IReadOnlyList<KeyValuePair<string, string>>> weeks)
    {
        Log.Info($"MarketShow called with {Numbers.Format(weeks.Count)} entries.");
        ClearCalendar();
        foreach (var week in weeks)
        {
            var row = CalendarContainer.Add(WeekPerfab.Clone());
            row.Show();
            var labels = row.GetLabels();
            var k = 0;
            foreach (var (day, text) in week)
            {
                if (2 * k + 1 < labels.Count)
                {
                    labels[2 * k].Text = CleanDayName(day);
                    labels[2 * k + 1].Text = FormatDayData(text);
                }
                k++;
            }
            if (WeekStart(week) is { } monday) WeekDated?.Invoke(row, monday);
        }
    }

    private static DateOnly? WeekStart(IReadOnlyList<KeyValuePair<string, string>> week)
    {
        foreach (var (key, text) in week)
        {
            if (key == WeekStartKey && DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
                return date;
        }
        return null;
    }

    /// <summary>Removes every week row, the last first.</summary>
    public void ClearCalendar()
    {
        for (var i = CalendarContainer.ChildCount - 1; i >= 0; i--) CalendarContainer.GetChild(i).Destroy();
    }

    /// <summary>The day name without braces and surrounding blanks: "{ Mon }" reads "Mon".</summary>
    public static string CleanDayName(string rawDay) => rawDay.Replace("{", "").Replace("}", "").Trim();

    /// <summary>
    /// The three-line block of a day text "OOOJJCCC": open panna down the left, the jodi bold at 22 px in the
    /// middle, close panna down the right. No result ("" or any "*") gives the star block; a text under six
    /// characters is shown as it is.
    /// </summary>
    public static string FormatDayData(string? dayData)
    {
        if (string.IsNullOrEmpty(dayData) || dayData.Contains('*')) return NoResultBlock;
        if (dayData.Length < 6) return dayData;

        var open = dayData[..3];
        var jodi = dayData[3..5];
        var close = dayData[5..];
        var block = new StringBuilder();
        block.Append(open[0]).Append("       ").Append(close[0]).Append('\n');
        block.Append(open[1]).Append(" <b><size=22px>").Append(jodi).Append("</size></b> ").Append(CharOrBlank(close, 1)).Append('\n');
        block.Append(open[2]).Append("       ").Append(CharOrBlank(close, 2));
        return block.ToString();
    }

    private static char CharOrBlank(string text, int index) => index < text.Length ? text[index] : ' ';

    private void ShowProblem(string text)
    {
        ClearCalendar();
        ShowErrorImage.Show();
        ShowError.Text = text;
    }
}
