using Platform.Text;
using Platform.Views;

namespace Desktop.Rendering;

/// <summary>
/// Which shown views can be seen before a frame is drawn: each view's reach (its own drawing and its subtree's,
/// text running past a label's box included), cut by the scroll viewports it sits in, and whether an opaque view
/// painted later hides it. Views are listed in painting order; the renderer walks the same order and draws only
/// listed views. Two kinds are not even listed: siblings painted before one that covers all there is to see (a
/// full-screen panel), and list rows a whole viewport or more away from their scroll view's viewport.
/// </summary>
internal sealed partial class Visibility
{
    // Only views this large are worth testing others against: panels, cards, popups.
    private const float OccluderArea = 20_000;
    private const int MaxOccluders = 48;
    // A rounded corner leaves the box's corners open; this much of the radius in from each side is surely covered.
    private const float CornerInset = 0.3f;

    private readonly LabelLayoutCache layouts;
    private readonly List<(int Index, RectF Area)> occluders = new(MaxOccluders);
    private Entry[] entries = new Entry[512];
    private int count;
    private int cursor;
    private RectF canvas;

    public Visibility(LabelLayoutCache layouts)
    {
        this.layouts = layouts;
    }

    public void Analyse(View root)
    {
        count = 0;
        cursor = 0;
        occluders.Clear();
        canvas = root.Bounds;
        Visit(root, -1, null);
        for (var i = count - 1; i >= 0; i--) Decide(i);
    }

    /// <summary>Whether <paramref name="view"/> is the next listed view; one that is not is neither entered nor drawn.</summary>
    public bool IsNext(View view) => cursor < count && ReferenceEquals(entries[cursor].View, view);

    /// <summary>The next view in painting order, which must be <paramref name="view"/>.</summary>
    public ref readonly Entry Enter(View view)
    {
        if (cursor >= count || !ReferenceEquals(entries[cursor].View, view))
            throw new InvalidOperationException("The tree changed between analysing and drawing it.");
        return ref entries[cursor++];
    }

    /// <summary>Passes over the subtree of the view just entered.</summary>
    public void SkipSubtree(in Entry entry) => cursor = entry.End + 1;

    /// <summary>Lets go of the views, so a closed screen is not kept alive by the last frame.</summary>
    public void Release()
    {
        Array.Clear(entries, 0, count);
        count = 0;
    }

    private void Visit(View view, int parent, RectF? clip)
    {
        if (!view.IsShown) return;
        if (count == entries.Length) Array.Resize(ref entries, entries.Length * 2);
        var index = count++;
        var own = OwnReach(view);
        entries[index] = new Entry { View = view, Parent = parent, Own = own, Extent = own, Clip = clip };
        var inner = view is ScrollView ? view.Bounds.Cut(clip) : clip;
        // By index: a foreach over the read-only list would allocate an enumerator for every view.
        var children = view.Children;
        var reach = view.Parent is ScrollView scroll && ReferenceEquals(scroll.Content, view) ? RowReach(scroll) : (RectF?)null;
        for (var i = FirstSeenChild(children, inner ?? canvas); i < children.Count; i++)
        {
            if (reach is { } r && !children[i].Bounds.Overlaps(r)) continue;
            Visit(children[i], index, inner);
        }
        entries[index].End = count - 1;
    }

    private void Decide(int index)
    {
        ref var entry = ref entries[index];
        var seen = entry.Extent.Cut(entry.Clip);
        entry.SubtreeHidden = seen.IsEmpty() || CoveredAfter(seen, entry.End);
        var ownSeen = entry.Own.Cut(entry.Clip);
        entry.OwnHidden = ownSeen.IsEmpty() || CoveredAfter(ownSeen, index);
        if (OpaqueArea(entry.View) is { } area && occluders.Count < MaxOccluders)
        {
            var cut = area.Cut(entry.Clip);
            if (cut.Width * cut.Height >= OccluderArea) occluders.Add((index, cut));
        }
        if (entry.Parent < 0 || entry.Extent.IsEmpty()) return;
        ref var parent = ref entries[entry.Parent];
        // A scroll view shows its children only inside itself.
        var reach = parent.View is ScrollView ? entry.Extent.Intersect(parent.View.Bounds) : entry.Extent;
        if (!reach.IsEmpty()) parent.Extent = parent.Extent.IsEmpty() ? reach : parent.Extent.Union(reach);
    }

    private bool CoveredAfter(RectF area, int after)
    {
        foreach (var (index, cover) in occluders)
        {
            if (index > after && cover.Encloses(area)) return true;
        }
        return false;
    }

    public struct Entry
    {
        public View View;
        public int Parent;
        public int End;
        public RectF Own;
        public RectF Extent;
        public RectF? Clip;
        public bool OwnHidden;
        public bool SubtreeHidden;
    }
}
