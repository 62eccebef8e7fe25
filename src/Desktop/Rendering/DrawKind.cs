namespace Desktop.Rendering;

/// <summary>What a recorded draw command draws; one per drawing call of <see cref="IDrawSurface"/>.</summary>
public enum DrawKind : byte
{
    Text,
    Fill,
    Stroke,
    Rotated,
    Picture,
    Line,
}
