using Service.Data;
using Service.Domain;
using Service.Notices;

namespace Service.Admin;

/// <summary>What the operator does by hand: decide on deposits and withdrawals, declare results, look up players.</summary>
internal sealed class AdminOperations(Store store, ServiceClock clock)
{
    public (List<FundsRow> Deposits, List<FundsRow> Withdrawals) Pending()
    {
        using var db = store.Read();
        return (Deposits.Pending(db), Withdrawals.Pending(db));
    }

    public AdminOutcome ApproveDeposit(long id) => DecideDeposit(id, approve: true);

    public AdminOutcome RejectDeposit(long id) => DecideDeposit(id, approve: false);

    public AdminOutcome PayWithdrawal(long id) => DecideWithdrawal(id, pay: true);

    public AdminOutcome RejectWithdrawal(long id) => DecideWithdrawal(id, pay: false);

    public AdminOutcome Declare(int marketId, string session, int panna, DateOnly? day) => Write(db =>
        ResultDeclaration.Declare(db, marketId, day ?? clock.Today,
            session.ToLowerInvariant() switch { "open" => 1, "close" => 2, _ => 0 }, panna, clock.NowStamp));

    public List<(Market Market, DrawResult Today)> MarketsToday()
    {
        using var db = store.Read();
        return Markets.All(db).Select(m => (m, Markets.Result(db, m.Id, clock.Today))).ToList();
    }

    public Player? FindPlayer(string mobileOrId)
    {
        using var db = store.Read();
        return mobileOrId.StartsWith('#') && long.TryParse(mobileOrId[1..], out var id)
            ? Players.Find(db, id)
            : Players.FindByMobile(db, mobileOrId);
    }

    public (int Deposits, int Withdrawals, int Bids) Counts(long playerId)
    {
        using var db = store.Read();
        return (Deposits.Count(db, playerId), Withdrawals.Count(db, playerId), Bids.Count(db, playerId));
    }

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
        FundsNotices.Deposit(db, deposit, approve, clock.NowStamp);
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
        FundsNotices.Withdrawal(db, withdrawal, pay, paid, clock.NowStamp);
        return AdminOutcome.Done($"Withdrawal {id} of {Money.Show(withdrawal.AmountPaise)} " +
                                 $"{(pay ? "marked paid" : "rejected and refunded to winnings")}.");
    });

    // The operator's commands run beside live services, often in a process of their own: one unit of work each, in a
    // transaction of its own like any request's. A refusal is decided before anything is changed.
    private AdminOutcome Write(Func<DbSession, AdminOutcome> work) => store.WriteAsync(work).GetAwaiter().GetResult();
}
