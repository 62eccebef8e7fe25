/*
 * Formats audit entries as text, in the order the caller passes them. The date and mobile only
 * word the heading here; no entry is filtered by them.
 */
using System.Text;
using Service.Data;

namespace Service.Admin.Reports;

/// <summary>"admin log": the audit log, oldest first, each entry on two lines: when and who did what, then [to what] and its effect.</summary>
internal static class LogReport
{
    public static string Render(IReadOnlyList<AuditEntry> entries, int total, DateOnly? since, string? mobile)
    {
        var scope = (since is { } day ? $" since {day:yyyy-MM-dd}" : "") + (mobile is null ? "" : $" about {mobile}");
        if (entries.Count == 0)
        {
            return $"Audit log{scope}: no entries.";
        }
        // Fewer entries than the total means the list was cut: 50 of 120 reads "the last 50 of 120
        // entries".
        var shown = entries.Count < total ? $"the last {entries.Count} of {total} entries; --since shows earlier ones"
            : total == 1 ? "1 entry" : $"{total} entries";
        var text = new StringBuilder($"Audit log{scope} ({shown}):");
        foreach (var e in entries)
        {
            // A player without a mobile is shown by id, as in #12, and an entry about no player
            // gives an empty text.
            var player = e.Mobile.Length > 0 ? e.Mobile : e.PlayerId is { } id ? "#" + id : "";
            // The player is added only when the target does not already contain that text, to
            // avoid naming them twice.
            var who = player.Length > 0 && !e.Target.Contains(player, StringComparison.Ordinal) ? $", player {player}" : "";
            text.Append($"\n  {e.At}  #{e.Id}  {e.Actor}  {e.Command}");
            // Further lines of an effect are indented to stay under their own entry.
            text.Append($"\n      [{e.Target}{who}] {e.Effect.Replace("\n", "\n      ")}");
        }
        return text.ToString();
    }
}
