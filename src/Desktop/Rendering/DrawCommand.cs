using System.Numerics;
using Platform.Views;

namespace Desktop.Rendering;

/// <summary>
/// One recorded drawing call with the clip in force, the view that drew it and the part of the canvas it can touch.
/// Two frames' commands with the same owner and ordinal that look the same leave their pixels as they were.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public RectF Box;
    public Color Color;
    public float Radius;
    public float Thickness;
    public float Degrees;
    public float Size;
    public bool Bold;
    public Vector2 From;
    public Vector2 To;
    public string? Text;
    public Picture? Picture;

    /// <summary>The clip the command was drawn under; null for the whole canvas.</summary>
    public RectF? Clip;

    /// <summary>Every pixel the command may change, its antialiased fringe and the clip included.</summary>
    public RectF Bounds;

    /// <summary>The view that drew the command, and its place among that view's commands.</summary>
    public View? Owner;

    public int Ordinal;

    /// <summary>Whether <paramref name="other"/> paints exactly the same pixels.</summary>
    public readonly bool LooksLike(in DrawCommand other) =>
        Kind == other.Kind && Box == other.Box && Color == other.Color && Radius == other.Radius
        && Thickness == other.Thickness && Degrees == other.Degrees && Size == other.Size && Bold == other.Bold
        && From == other.From && To == other.To && Clip == other.Clip && ReferenceEquals(Picture, other.Picture)
        && string.Equals(Text, other.Text, StringComparison.Ordinal);
}
