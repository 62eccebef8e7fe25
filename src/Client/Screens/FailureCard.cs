using System.Numerics;
using Platform.Views;

namespace Client.Screens;

/// <summary>
/// The one look of a list that could not be fetched (a history page, the market list): the no-data picture,
/// "Could not load the list", what to do about it, and "Try again", which loads the list once more.
/// </summary>
internal static class FailureCard
{
    private const float TextTop = NoDataPicture.Height + Theme.Gap;

    /// <summary>The height the card's contents take from the top of the view that holds them.</summary>
    public const float Height = TextTop + 104 + Theme.TouchHeight;

    /// <summary>Lays the card's contents into <paramref name="holder"/>, <paramref name="top"/> below its top, and returns it.</summary>
    public static T Fill<T>(T holder, string retryName, Action retry, float top = 0) where T : View
    {
        var name = holder.Name;
        var picture = holder.Add(Ui.Image(name + "Picture", NoDataPicture.Picture));
        picture.Rect.AnchorMin = picture.Rect.AnchorMax = new Vector2(0.5f, 1);
        picture.Rect.Pivot = new Vector2(0.5f, 1);
        picture.Rect.AnchoredPosition = new Vector2(0, -top);
        picture.Rect.SizeDelta = new Vector2(NoDataPicture.Width, NoDataPicture.Height);
        holder.Add(Ui.Text(name + "Title", "Could not load the list", Theme.BodySize, Theme.Ink, TextAnchor.MiddleCenter, bold: true)
            .OneLine()).Row(top + TextTop, 44, Theme.Margin, Theme.Margin);
        holder.Add(Ui.Caption(name + "Hint", "Check your connection and try again.").OneLine()).Row(top + TextTop + 48, 36, Theme.Margin, Theme.Margin)
            .Alignment = TextAnchor.MiddleCenter;
        holder.Add(Ui.Button(retryName, "Try again", ButtonStyle.Outline)).Row(top + TextTop + 104, Theme.TouchHeight, 180, 180).OnClick(retry);
        return holder;
    }
}
