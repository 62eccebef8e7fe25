using Service.Data;

namespace Service.Admin;

/// <summary>Blocking and unblocking players.</summary>
internal sealed partial class AdminOperations
{
    /// <summary>
    /// Refuses the player's sign-ins, bets, deposits and withdrawals, with <paramref name="reason"/> in the message
    /// they see, and ends their sessions. Requests already waiting for the operator stay for a decision.
    /// </summary>
    public AdminOutcome Block(string mobileOrId, string? reason)
    {
        if (Reason.Check(reason, out var refusal) is not { } why)
        {
            return AdminOutcome.Refused(refusal);
        }
        return Change(CommandText.Of("block", CommandText.Quote(mobileOrId), CommandText.Option("reason", why)), db =>
        {
            if (PlayerNamed(db, mobileOrId) is not { } player)
            {
                return AdminChange.Refused($"No player {mobileOrId}.");
            }
            if (player.Blocked)
            {
                return AdminChange.Refused($"{PlayerName.Of(player)} is blocked already.");
            }
            var ended = Blocks.Block(db, player.Id, clock.NowStamp, why);
            var waiting = Deposits.Pending(db).Count(d => d.PlayerId == player.Id) + Withdrawals.Pending(db).Count(w => w.PlayerId == player.Id);
            var pending = waiting > 0 ? $" {waiting} request(s) of theirs still wait for your decision (admin pending)." : "";
            return new AdminChange(AdminOutcome.Done($"{PlayerName.Of(player)} blocked{(why.Length > 0 ? $" ({why})" : "")}; {ended} session(s) ended.{pending}"),
                $"player {PlayerName.Of(player)}", player.Id);
        });
    }

    public AdminOutcome Unblock(string mobileOrId) => Change(CommandText.Of("unblock", CommandText.Quote(mobileOrId)), db =>
    {
        if (PlayerNamed(db, mobileOrId) is not { } player)
        {
            return AdminChange.Refused($"No player {mobileOrId}.");
        }
        if (!player.Blocked)
        {
            return AdminChange.Refused($"{PlayerName.Of(player)} is not blocked.");
        }
        Blocks.Unblock(db, player.Id);
        return new AdminChange(AdminOutcome.Done($"{PlayerName.Of(player)} unblocked: they can sign in again."), $"player {PlayerName.Of(player)}", player.Id);
    });

    private static Player? PlayerNamed(DbSession db, string mobileOrId) =>
        mobileOrId.StartsWith('#') && long.TryParse(mobileOrId[1..], out var id)
            ? Players.Find(db, id)
            : Players.FindByMobile(db, mobileOrId.Trim());
}
