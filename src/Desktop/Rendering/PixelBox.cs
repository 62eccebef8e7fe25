namespace Desktop.Rendering;

/// <summary>A box of whole pixels, from its top-left corner.</summary>
public readonly record struct PixelBox(int X, int Y, int Width, int Height);
