using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>
/// What became of a bid, beside the bid history's own result text, where the service sends the bid's state: an
/// unsettled bid's red "-25" alone reads as money lost.
/// </summary>
internal static class BidState
{
    public static string Text(MarketdataHistroy bid) => bid.state switch
    {
        "pending" => "Pending",
        "won" => "Won ₹" + Numbers.Format(bid.winning),
        "lost" => "Lost",
        _ => "",
    };

    /// <summary>The state's colour, one that reads on the night ground of the history's chips.</summary>
    public static Color Colour(MarketdataHistroy bid) => bid.state switch
    {
        "pending" => Color.FromBytes(255, 255, 0),
        "won" => Color.FromBytes(0, 255, 0),
        _ => Color.FromBytes(200, 200, 200),
    };

    /// <summary>Shows the state in <paramref name="label"/>, or hides it for a bid without one.</summary>
    public static void Show(Label? label, MarketdataHistroy bid)
    {
        if (label is null) return;
        label.Text = Text(bid);
        label.Color = Colour(bid);
        label.SetActive(label.Text.Length > 0);
    }
}
