/*
 * Looks up and searches players, blocks and unblocks them, and reads the audit log. Each row of
 * the table gives the limits on words and options that are checked before its delegate runs, so
 * handlers read their words without counting them, except where a word is optional. Handlers ask
 * the operations for data and pass it to a report, or return a refusal in its place.
 */
using Service.Admin.Reports;

namespace Service.Admin;

/// <summary>Finding players.</summary>
internal static partial class AdminCommands
{
    private static readonly AdminCommand[] People =
    [
        new("player", "MOBILE | #ID", "one player's balances, payout details and history counts", 1, 1, [], Player),
        new("players", "[TEXT]", "players whose mobile number or name holds TEXT", 0, 1, [], Players),
        new("block", "MOBILE | #ID [--reason TEXT]", "refuses the player's sign-ins, bets, deposits and withdrawals and ends their sessions",
            1, 1, ["reason"], r => r.Admin.Block(r.Word(0), r.Option("reason"))),
        new("unblock", "MOBILE | #ID", "lets a blocked player in again", 1, 1, [], r => r.Admin.Unblock(r.Word(0))),
        new("log", "[--since yyyy-MM-dd] [--player MOBILE]", "the audit log of every change made by these commands", 0, 0,
            ["since", "player"], Log),
    ];

    /// <summary>
    /// The history counts are fetched by the id of the player found, so they are not read when the
    /// lookup gives null.
    /// </summary>
    private static AdminOutcome Player(AdminRequest r) => r.Admin.FindPlayer(r.Word(0)) is { } player
        ? AdminOutcome.Done(PlayerReport.Render(player, r.Admin.Counts(player.Id)))
        : AdminOutcome.Refused($"No player {r.Word(0)}. \"admin players TEXT\" finds players by part of their number or name.");

    /// <summary>
    /// An unreadable --since returns the outcome TryDate made, before the log is read. Null entries
    /// mean the operation refused, and its own text is shown.
    /// </summary>
    private static AdminOutcome Log(AdminRequest r)
    {
        if (!r.TryDate("since", out var since, out var bad))
        {
            return bad;
        }
        var (entries, total, refusal) = r.Admin.Log(since, r.Option("player"));
        return entries is null ? AdminOutcome.Refused(refusal) : AdminOutcome.Done(LogReport.Render(entries, total, since, r.Option("player")));
    }

    private static AdminOutcome Players(AdminRequest r)
    {
        // The search word is optional, so a bare "players" searches with an empty text.
        var text = r.Words.Count > 0 ? r.Word(0).Trim() : "";
        var (found, total) = r.Admin.SearchPlayers(text);
        return AdminOutcome.Done(PlayersReport.Render(text, found, total, r.Admin.Clock));
    }
}
