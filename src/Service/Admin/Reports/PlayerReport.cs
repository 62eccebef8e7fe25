using Service.Data;
using Service.Domain;

namespace Service.Admin.Reports;

/// <summary>"admin player": one player's balances, payout details and history counts.</summary>
internal static class PlayerReport
{
    public static string Render(Player p, (int Deposits, int Withdrawals, int Bids) counts) => $"""
        Player #{p.Id} {p.Name} {(p.IsGuest ? "(guest)" : p.Mobile)}{(p.Blocked ? $" BLOCKED{(p.BlockedReason!.Length > 0 ? ": " + p.BlockedReason : "")}" : "")}
          deposit {Money.Show(p.DepositPaise)}, winnings {Money.Show(p.WinningsPaise)}, unclear {Money.Show(p.UnclearPaise)}{Owes(p)}
          UPI {Or(p.Payout.UpiId)} ({Or(p.Payout.UpiHolder)}); bank {Or(p.Payout.BankName)} {Or(p.Payout.Account)} {Or(p.Payout.Ifsc)} ({Or(p.Payout.BankHolder)})
          {counts.Deposits} deposit(s), {counts.Withdrawals} withdrawal(s), {counts.Bids} bet line(s)
        """;

    private static string Owes(Player p) =>
        p.ShortfallPaise > 0 ? $"; shortfall {Money.Show(p.ShortfallPaise)} (winnings a voided result took back after they were withdrawn)" : "";

    private static string Or(string text) => text.Length == 0 ? "-" : text;
}
