using System.Text;
using Service.Domain;

namespace Service.Admin.Reports;

/// <summary>"admin pending": what waits for the operator's decision, with whose it is.</summary>
internal static class PendingReport
{
    public static string Render(IReadOnlyList<PendingFunds> deposits, IReadOnlyList<PendingFunds> withdrawals)
    {
        var text = new StringBuilder();
        text.AppendLine($"Pending deposits ({deposits.Count}):");
        if (deposits.Count > 0)
        {
            text.AppendLine(Table(deposits, "Transaction id").Render());
        }
        text.AppendLine($"Pending withdrawals ({withdrawals.Count}):");
        if (withdrawals.Count > 0)
        {
            text.AppendLine(Table(withdrawals, "To").Render());
        }
        return text.ToString().TrimEnd();
    }

    private static TextTable Table(IReadOnlyList<PendingFunds> rows, string reference)
    {
        var table = new TextTable(">Id", "Mobile", "Name", ">Amount", "Asked at", reference);
        foreach (var (row, mobile, name) in rows)
        {
            table.Add(row.Id, mobile.Length > 0 ? mobile : "(guest)", name, Money.Show(row.AmountPaise), row.CreatedAt, row.Reference);
        }
        return table;
    }
}
