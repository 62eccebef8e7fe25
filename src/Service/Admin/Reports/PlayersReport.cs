using Service.Data;
using Service.Domain;

namespace Service.Admin.Reports;

/// <summary>"admin players": the players a search found, one a line.</summary>
internal static class PlayersReport
{
    public static string Render(string text, IReadOnlyList<PlayerSummary> found, int total, ServiceClock clock)
    {
        var what = text.Length == 0 ? "Players" : $"Players matching \"{text}\"";
        if (found.Count == 0)
        {
            return $"{what}: none.";
        }
        var table = new TextTable(">Id", "Mobile", "Name", ">Deposit", ">Winnings", ">Unclear", "Last sign-in", "Note");
        foreach (var p in found)
        {
            table.Add($"#{p.Id}", p.IsGuest ? "(guest)" : p.Mobile, p.Name, Money.Show(p.DepositPaise), Money.Show(p.WinningsPaise),
                Money.Show(p.UnclearPaise), p.LastSignInMs is { } ms ? ServiceClock.Stamp(clock.Local(ms)) : "-", Note(p));
        }
        var more = total > found.Count ? $"\n  ... and {total - found.Count} more, newest first; narrow the search to see them." : "";
        return $"{what} ({total}):\n{table.Render()}{more}";
    }

    private static string Note(PlayerSummary p) => string.Join(", ",
        new[] { p.Blocked ? "blocked" : "", p.ShortfallPaise > 0 ? $"owes {Money.Show(p.ShortfallPaise)}" : "" }.Where(n => n.Length > 0));
}
