using Client.Screens.Art;
using Platform.Views;

namespace Client.Screens;

/// <summary>
/// Gives the lobby's message panel the look of what it says (good news with a check on green, a failure with an
/// exclamation mark on red), the height its text needs, and a place that never covers the focused field: above the
/// bottom navigation, or under the header while a field down there has the focus.
/// </summary>
internal sealed class MessageLook(View root, View toast, View mark, ImageView icon, Label text, Button close, Func<bool> showsSuccess)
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
        var y = Covers(low, height) ? Theme.HeaderHeight + Theme.Gap : low;
        toast.At(Theme.Margin, y, Theme.ContentWidth, height);
        mark.At(Theme.Gap + 4, (height - MarkSide) / 2, MarkSide, MarkSide);
        text.At(TextLeft, Padding, width, height - 2 * Padding);
        close.AtRight(Theme.GapSmall, (height - Theme.TouchHeight) / 2, Theme.TouchHeight, Theme.TouchHeight);
    }

    private bool Covers(float top, float height) =>
        root.Screen?.Host.Focus.Owner is { IsVisible: true } field && field.Bounds.Y < top + height && field.Bounds.Bottom > top;
}
