/*
 * Formats what AdminOperations reads into text for the operator's console and changes nothing
 * itself. Each method returns one finished string without a trailing line break, since AdminCli
 * prints it with WriteLine.
 */
using System.Text;
using Service.Data;
using Service.Domain;

namespace Service.Admin;

/// <summary>Plain-text listings for the admin commands.</summary>
internal static class AdminReport
{
    public static string Pending(AdminOperations admin)
    {
        var (deposits, withdrawals) = admin.Pending();
        var text = new StringBuilder();
        text.AppendLine($"Pending deposits ({deposits.Count}):");
        foreach (var d in deposits)
        {
            text.AppendLine($"  #{d.Id}  player {d.PlayerId}  {Money.Show(d.AmountPaise)}  txn {d.Reference}  {d.CreatedAt}");
        }
        text.AppendLine($"Pending withdrawals ({withdrawals.Count}):");
        foreach (var w in withdrawals)
        {
            text.AppendLine($"  #{w.Id}  player {w.PlayerId}  {Money.Show(w.AmountPaise)}  to {w.Reference}  {w.CreatedAt}");
        }
        return text.ToString().TrimEnd();
    }

    /// <summary>
    /// Times and results are for the clock's current day. Names are padded to 16 characters to line
    /// up the columns; a longer name is not cut and pushes its row to the right.
    /// </summary>
    public static string Markets(AdminOperations admin, ServiceClock clock)
    {
        var text = new StringBuilder($"Markets on {clock.Today:yyyy-MM-dd}:\n");
        foreach (var (market, today) in admin.MarketsToday())
        {
            text.AppendLine($"  {market.Id}  {market.Name,-16} open {market.OpenAt(clock.Today):HH:mm}  close {market.CloseAt(clock.Today):HH:mm}  {today.Text}");
        }
        return text.ToString().TrimEnd();
    }

    public static string Player(AdminOperations admin, string mobileOrId)
    {
        // A leading '#' with a number looks up by id, anything else by mobile number, so "#12" and
        // "12" are different searches.
        if (admin.FindPlayer(mobileOrId) is not { } p)
        {
            return $"No player {mobileOrId}.";
        }
        // Counted in a second read after the player was loaded, so the counts can be newer than
        // the balances shown beside them.
        var (deposits, withdrawals, bids) = admin.Counts(p.Id);
        return $"""
            Player #{p.Id} {p.Name} {(p.IsGuest ? "(guest)" : p.Mobile)}
              deposit {Money.Show(p.DepositPaise)}, winnings {Money.Show(p.WinningsPaise)}, unclear {Money.Show(p.UnclearPaise)}
              UPI {Or(p.Payout.UpiId)} ({Or(p.Payout.UpiHolder)}); bank {Or(p.Payout.BankName)} {Or(p.Payout.Account)} {Or(p.Payout.Ifsc)} ({Or(p.Payout.BankHolder)})
              {deposits} deposit(s), {withdrawals} withdrawal(s), {bids} bet line(s)
            """;
    }

    /// <summary>
    /// Shows a dash for an empty payout field, so that the gap is visible in the line.
    /// </summary>
    private static string Or(string text) => text.Length == 0 ? "-" : text;
}
