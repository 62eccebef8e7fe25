using Platform.Views;

namespace Platform.Net;

// Which control's press began an exchange, so that control can look busy while it is under way.
public sealed partial class HttpService
{
    /// <summary>
    /// Notes <paramref name="control"/> as the origin of every request begun until the scope is disposed; a press
    /// wraps its handlers in one.
    /// </summary>
    public RequestOriginScope StartedBy(View control)
    {
        var previous = origin;
        origin = control;
        return new RequestOriginScope(this, previous);
    }

    internal void RestoreOrigin(View? previous) => origin = previous;

    /// <summary>Whether any control has a request under way, i.e. something looks busy.</summary>
    public bool HasBusyControl => AnyUnderWay(null);

    /// <summary>Whether an exchange begun by a press of <paramref name="control"/> is still under way.</summary>
    public bool IsBusy(View control) => AnyUnderWay(control);

    /// <summary>Whether an exchange begun by <paramref name="control"/>, or by any control when it is null, is under way.</summary>
    private bool AnyUnderWay(View? control)
    {
        lock (gate)
        {
            foreach (var (task, startedBy) in inFlight)
            {
                if (startedBy is not null && (control is null || ReferenceEquals(startedBy, control)) && !task.IsCompleted)
                    return true;
            }
        }
        return false;
    }
}
