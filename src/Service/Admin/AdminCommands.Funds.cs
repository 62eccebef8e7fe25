/*
 * Maps the commands for pending money to the operations that decide them. The four that decide
 * take an ID and go through WithId, which parses it before any operation is called; "pending" only
 * reads both lists and renders them.
 */
namespace Service.Admin;

/// <summary>Deciding on deposits and withdrawals.</summary>
internal static partial class AdminCommands
{
    private static readonly AdminCommand[] Funds =
    [
        new("pending", "", "deposits and withdrawals waiting for a decision", 0, 0, [], Pending),
        new("approve-deposit", "ID", "credits a pending deposit", 1, 1, [], r => WithId(r, r.Admin.ApproveDeposit)),
        new("reject-deposit", "ID [--reason TEXT]", "rejects a pending deposit; the player sees the reason", 1, 1, ["reason"],
            r => WithId(r, id => r.Admin.RejectDeposit(id, r.Option("reason")))),
        new("pay-withdrawal", "ID", "marks a pending withdrawal paid", 1, 1, [], r => WithId(r, r.Admin.PayWithdrawal)),
        new("reject-withdrawal", "ID [--reason TEXT]", "rejects a pending withdrawal and refunds its winnings; the player sees the reason",
            1, 1, ["reason"], r => WithId(r, id => r.Admin.RejectWithdrawal(id, r.Option("reason")))),
    ];

    private static AdminOutcome Pending(AdminRequest r)
    {
        var (deposits, withdrawals) = r.Admin.PendingWithPlayers();
        return AdminOutcome.Done(Reports.PendingReport.Render(deposits, withdrawals));
    }

    /// <summary>
    /// Word 0 is present because these commands ask for exactly one word. One that is not a number
    /// ends in BadId and act is never called, so nothing is changed.
    /// </summary>
    private static AdminOutcome WithId(AdminRequest request, Func<long, AdminOutcome> act) =>
        AdminRequest.Number(request.Word(0)) is { } id ? act(id) : BadId(request.Word(0));
}
