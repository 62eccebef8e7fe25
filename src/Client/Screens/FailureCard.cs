using Platform.Views;

namespace Client.Screens;

/// <summary>
/// The one look of a list that could not be fetched (a history page, the market list, the UPI ids): the no-data
/// card saying "Could not load the list" and what to do about it, and "Try again", which loads the list once more.
/// </summary>
internal static class FailureCard
{
    private const float ButtonTop = NoDataCard.Height + 20;

    /// <summary>The height the card's contents take from the top of the view that holds them.</summary>
    public const float Height = ButtonTop + Theme.TouchHeight;

    /// <summary>Lays the card's contents into <paramref name="holder"/>, <paramref name="top"/> below its top, and returns it.</summary>
    public static T Fill<T>(T holder, string retryName, Action retry, float top = 0) where T : View
    {
        NoDataCard.Fill(holder, "Could not load the list", "Check your connection and try again.", top);
        holder.Add(Ui.Button(retryName, "Try again", ButtonStyle.Outline)).Row(top + ButtonTop, Theme.TouchHeight, 180, 180).OnClick(retry);
        return holder;
    }
}
