/*
 * Maps a state code to a word and a colour through two parallel switches, which Show applies
 * together to one label.
 */
using Platform.Views;

namespace Client;

/// <summary>How a deposit or withdrawal row shows the transaction's state (<c>passyafall</c>).</summary>
internal static class TransactionState
{
    /// <summary>
    /// Code 2 has no arm, so it gives "Unknown" like any other unlisted value.
    /// </summary>
    public static string Text(int passyafall) => passyafall switch
    {
        0 => "Pending",
        1 => "Success",
        3 => "Reject",
        _ => "Unknown",
    };

    /// <summary>
    /// Keep the codes in step with Text: one added only there would show its word in grey.
    /// </summary>
    public static Color Colour(int passyafall) => passyafall switch
    {
        0 => Color.FromBytes(255, 255, 0),
        1 => Color.FromBytes(0, 255, 0),
        3 => Color.FromBytes(255, 0, 0),
        _ => Color.FromBytes(128, 128, 128),
    };

    public static void Show(Label label, int passyafall)
    {
        label.Text = Text(passyafall);
        label.Color = Colour(passyafall);
    }
}
