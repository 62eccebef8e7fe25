using Platform.Views;

namespace Client.Screens;

/// <summary>
/// Once numbers are generated, the number entry page scrolls to them, so the chosen list gets the screen while its
/// rows come in; the entry above stays a scroll away. While rows are drawn again (after one is removed) a spacer holds
/// the room of the rows still to come, so the page does not shrink under the player and the list stays where it was.
/// </summary>
internal sealed class ChosenListLook(ScrollView scroll, View chosen, View rows, View spacer, float rowHeight, float gap)
{
    private bool wasShown;
    private bool following;

    public void Follow()
    {
        HoldRoom();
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

    /// <summary>
    /// Sizes the spacer to the rows still missing: each takes its height and a gap in the list, and the spacer itself
    /// stands one gap below the list (two while the list is empty, whose own gap then holds nothing).
    /// </summary>
    private void HoldRoom()
    {
        var drawn = rows.Children.Count(r => !r.IsDestroyPending);
        var missing = GetNumber.FinalBettArray.Count - drawn;
        spacer.SetActive(missing > 0);
        if (missing > 0) spacer.Sized(0, missing * (rowHeight + gap) - gap - (drawn == 0 ? gap : 0));
    }
}
