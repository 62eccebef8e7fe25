using Platform.Views;

namespace Desktop.Rendering;

/// <summary>The rectangle arithmetic the renderer shares: recording, finding damage and deciding what can be seen.</summary>
public static class RectGeometry
{
    public static bool IsEmpty(this RectF box) => box.Width <= 0 || box.Height <= 0;

    public static bool Overlaps(this RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    public static bool Encloses(this RectF outer, RectF inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;

    /// <summary>The smallest box holding both.</summary>
    public static RectF Union(this RectF a, RectF b)
    {
        var x = Math.Min(a.X, b.X);
        var y = Math.Min(a.Y, b.Y);
        return new RectF(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Bottom, b.Bottom) - y);
    }

    /// <summary>The box limited to <paramref name="clip"/>; the box itself when there is none.</summary>
    public static RectF Cut(this RectF box, RectF? clip) => clip is { } c ? box.Intersect(c) : box;

    public static RectF Inflate(this RectF box, float by) => new(box.X - by, box.Y - by, box.Width + 2 * by, box.Height + 2 * by);

    /// <summary>The upright box around <paramref name="box"/> turned by <paramref name="degrees"/> about its centre.</summary>
    public static RectF Turned(this RectF box, float degrees)
    {
        if (degrees == 0) return box;
        var radians = degrees * MathF.PI / 180;
        var (cos, sin) = (MathF.Abs(MathF.Cos(radians)), MathF.Abs(MathF.Sin(radians)));
        var width = box.Width * cos + box.Height * sin;
        var height = box.Width * sin + box.Height * cos;
        var (cx, cy) = (box.X + box.Width / 2, box.Y + box.Height / 2);
        return new RectF(cx - width / 2, cy - height / 2, width, height);
    }
}
