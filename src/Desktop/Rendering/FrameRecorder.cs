using Platform.Text;
using Platform.Views;

namespace Desktop.Rendering;

/// <summary>
/// The part of a frame before any painting: decides whether the tree must be recorded again, records it into the draw
/// list and finds the boxes that differ from the frame before. The window paints those boxes; benchmarks and tests
/// stop here.
/// </summary>
public sealed class FrameRecorder
{
    private static readonly RectF WholeCanvas = new(0, 0, Platform.Hosting.AppHost.CanvasSize.X, Platform.Hosting.AppHost.CanvasSize.Y);

    private readonly TreeRenderer renderer;
    private readonly DamageFinder finder = new();

    /// <param name="anyBusy">Whether some button is waiting for its request, so its spinner steps on; none when left out.</param>
    public FrameRecorder(ITextMetrics metrics, RenderStyle style, LabelLayoutCache? layouts = null, Func<bool>? anyBusy = null)
    {
        List = new DrawList(metrics);
        renderer = new TreeRenderer(List, style, layouts);
        Policy = new RedrawPolicy(anyBusy);
    }

    public DrawList List { get; }

    public RedrawPolicy Policy { get; }

    /// <summary>What the last <see cref="Record"/> found to paint again.</summary>
    public DirtyRegion Damage { get; } = new();

    /// <summary>
    /// Records <paramref name="root"/> when the tree's <paramref name="version"/> or the frame state moved on, or when
    /// <paramref name="whole"/> asks for the whole canvas; true when anything is to be painted. Boxes where pictures
    /// in <paramref name="arrived"/> are drawn are painted again too, their pixels having just come.
    /// </summary>
    public bool Record(View? root, FrameState state, long version, bool whole = false, IReadOnlyCollection<Picture>? arrived = null)
    {
        Damage.Clear();
        var pictures = arrived is { Count: > 0 };
        if (!whole && !pictures && !Policy.NeedsDraw(version, state)) return false;

        List.BeginFrame();
        if (root is not null) renderer.Draw(root, state);
        Policy.Drawn(version, state);
        if (whole)
        {
            Damage.Add(WholeCanvas);
            return true;
        }
        finder.Compare(List, Damage);
        if (pictures)
        {
            foreach (ref readonly var command in List.Commands)
            {
                if (command.Picture is { } picture && arrived!.Contains(picture)) Damage.Add(command.Bounds);
            }
        }
        return !Damage.IsEmpty;
    }
}
