using Platform.Views;

namespace Desktop.Rendering;

/// <summary>
/// The parts of the canvas to paint again: a few rectangles, merged where they touch or where keeping them apart
/// would mean too many, so a caret blink stays a sliver while a change all over becomes one box.
/// </summary>
public sealed class DirtyRegion
{
    /// <summary>More boxes than this cost more in repeated passes than the pixels they spare.</summary>
    public const int MaxBoxes = 6;

    // Boxes closer than this are painted as one.
    private const float Near = 8;

    private readonly List<RectF> boxes = new(MaxBoxes + 1);

    public IReadOnlyList<RectF> Boxes => boxes;

    public bool IsEmpty => boxes.Count == 0;

    public void Clear() => boxes.Clear();

    public void Add(RectF box)
    {
        if (box.IsEmpty()) return;
        // Merging may make a box that now touches another; keep folding until none do.
        for (var i = 0; i < boxes.Count;)
        {
            if (!Touch(boxes[i], box))
            {
                i++;
                continue;
            }
            box = boxes[i].Union(box);
            boxes.RemoveAt(i);
            i = 0;
        }
        boxes.Add(box);
        if (boxes.Count > MaxBoxes) MergeCheapestPair();
    }

    private static bool Touch(RectF a, RectF b) =>
        a.X - Near < b.Right && b.X - Near < a.Right && a.Y - Near < b.Bottom && b.Y - Near < a.Bottom;

    private void MergeCheapestPair()
    {
        var (best, bestI, bestJ) = (float.MaxValue, 0, 1);
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var union = boxes[i].Union(boxes[j]);
                var growth = Area(union) - Area(boxes[i]) - Area(boxes[j]);
                if (growth < best) (best, bestI, bestJ) = (growth, i, j);
            }
        }
        var merged = boxes[bestI].Union(boxes[bestJ]);
        boxes.RemoveAt(bestJ);
        boxes.RemoveAt(bestI);
        Add(merged);
    }

    private static float Area(RectF box) => box.Width * box.Height;
}
