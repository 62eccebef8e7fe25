using System.Numerics;

namespace Platform.Views;

/// <summary>
/// Where a view sits in its parent: anchors and pivot as fractions of the parent (0,0 bottom-left, 1,1 top-right),
/// the pivot's offset from the anchors (y up) and the size beyond the anchors' span. Stretching anchors with a zero
/// size fill the parent.
/// </summary>
public sealed class RectTransform
{
    // The view whose tree a change here moves the count of.
    private readonly View owner;
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private float rotation;

    internal RectTransform(View owner) => this.owner = owner;

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>Turn about the axis perpendicular to the screen, in degrees, counter-clockwise.</summary>
    public float Rotation { get => rotation; set => Set(ref rotation, value); }

    public void CopyFrom(RectTransform other)
    {
        anchorMin = other.anchorMin;
        anchorMax = other.anchorMax;
        pivot = other.pivot;
        anchoredPosition = other.anchoredPosition;
        sizeDelta = other.sizeDelta;
        rotation = other.rotation;
        owner.MarkChanged();
    }

    /// <summary>The rectangle inside <paramref name="parent"/> (canvas coordinates, y down).</summary>
    public RectF Resolve(RectF parent)
    {
        var left = parent.X + anchorMin.X * parent.Width;
        var right = parent.X + anchorMax.X * parent.Width;
        // Anchors count from the bottom; the canvas counts from the top.
        var top = parent.Bottom - anchorMax.Y * parent.Height;
        var bottom = parent.Bottom - anchorMin.Y * parent.Height;
        var width = right - left + sizeDelta.X;
        var height = bottom - top + sizeDelta.Y;
        var pivotX = left + (right - left) * pivot.X + anchoredPosition.X;
        var pivotY = bottom - (bottom - top) * pivot.Y - anchoredPosition.Y;
        return new RectF(pivotX - pivot.X * width, pivotY - (1 - pivot.Y) * height, width, height);
    }

    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        owner.MarkChanged();
    }
}
