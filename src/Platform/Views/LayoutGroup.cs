namespace Platform.Views;

public enum LayoutKind { Vertical, Horizontal, Grid }

/// <summary>
/// Places a container's shown children one after another (vertical list, horizontal row) or in a grid, using each
/// child's size; with <see cref="FitContent"/> the container grows along the list to hold them all.
/// </summary>
public sealed class LayoutGroup
{
    public LayoutKind Kind { get; init; }

    public float Spacing { get; init; }

    public float PaddingLeft { get; init; }
    public float PaddingTop { get; init; }
    public float PaddingRight { get; init; }
    public float PaddingBottom { get; init; }

    /// <summary>Vertical: children take the container's inner width. Horizontal: its inner height.</summary>
    public bool StretchAcross { get; init; } = true;

    /// <summary>Centre the children across the list direction when they do not stretch.</summary>
    public bool CenterAcross { get; init; }

    /// <summary>Grid cell size; a grid fills rows left to right with as many cells as fit.</summary>
    public float CellWidth { get; init; } = 100;
    public float CellHeight { get; init; } = 100;

    /// <summary>Grid: fixed number of columns; 0 fits as many as the width allows.</summary>
    public int Columns { get; init; }

    /// <summary>Centre the grid's rows inside the container's width.</summary>
    public bool CenterGrid { get; init; } = true;

    public bool FitContent { get; init; }

    public static LayoutGroup Vertical(float spacing = 0, float padding = 0, bool fit = false) =>
        new() { Kind = LayoutKind.Vertical, Spacing = spacing, PaddingLeft = padding, PaddingRight = padding,
                PaddingTop = padding, PaddingBottom = padding, FitContent = fit };

    public static LayoutGroup Horizontal(float spacing = 0, float padding = 0, bool fit = false) =>
        new() { Kind = LayoutKind.Horizontal, Spacing = spacing, PaddingLeft = padding, PaddingRight = padding,
                PaddingTop = padding, PaddingBottom = padding, FitContent = fit, StretchAcross = false, CenterAcross = true };

    public static LayoutGroup Grid(float cellWidth, float cellHeight, float spacing = 0, float padding = 0, int columns = 0, bool fit = false) =>
        new() { Kind = LayoutKind.Grid, CellWidth = cellWidth, CellHeight = cellHeight, Spacing = spacing, Columns = columns,
                PaddingLeft = padding, PaddingRight = padding, PaddingTop = padding, PaddingBottom = padding, FitContent = fit };

    public LayoutGroup Copy() => (LayoutGroup)MemberwiseClone();
}
