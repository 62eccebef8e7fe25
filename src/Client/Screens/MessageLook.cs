using Client.Screens.Art;
using Platform.Views;

namespace Client.Screens;

/// <summary>
/// Gives the lobby's message panel the look of what it says (good news with a check on green, a failure with an
/// exclamation mark on red), the height its text needs, and a place that covers nothing it may talk about: above the
/// bottom navigation, or above a slip's summary where one stands there, or else under the header while the focused
/// field or a refusal line is down there.
/// </summary>
internal sealed class MessageLook(View root, View toast, View mark, ImageView icon, Label text, Button close, Func<bool> showsSuccess,
    IReadOnlyList<View> footers, IReadOnlyList<View> keepClear)
{
    private const float MarkSide = 48;
    private const float TextLeft = 88;
    private const float TextRight = Theme.TouchHeight + Theme.GapSmall;
    private const float Padding = 20;
    private const float LeastHeight = Theme.TouchHeight + 2 * Theme.GapSmall;

    public void Refresh()
    {
        var good = showsSuccess();
        mark.Background = good ? Theme.Success : Theme.Danger;
        icon.Picture = good ? Icons.Check : Icons.Alert;

        const float width = Theme.ContentWidth - TextLeft - TextRight;
        var height = Math.Max(LeastHeight, text.Measure(width).Height + 2 * Padding);
        var low = Theme.CanvasHeight - LobbyMetrics.NavHeight - Theme.Gap - height;
        foreach (var footer in footers)
        {
            if (footer.IsVisible) low = Math.Min(low, footer.Bounds.Y - Theme.Gap - height);
        }
        var y = Covers(low, height) ? Theme.HeaderHeight + Theme.Gap : low;
        toast.At(Theme.Margin, y, Theme.ContentWidth, height);
        mark.At(Theme.Gap + 4, (height - MarkSide) / 2, MarkSide, MarkSide);
        text.At(TextLeft, Padding, width, height - 2 * Padding);
        close.AtRight(Theme.GapSmall, (height - Theme.TouchHeight) / 2, Theme.TouchHeight, Theme.TouchHeight);
    }

    private bool Covers(float top, float height)
    {
        if (root.Screen?.Host.Focus.Owner is { IsVisible: true } field && Overlaps(field, top, height)) return true;
        foreach (var view in keepClear)
        {
            if (view.IsVisible && Overlaps(view, top, height)) return true;
        }
        return false;
    }

    private static bool Overlaps(View view, float top, float height) => view.Bounds.Y < top + height && view.Bounds.Bottom > top;
}
