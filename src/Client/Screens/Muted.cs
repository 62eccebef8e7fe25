using Platform.Views;

namespace Client.Screens;

/// <summary>
/// The look of a button that has nothing to do yet keeps answering (a closed market's play buttons, Withdraw with no
/// winnings): grey on the page colour, its words still readable. The button stays pressable.
/// </summary>
internal static class Muted
{
    public static void Apply(Button button, bool muted, ButtonStyle style)
    {
        var (fill, ink, border) = muted ? (Theme.Page, Theme.Muted, Theme.Line) : Ui.Colours(style);
        button.Color = fill;
        button.Border = border;
        foreach (var label in button.GetAll<Label>(includeHidden: true)) label.Color = ink;
        foreach (var icon in button.GetAll<ImageView>(includeHidden: true)) icon.Color = ink;
    }
}
