using Service.Data;
using Service.Domain;

namespace Service.Admin.Reports;

/// <summary>"admin rates": what one rupee staked on each game type wins, as players see it.</summary>
internal static class RatesReport
{
    public static string Render(IReadOnlyList<GameRateRow> rows)
    {
        var table = new TextTable(">Code", "Game", "Kind of panna", ">Pays per ₹1");
        foreach (var row in rows.OrderBy(r => r.GameCode).ThenBy(r => r.PayoutPaise))
        {
            table.Add(row.GameCode, GameTypes.ByCode(row.GameCode)?.Name ?? "?", row.PannaKind, Money.Figure(row.PayoutPaise));
        }
        return $"Game rates (the stake is not returned on top):\n{table.Render()}";
    }
}
