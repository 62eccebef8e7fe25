using Platform.Text;
using Platform.Views;

namespace Client.Screens;

/// <summary>
/// What the slip is about to send, shown as the player fills it: the grid's bids and points as its boxes fill, and
/// the playable balance the slip is checked against. Display only; the slip's own checks decide.
/// </summary>
internal static class SlipSummary
{
    public static void ShowGrid(SlipFooter footer, View grid)
    {
        var bids = 0;
        var points = 0L;
        foreach (var field in grid.GetAll<InputField>())
        {
            if (!Numbers.TryParseInt(field.Text, out var amount) || amount == 0) continue;
            bids++;
            points += amount;
        }
        footer.Bids.Text = Numbers.Format(bids);
        footer.Points.Text = Numbers.Format(points);
        ShowBalance(footer);
    }

    public static void ShowBalance(SlipFooter footer) => footer.Balance.Text = "₹" + Numbers.Format(Wallet.depositWallet + Wallet.winWallet);
}
