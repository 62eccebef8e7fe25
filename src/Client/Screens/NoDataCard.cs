using System.Numerics;
using Platform.Views;

namespace Client.Screens;

/// <summary>
/// The one look of a place with nothing in it to show: the no-data picture, then a title and a hint under it, all
/// centred. A list that could not be fetched adds its "Try again" below (<see cref="FailureCard"/>).
/// </summary>
internal static class NoDataCard
{
    /// <summary>Where the title starts, from the top of the picture.</summary>
    public const float TextTop = NoDataPicture.Height + Theme.Gap;

    /// <summary>Where the hint ends, from the top of the picture.</summary>
    public const float Height = TextTop + 84;

    /// <summary>
    /// Lays the picture and the two lines into <paramref name="holder"/>, <paramref name="top"/> below its top, named
    /// after it ("…Picture", "…Title", "…Hint"), and returns it.
    /// </summary>
    public static T Fill<T>(T holder, string title, string hint, float top = 0) where T : View
    {
        var name = holder.Name;
        var picture = holder.Add(Ui.Image(name + "Picture", NoDataPicture.Picture));
        picture.Rect.AnchorMin = picture.Rect.AnchorMax = new Vector2(0.5f, 1);
        picture.Rect.Pivot = new Vector2(0.5f, 1);
        picture.Rect.AnchoredPosition = new Vector2(0, -top);
        picture.Rect.SizeDelta = new Vector2(NoDataPicture.Width, NoDataPicture.Height);
        holder.Add(Ui.Text(name + "Title", title, Theme.BodySize, Theme.Ink, TextAnchor.MiddleCenter, bold: true)
            .OneLine()).Row(top + TextTop, 44, Theme.Margin, Theme.Margin);
        holder.Add(Ui.Caption(name + "Hint", hint).OneLine()).Row(top + TextTop + 48, 36, Theme.Margin, Theme.Margin)
            .Alignment = TextAnchor.MiddleCenter;
        return holder;
    }
}
