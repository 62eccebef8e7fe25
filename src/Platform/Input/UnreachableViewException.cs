using Platform.Views;

namespace Platform.Input;

/// <summary>No finger can reach the view: it is hidden, out of sight, or covered by another view (named in <see cref="Cover"/>).</summary>
public sealed class UnreachableViewException : InvalidOperationException
{
    public UnreachableViewException(View target, bool outOfSight, string? cover)
        : base(outOfSight
            ? $"{target} cannot be reached by a touch: it is out of sight"
            : $"{target} cannot be reached by a touch: it is covered by {cover}")
    {
        Target = target;
        OutOfSight = outOfSight;
        Cover = cover;
    }

    public View Target { get; }

    /// <summary>Hidden, or clipped away by its lists and the canvas.</summary>
    public bool OutOfSight { get; }

    /// <summary>What lies over the view, as "button 'Close'", or "nothing that takes a touch".</summary>
    public string? Cover { get; }
}
