using Platform.Views;

namespace Client.Screens;

/// <summary>
/// Once numbers are generated, the number entry page scrolls to them, so the chosen list gets the screen while its
/// rows come in; the entry above stays a scroll away.
/// </summary>
internal sealed class ChosenListLook(ScrollView scroll, View chosen, View rows)
{
    private bool wasShown;
    private bool following;

    public void Follow()
    {
        var shown = chosen.IsVisible;
        if (shown && !wasShown) following = true;
        wasShown = shown;
        if (!following) return;
        if (!shown)
        {
            following = false;
            return;
        }
        scroll.Offset = chosen.Bounds.Y - scroll.Content.Bounds.Y - Theme.Gap;
        // Rows come one a frame: follow them until the whole list is in.
        if (rows.Children.Count(r => !r.IsDestroyPending) >= GetNumber.FinalBettArray.Count) following = false;
    }
}
