using Platform.Views;

namespace Desktop.Rendering;

/// <summary>
/// Finds what changed between a draw list's frame and the one before it: commands are matched by the view that drew them and their place
/// among its commands; one that is new, gone, changed or moved in the painting order marks its old and new reach.
/// Its tables are kept between frames, so comparing allocates nothing once they have grown.
/// </summary>
public sealed class DamageFinder
{
    private readonly Dictionary<(View? Owner, int Ordinal), int> earlier = [];
    private bool[] matched = new bool[256];

    public void Compare(DrawList list, DirtyRegion into)
    {
        var before = list.EarlierCommands;
        earlier.Clear();
        if (matched.Length < before.Length) matched = new bool[Math.Max(before.Length, matched.Length * 2)];
        Array.Clear(matched, 0, before.Length);
        for (var i = 0; i < before.Length; i++) earlier[(before[i].Owner, before[i].Ordinal)] = i;

        var latest = -1;
        foreach (ref readonly var command in list.Commands)
        {
            if (!earlier.TryGetValue((command.Owner, command.Ordinal), out var i))
            {
                into.Add(command.Bounds);
                continue;
            }
            matched[i] = true;
            // A command now painted before one it used to follow may now lie under it instead of over it.
            if (i < latest || !before[i].LooksLike(command))
            {
                into.Add(before[i].Bounds);
                into.Add(command.Bounds);
            }
            latest = Math.Max(latest, i);
        }
        for (var i = 0; i < before.Length; i++)
        {
            if (!matched[i]) into.Add(before[i].Bounds);
        }
        // The old frame's views are no longer needed as keys.
        earlier.Clear();
    }
}
