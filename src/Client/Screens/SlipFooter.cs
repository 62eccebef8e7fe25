using Platform.Views;

namespace Client.Screens;

/// <summary>
/// The foot of the grid and of the chosen numbers: bids, total points and the playable balance in one row, with the
/// panel's main button under them; over them, while it has something to say, the line that keeps the slip's last
/// refusal readable.
/// </summary>
internal sealed record SlipFooter(View Bar, Label Bids, Label Points, Label Balance, RefusalLine Refusal)
{
    public const float Height = 2 * Theme.Gap + SummaryHeight + Theme.GapSmall + Theme.TouchHeight;

    private const float SummaryHeight = 72;

    public static SlipFooter Add(View panel, string name, string bidsName = "SlipBids", string pointsName = "SlipPoints")
    {
        var bar = panel.Add(Ui.Panel(name, Theme.Card)).Foot(0, Height);
        bar.Add(Ui.Divider(name + "Line")).Row(0, 2);
        const float column = Theme.ContentWidth / 3;
        Label Figure(int index, string caption, string figureName, Color ink)
        {
            var left = Theme.Margin + index * column;
            bar.Add(Ui.Caption(figureName + "Caption", caption).OneLine()).At(left, Theme.Gap, column - Theme.GapSmall, 32);
            return bar.Add(Ui.Text(figureName, "0", Theme.BodySize, ink, bold: true).OneLine()).At(left, Theme.Gap + 34, column - Theme.GapSmall, 38);
        }
        var bids = Figure(0, "Bids", bidsName, Theme.Ink);
        var points = Figure(1, "Total points", pointsName, Theme.Primary);
        var balance = Figure(2, "Balance", name + "Balance", Theme.Success);
        var refusal = panel.Add(new RefusalLine(name + "Refusal", panel));
        return new SlipFooter(bar, bids, points, balance, refusal);
    }

    /// <summary>
    /// Stands the refusal line, when it has something to say, right over the bar; returns the room the panel's list
    /// must leave at its foot, so the line covers none of it.
    /// </summary>
    public float ArrangeRefusal()
    {
        if (!Refusal.IsShown || !Bar.IsShown) return Height;
        var height = Refusal.HeightAt(Theme.ContentWidth);
        Refusal.Foot(Height + Theme.GapSmall, height, Theme.Margin, Theme.Margin);
        return Height + height + 2 * Theme.GapSmall;
    }
}
