using Service.Data;
using Service.Domain;

namespace Service.Notices;

/// <summary>
/// The notifications of a deposit or withdrawal the operator decided, written with the decision. The operator's
/// reason, where one is given, ends the text.
/// </summary>
internal static class FundsNotices
{
    /// <summary>Why a player owes: a voided result took back winnings already withdrawn.</summary>
    public const string ShortfallCause = "a result taken back";

    public static void Deposit(DbSession db, FundsRow deposit, bool approved, string at, string? reason = null) =>
        Notifications.Add(db, deposit.PlayerId, Notifications.Deposit, WithReason(approved
            ? $"Your deposit of {Money.Show(deposit.AmountPaise)} was approved and added to your balance."
            : $"Your deposit of {Money.Show(deposit.AmountPaise)} was rejected.", reason), at);

    /// <param name="owedPaise">Of a rejected withdrawal's refund, what paid off the player's shortfall instead.</param>
    public static void Withdrawal(DbSession db, FundsRow withdrawal, bool paid, long paidPaise, string at, string? reason = null,
        long owedPaise = 0) =>
        Notifications.Add(db, withdrawal.PlayerId, Notifications.Withdrawal, WithReason(paid
            ? $"Your withdrawal of {Money.Show(withdrawal.AmountPaise)} was paid: {Money.Show(paidPaise)} sent."
            : $"Your withdrawal of {Money.Show(withdrawal.AmountPaise)} was rejected; {Refunded(withdrawal.AmountPaise, owedPaise)}.", reason), at);

    private static string Refunded(long amountPaise, long owedPaise) => owedPaise switch
    {
        <= 0 => "it is back in your winnings",
        _ when owedPaise >= amountPaise => $"it paid off {Money.Show(owedPaise)} you owed from {ShortfallCause}",
        _ => $"{Money.Show(amountPaise - owedPaise)} is back in your winnings and {Money.Show(owedPaise)} paid off what you owed from {ShortfallCause}",
    };

    private static string WithReason(string text, string? reason) =>
        string.IsNullOrWhiteSpace(reason) ? text : text + " Reason: " + reason.Trim();
}
