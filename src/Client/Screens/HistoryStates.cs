using Platform.Views;

namespace Client.Screens;

/// <summary>
/// The designed states of a paged history: outlines of rows while the first page loads, the no-data picture with a
/// retry when it could not be fetched, a line under "Data not Found" saying what will show there, and page buttons
/// that look disabled where they would do nothing (Prev on the first page, Next on the last).
/// </summary>
internal sealed class HistoryStates(View rows, View skeletons, View offline, ImageView noData, Label noDataText, Label emptyHint,
    Label pageCaption, Label showPage, Button back, Button next)
{
    public void Show(bool loading, bool failed, int page, int pages)
    {
        var hasRows = rows.Children.Any(row => !row.IsDestroyPending);
        skeletons.SetActive(loading && !hasRows);
        offline.SetActive(failed && !loading && !hasRows);
        emptyHint.SetActive(noData.IsShown && noDataText.Text.Length > 0 && !offline.IsShown);
        pageCaption.SetActive(showPage.Text.Length > 0);
        // The look only: the buttons themselves decide whether there is a page to go to.
        back.LooksDisabled = page <= 1;
        next.LooksDisabled = page >= pages;
    }
}
