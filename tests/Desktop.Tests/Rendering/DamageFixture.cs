using Desktop.Rendering;
using Platform.Text;
using Platform.Views;

namespace Desktop.Tests.Rendering;

/// <summary>Records a tree frame after frame, as the window does, and tells what each frame would paint again.</summary>
internal sealed class DamageFixture
{
    private readonly DamageFinder finder = new();

    public DamageFixture()
    {
        List = new DrawList(ApproximateMetrics.Instance);
        Renderer = new TreeRenderer(List, TreeFixture.Style);
    }

    public DrawList List { get; }

    public TreeRenderer Renderer { get; }

    /// <summary>The boxes this frame paints again, compared with the frame before.</summary>
    public IReadOnlyList<RectF> Frame(View root, FrameState state = default)
    {
        LayoutEngine.Resolve(root, new RectF(0, 0, 720, 1280));
        List.BeginFrame();
        Renderer.Draw(root, state);
        var damage = new DirtyRegion();
        finder.Compare(List, damage);
        return damage.Boxes;
    }

    public static float Area(IReadOnlyList<RectF> boxes) => boxes.Sum(b => b.Width * b.Height);

    public static bool Covers(IReadOnlyList<RectF> boxes, RectF box) => boxes.Any(b => b.Encloses(box));
}
