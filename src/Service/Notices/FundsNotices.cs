using Service.Data;
using Service.Domain;

namespace Service.Notices;

/// <summary>
/// The notifications of a deposit or withdrawal the operator decided, written with the decision. The operator's
/// reason, where one is given, ends the text.
/// </summary>
internal static class FundsNotices
{
    public static void Deposit(DbSession db, FundsRow deposit, bool approved, string at, string? reason = null) =>
        Notifications.Add(db, deposit.PlayerId, Notifications.Deposit, WithReason(approved
            ? $"Your deposit of {Money.Show(deposit.AmountPaise)} was approved and added to your balance."
            : $"Your deposit of {Money.Show(deposit.AmountPaise)} was rejected.", reason), at);

    public static void Withdrawal(DbSession db, FundsRow withdrawal, bool paid, long paidPaise, string at, string? reason = null) =>
        Notifications.Add(db, withdrawal.PlayerId, Notifications.Withdrawal, WithReason(paid
            ? $"Your withdrawal of {Money.Show(withdrawal.AmountPaise)} was paid: {Money.Show(paidPaise)} sent."
            : $"Your withdrawal of {Money.Show(withdrawal.AmountPaise)} was rejected; it is back in your winnings.", reason), at);

    private static string WithReason(string text, string? reason) =>
        string.IsNullOrWhiteSpace(reason) ? text : text + " Reason: " + reason.Trim();
}
