using Service.Data;
using Service.Domain;
using Service.Notices;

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

    public AdminOutcome ApproveDeposit(long id) => DecideDeposit(id, approve: true, null);

    /// <summary>Rejects a pending deposit; the reason, if given, reaches the player with the deposit's history row.</summary>
    public AdminOutcome RejectDeposit(long id, string? reason = null) => DecideDeposit(id, approve: false, reason);

    public AdminOutcome PayWithdrawal(long id) => DecideWithdrawal(id, pay: true, null);

    /// <summary>Rejects a pending withdrawal and gives its amount back; the reason, if given, reaches the player.</summary>
    public AdminOutcome RejectWithdrawal(long id, string? reason = null) => DecideWithdrawal(id, pay: false, reason);

    private AdminOutcome DecideDeposit(long id, bool approve, string? given)
    {
        if (Reason.Check(given, out var refusal) is not { } reason)
        {
            return AdminOutcome.Refused(refusal);
        }
        var command = CommandText.Of(approve ? "approve-deposit" : "reject-deposit", id.ToString(), CommandText.Option("reason", reason));
        return Change(command, db =>
        {
            // Decided in the same statement that checks it is still pending, so two operators never credit it twice.
            if (Deposits.Find(db, id) is not { State: FundsState.Pending } deposit ||
                !Deposits.Decide(db, id, approve ? FundsState.Success : FundsState.Rejected, clock.NowStamp, reason))
            {
                return AdminChange.Refused($"Deposit {id} is not pending.");
            }
            if (approve)
            {
                Players.AddDeposit(db, deposit.PlayerId, deposit.AmountPaise);
            }
            FundsNotices.Deposit(db, deposit, approve, clock.NowStamp, reason);
            var decided = approve ? "approved and credited" : "rejected" + (reason.Length > 0 ? $" ({reason})" : "");
            return new AdminChange(AdminOutcome.Done($"Deposit {id} of {Money.Show(deposit.AmountPaise)} {decided}."),
                $"deposit #{id}", deposit.PlayerId);
        });
    }

    private AdminOutcome DecideWithdrawal(long id, bool pay, string? given)
    {
        if (Reason.Check(given, out var refusal) is not { } reason)
        {
            return AdminOutcome.Refused(refusal);
        }
        var command = CommandText.Of(pay ? "pay-withdrawal" : "reject-withdrawal", id.ToString(), CommandText.Option("reason", reason));
        return Change(command, db =>
        {
            if (Withdrawals.Find(db, id) is not { State: FundsState.Pending } withdrawal)
            {
                return AdminChange.Refused($"Withdrawal {id} is not pending.");
            }
            var paid = pay ? withdrawal.AmountPaise - withdrawal.TaxPaise : 0;
            if (!Withdrawals.Decide(db, id, pay ? FundsState.Success : FundsState.Rejected, paid, clock.NowStamp, reason))
            {
                return AdminChange.Refused($"Withdrawal {id} is not pending.");
            }
            var target = $"withdrawal #{id}";
            var done = $"Withdrawal {id} of {Money.Show(withdrawal.AmountPaise)} ";
            if (pay)
            {
                FundsNotices.Withdrawal(db, withdrawal, pay, paid, clock.NowStamp, reason);
                return new AdminChange(AdminOutcome.Done(done + "marked paid."), target, withdrawal.PlayerId);
            }
            // The amount left the winnings when the request was made; a rejection gives it back, less what the
            // player owes from a voided result.
            var recovery = Shortfall.Recover(db, withdrawal.PlayerId, null, withdrawal.AmountPaise);
            FundsNotices.Withdrawal(db, withdrawal, pay, paid, clock.NowStamp, reason, recovery?.AmountPaise ?? 0);
            Players.AddWinnings(db, withdrawal.PlayerId, withdrawal.AmountPaise - (recovery?.AmountPaise ?? 0));
            var owed = recovery is null ? "" : $"; {Money.Show(recovery.AmountPaise)} of it paid off the player's shortfall";
            var because = reason.Length > 0 ? $" ({reason})" : "";
            return new AdminChange(AdminOutcome.Done(done + $"rejected{because} and refunded to winnings{owed}."), target,
                withdrawal.PlayerId, recovery is null ? [] : [recovery]);
        });
    }
}
