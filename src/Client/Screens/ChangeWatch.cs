using Platform.Screens;
using Platform.Views;

namespace Client.Screens;

/// <summary>
/// Keeps a look in step with what the controllers show: runs <paramref name="refresh"/> when its view first shows and
/// then on every frame in which anything on screen changed, or the controller state named by
/// <paramref name="state"/> did, while the view is visible. Meant for looks derived from texts and values the
/// controllers set (a closed market's muted buttons, a slip's running totals, a list that is loading); a refresh
/// that sets what is already there changes nothing, so an idle screen stays idle.
/// </summary>
internal sealed class ChangeWatch(Action refresh, Func<object>? state = null) : Controller
{
    private long seen = -1;
    private object? seenState;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var now = state?.Invoke();
        if (seen == Host.Changes.Version && Equals(now, seenState)) return;
        refresh();
        seen = Host.Changes.Version;
        seenState = now;
    }
}
