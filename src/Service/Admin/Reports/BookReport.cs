/*
 * Turns a day's Book into the text the operator reads. Render writes a heading, then either a
 * table with a totals row or a line saying there were no bets, and ends with one sentence each for
 * deposits and withdrawals, built by Funds. It only formats and sums what the Book already holds,
 * and reads no database.
 */
using System.Text;
using Service.Data;
using Service.Domain;

namespace Service.Admin.Reports;

/// <summary>"admin book": one day's stakes, payouts and net per market and session, and its deposits and withdrawals.</summary>
internal static class BookReport
{
    public static string Render(Book book)
    {
        var text = new StringBuilder($"Book of {book.Day:yyyy-MM-dd}:\n");
        if (book.Bets.Count == 0)
        {
            text.AppendLine("  No bets on this day's draws.");
        }
        else
        {
            var table = new TextTable("Market", "Session", ">Bets", ">Stakes", ">Waiting", ">Paid", ">House net");
            foreach (var line in book.Bets)
            {
                // Cells are matched to the headings by position, so a new column must be added
                // here, in the headings and in the totals row. Only the net goes through
                // Amounts.Signed, since payouts can exceed stakes.
                table.Add($"{line.MarketId} {line.MarketName}", DrawSession.Name(line.Session), line.Bets, Money.Show(line.StakePaise),
                    Money.Show(line.WaitingPaise), Money.Show(line.PaidPaise), Amounts.Signed(line.NetPaise));
            }
            // Totals are summed in paise and formatted once: nets of 120000 and -435000 give
            // -315000, shown as -₹3150.
            table.Add("Total", "", book.Bets.Sum(l => l.Bets), Money.Show(book.Bets.Sum(l => l.StakePaise)),
                Money.Show(book.Bets.Sum(l => l.WaitingPaise)), Money.Show(book.Bets.Sum(l => l.PaidPaise)),
                Amounts.Signed(book.Bets.Sum(l => l.NetPaise)));
            text.AppendLine(table.Render());
            text.AppendLine("  Waiting: stakes of bets whose result is not declared yet. House net: stakes of decided bets less their winnings.");
        }
        // Outside the branch above, so a day without bets still reports its deposits and
        // withdrawals.
        text.AppendLine(Funds("Deposits", book.Deposits, "credited"));
        text.Append(Funds("Withdrawals", book.Withdrawals, "paid out"));
        return text.ToString();
    }

    private static string Funds(string title, FundsDay day, string done) =>
        $"{title}: {Amounts.Counted(day.Requested.Count, day.Requested.Paise)} asked, {Amounts.Counted(day.Done.Count, day.Done.Paise)} {done}, " +
        $"{Amounts.Counted(day.Rejected.Count, day.Rejected.Paise)} rejected; pending now {Amounts.Counted(day.PendingNow.Count, day.PendingNow.Paise)}.";
}
