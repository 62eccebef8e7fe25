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
            if (i < latest)
            {
                into.Add(before[i].Bounds);
                into.Add(command.Bounds);
            }
            else if (!before[i].LooksLike(command))
            {
                if (EdgeMoved(before[i], command) is { } band)
                {
                    into.Add(band);
                }
                else
                {
                    into.Add(before[i].Bounds);
                    into.Add(command.Bounds);
                }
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

    /// <summary>
    /// When a box (a card behind a list that grows) only moved its bottom or right edge, the pixels that differ lie
    /// in a band along that edge, its rounded corners and fringe included; the rest of a tall card stays as it was.
    /// Null for any other change.
    /// </summary>
    private static RectF? EdgeMoved(in DrawCommand was, in DrawCommand now)
    {
        if (was.Kind is not (DrawKind.Fill or DrawKind.Stroke) || now.Kind != was.Kind || was.Color != now.Color
            || was.Radius != now.Radius || was.Thickness != now.Thickness || was.Clip != now.Clip) return null;
        var (a, b) = (was.Box, now.Box);
        if (a.X != b.X || a.Y != b.Y) return null;
        var reach = was.Radius + was.Thickness + DrawList.EdgeFringe;
        RectF band;
        if (a.Width == b.Width)
        {
            var top = a.Y + Math.Min(a.Height, b.Height) - reach;
            band = new RectF(a.X - DrawList.EdgeFringe, top, a.Width + 2 * DrawList.EdgeFringe,
                a.Y + Math.Max(a.Height, b.Height) + DrawList.EdgeFringe - top);
        }
        else if (a.Height == b.Height)
        {
            var left = a.X + Math.Min(a.Width, b.Width) - reach;
            band = new RectF(left, a.Y - DrawList.EdgeFringe, a.X + Math.Max(a.Width, b.Width) + DrawList.EdgeFringe - left,
                a.Height + 2 * DrawList.EdgeFringe);
        }
        else
        {
            return null;
        }
        return band.Cut(now.Clip);
    }
}
