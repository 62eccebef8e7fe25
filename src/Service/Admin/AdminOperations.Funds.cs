using Service.Data;
using Service.Domain;

namespace Service.Admin;

/// <summary>Deposits waiting for the operator's approval and withdrawals waiting to be paid.</summary>
internal sealed partial class AdminOperations
{
    public (List<FundsRow> Deposits, List<FundsRow> Withdrawals) Pending() =>
        Read(db => (Deposits.Pending(db), Withdrawals.Pending(db)));

    /// <summary>As <see cref="Pending"/>, each with the mobile number and name of its player.</summary>
    public (List<PendingFunds> Deposits, List<PendingFunds> Withdrawals) PendingWithPlayers() => Read(db =>
    {
        var players = new Dictionary<long, Player?>();
        PendingFunds With(FundsRow row)
        {
            if (!players.TryGetValue(row.PlayerId, out var player))
            {
                players[row.PlayerId] = player = Players.Find(db, row.PlayerId);
            }
            return new PendingFunds(row, player?.Mobile ?? "", player?.Name ?? "");
        }
        return (Deposits.Pending(db).Select(With).ToList(), Withdrawals.Pending(db).Select(With).ToList());
    });

    public AdminOutcome ApproveDeposit(long id) => DecideDeposit(id, approve: true);

    public AdminOutcome RejectDeposit(long id) => DecideDeposit(id, approve: false);

    public AdminOutcome PayWithdrawal(long id) => DecideWithdrawal(id, pay: true);

    public AdminOutcome RejectWithdrawal(long id) => DecideWithdrawal(id, pay: false);

    private AdminOutcome DecideDeposit(long id, bool approve) => Write(db =>
    {
        // Decided in the same statement that checks it is still pending, so two operators never credit it twice.
        if (Deposits.Find(db, id) is not { State: FundsState.Pending } deposit ||
            !Deposits.Decide(db, id, approve ? FundsState.Success : FundsState.Rejected, clock.NowStamp))
        {
            return AdminOutcome.Refused($"Deposit {id} is not pending.");
        }
        if (approve)
        {
            Players.AddDeposit(db, deposit.PlayerId, deposit.AmountPaise);
        }
        return AdminOutcome.Done($"Deposit {id} of {Money.Show(deposit.AmountPaise)} {(approve ? "approved and credited" : "rejected")}.");
    });

    private AdminOutcome DecideWithdrawal(long id, bool pay) => Write(db =>
    {
        if (Withdrawals.Find(db, id) is not { State: FundsState.Pending } withdrawal)
        {
            return AdminOutcome.Refused($"Withdrawal {id} is not pending.");
        }
        var paid = pay ? withdrawal.AmountPaise - withdrawal.TaxPaise : 0;
        if (!Withdrawals.Decide(db, id, pay ? FundsState.Success : FundsState.Rejected, paid, clock.NowStamp))
        {
            return AdminOutcome.Refused($"Withdrawal {id} is not pending.");
        }
        if (!pay)
        {
            // The amount left the winnings when the request was made; a rejection gives it back.
            Players.AddWinnings(db, withdrawal.PlayerId, withdrawal.AmountPaise);
        }
        return AdminOutcome.Done($"Withdrawal {id} of {Money.Show(withdrawal.AmountPaise)} " +
                                 $"{(pay ? "marked paid" : "rejected and refunded to winnings")}.");
    });
}
