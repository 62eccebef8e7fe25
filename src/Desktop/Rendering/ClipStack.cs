using Platform.Views;

namespace Desktop.Rendering;

/// <summary>Nested clip rectangles: the scissor can hold only one, so each level keeps the intersection with its parents.</summary>
public sealed class ClipStack
{
    private readonly Stack<RectF> levels = new();

    /// <summary>The area drawing is limited to, or null for the whole canvas.</summary>
    public RectF? Current => levels.Count > 0 ? levels.Peek() : null;

    public void Clear() => levels.Clear();

    public RectF Push(RectF box)
    {
        var clip = Current is { } outer ? outer.Intersect(box) : box;
        levels.Push(clip);
        return clip;
    }

    public RectF? Pop()
    {
        levels.Pop();
        return Current;
    }
}
