namespace Desktop.Rendering;

/// <summary>
/// Places boxes in a square, shelf by shelf. Shelves come in heights of whole steps; a box goes on the first shelf of
/// its step with room left, else on a new shelf below the others, else, once the square is out of height, on any
/// taller shelf with room.
/// </summary>
public sealed class ShelfPacker(int size)
{
    private const int Step = 8;

    private readonly List<(int Y, int Height, int Used)> shelves = [];
    private int top;

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        (x, y) = (0, 0);
        if (width > size || height > size) return false;
        var step = (height + Step - 1) / Step * Step;
        if (TryShelf(width, shelfHeight => shelfHeight == step, out x, out y)) return true;
        if (top + step <= size)
        {
            shelves.Add((top, step, width));
            (x, y) = (0, top);
            top += step;
            return true;
        }
        return TryShelf(width, shelfHeight => shelfHeight >= height, out x, out y);
    }

    private bool TryShelf(int width, Func<int, bool> fits, out int x, out int y)
    {
        for (var i = 0; i < shelves.Count; i++)
        {
            var (shelfY, shelfHeight, used) = shelves[i];
            if (!fits(shelfHeight) || used + width > size) continue;
            shelves[i] = (shelfY, shelfHeight, used + width);
            (x, y) = (used, shelfY);
            return true;
        }
        (x, y) = (0, 0);
        return false;
    }
}
