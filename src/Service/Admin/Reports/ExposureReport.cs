/*
 * Prints an Exposure that has already been worked out: a heading with the draw's time and state, a
 * table of the numbers played, then the costliest and cheapest pannas for the house. A draw
 * already declared gets a line of its own as well. Lines feeds the table and Draws feeds the
 * closing lines, which share the Draw helper; rows keep the order Exposure.Of sorted them in.
 */
using System.Text;
using Service.Domain;

namespace Service.Admin.Reports;

/// <summary>"admin exposure": what a draw would cost the house, number by number, highest payout first.</summary>
internal static class ExposureReport
{
    public static string Render(Exposure exposure)
    {
        var (market, day, session) = (exposure.Market, exposure.Day, exposure.Session);
        var at = session == DrawSession.Open ? market.OpenAt(day) : market.CloseAt(day);
        // Three digits keep leading zeros, so 70 would print as 070.
        var state = exposure.Declared is { } declared ? $"declared {declared:000}" : "not declared yet";
        var text = new StringBuilder(
            $"Exposure of {market.Name} ({market.Id}), {DrawSession.Name(session)} draw of {day:yyyy-MM-dd} at {at:HH:mm}, {state}:\n");
        // Exposure.Of skips a bet that stays undecided even with a close panna filled in, so
        // without this note the close figures would look complete.
        if (session == DrawSession.Close && exposure.Result.OpenPanna is null)
        {
            text.AppendLine("  The open result is not declared: bets that need both results are not counted.");
        }
        // Judged by Lines, because Draws has an entry for each panna even when no bet counts, and
        // the costs would then all be zero.
        if (exposure.Lines.Count == 0)
        {
            text.Append("  No bet waits on this draw.");
            return text.ToString();
        }
        var table = new TextTable("Number", "Game", ">Bets", ">Stake", ">Pays if it comes");
        foreach (var line in exposure.Lines)
        {
            // Every winning bet pays something, so nothing to pay means the other draw already ruled the number out.
            table.Add(line.Number, line.Game, line.Bets, Money.Show(line.StakePaise), line.PaysPaise > 0 ? Money.Show(line.PaysPaise) : "cannot come");
        }
        text.AppendLine(table.Render());
        text.AppendLine($"  {exposure.Bets} bet line(s) on {exposure.Lines.Count} number(s), stakes {Money.Show(exposure.StakePaise)}.");
        // Draws is built from the whole panna table in ascending order, so on a tie MaxBy and
        // MinBy both give the lowest panna.
        var worst = exposure.Draws.MaxBy(d => d.PaysPaise)!;
        var best = exposure.Draws.MinBy(d => d.PaysPaise)!;
        text.AppendLine(Draw("Costliest draw", worst, exposure.StakePaise));
        text.Append(Draw("Cheapest draw", best, exposure.StakePaise));
        // The extra line is left out when the declared panna is not among the listed draws.
        if (exposure.Declared is { } panna && exposure.Draws.FirstOrDefault(d => d.Panna == panna) is { } current)
        {
            text.Append('\n').Append(Draw("Declared draw", current, exposure.StakePaise));
        }
        return text.ToString();
    }

    /// <summary>
    /// The net is the counted stakes less this draw's payout: stakes of 100000 paise against 415000
    /// paid give -315000, shown as -₹3150.
    /// </summary>
    private static string Draw(string label, DrawCost draw, long stakes) =>
        $"  {label}: panna {draw.Panna:000} (ank {PannaTables.Ank(draw.Panna)}) pays {Money.Show(draw.PaysPaise)}; " +
        $"the house's net {Amounts.Signed(stakes - draw.PaysPaise)}.";
}
