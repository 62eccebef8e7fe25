using Service.Domain;

namespace Service.Admin.Reports;

/// <summary>"admin markets": every market with its id, name, draw times and today's result.</summary>
internal static class MarketsReport
{
    public static string Render(IReadOnlyList<(Market Market, DrawResult Today)> markets, DateOnly today)
    {
        var table = new TextTable(">Id", "Name", "Open", "Close", "Result");
        foreach (var (market, result) in markets)
        {
            table.Add(market.Id, market.Name, $"{market.OpenAt(today):HH:mm}", $"{market.CloseAt(today):HH:mm}", result.Text);
        }
        return $"Markets on {today:yyyy-MM-dd} (name a market by its id or its name):\n{table.Render()}";
    }
}
