namespace Service.Admin;

/// <summary>Deciding on deposits and withdrawals.</summary>
internal static partial class AdminCommands
{
    private static readonly AdminCommand[] Funds =
    [
        new("pending", "", "deposits and withdrawals waiting for a decision", 0, 0, [],
            Pending),
        new("approve-deposit", "ID", "credits a pending deposit", 1, 1, [], r => WithId(r, r.Admin.ApproveDeposit)),
        new("reject-deposit", "ID", "rejects a pending deposit", 1, 1, [], r => WithId(r, r.Admin.RejectDeposit)),
        new("pay-withdrawal", "ID", "marks a pending withdrawal paid", 1, 1, [], r => WithId(r, r.Admin.PayWithdrawal)),
        new("reject-withdrawal", "ID", "rejects a pending withdrawal and refunds its winnings", 1, 1, [],
            r => WithId(r, r.Admin.RejectWithdrawal)),
    ];

    private static AdminOutcome Pending(AdminRequest r)
    {
        var (deposits, withdrawals) = r.Admin.PendingWithPlayers();
        return AdminOutcome.Done(Reports.PendingReport.Render(deposits, withdrawals));
    }

    private static AdminOutcome WithId(AdminRequest request, Func<long, AdminOutcome> act) =>
        AdminRequest.Number(request.Word(0)) is { } id ? act(id) : BadId(request.Word(0));
}
