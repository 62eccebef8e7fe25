using Platform.Text;
using Platform.Views;

namespace Desktop.Rendering;

/// <summary>
/// Draws a view tree onto a surface: views in child order (later children on top), hidden subtrees skipped, scroll
/// views clipping their content (nested ones to the intersection), each kind of widget in its own look. What cannot
/// be seen is not drawn at all: views scrolled out of their viewport and views an opaque view painted later hides.
/// </summary>
public sealed partial class TreeRenderer
{
    private readonly IDrawSurface surface;
    private readonly RenderStyle style;
    private readonly LabelLayoutCache layouts;
    private readonly Visibility visibility;
    private readonly ClipStack clips = new();
    private FrameState frame;

    /// <param name="layouts">The label layouts to share, such as the host's; null lays labels out with the surface's measure.</param>
    public TreeRenderer(IDrawSurface surface, RenderStyle style, LabelLayoutCache? layouts = null)
    {
        this.surface = surface;
        this.style = style;
        this.layouts = layouts ?? new LabelLayoutCache(new TextLayout(surface.MeasureText) { Ascent = surface.Ascent });
        visibility = new Visibility(this.layouts);
    }

    public void Draw(View root, FrameState state)
    {
        frame = state;
        clips.Clear();
        visibility.Analyse(root);
        surface.SetClip(null);
        DrawView(root, new Scope(style.Canvas, Dimmed: false));
        surface.SetClip(null);
        visibility.Release();
    }

    private void DrawView(View view, Scope scope)
    {
        if (!visibility.IsNext(view)) return; // hidden, covered, or a row far outside its list's viewport
        ref readonly var seen = ref visibility.Enter(view);
        if (seen.SubtreeHidden)
        {
            visibility.SkipSubtree(seen);
            return;
        }
        if (!seen.OwnHidden)
        {
            surface.BeginView(view, 0);
            DrawOwn(view, scope);
        }
        var inner = ChildScope(view, scope);

        if (view is ScrollView scroll)
        {
            surface.SetClip(clips.Push(scroll.Bounds));
            DrawChildren(view, inner);
            surface.SetClip(clips.Pop());
            surface.BeginView(scroll, 1);
            DrawScrollThumb(scroll);
        }
        else
        {
            DrawChildren(view, inner);
        }
    }

    // By index: a foreach over the read-only list would allocate an enumerator for every view, every frame.
    private void DrawChildren(View view, Scope scope)
    {
        var children = view.Children;
        for (var i = 0; i < children.Count; i++) DrawView(children[i], scope);
    }

    private void DrawOwn(View view, Scope scope)
    {
        switch (view)
        {
            case Button button:
                DrawBox(view, border: false);
                DrawButton(button, scope);
                break;
            case Toggle toggle:
                DrawBox(view, border: true);
                DrawToggle(toggle, scope);
                break;
            case InputField field:
                DrawField(field, scope);
                break;
            case ImageView image:
                DrawBox(view, border: true);
                DrawImage(image);
                break;
            case Label label:
                DrawBox(view, border: true);
                DrawLabel(label, scope);
                break;
            default:
                DrawBox(view, border: true);
                break;
        }
    }

    /// <summary>What the children of <paramref name="view"/> are drawn on, and whether they belong to a disabled control.</summary>
    private Scope ChildScope(View view, Scope scope)
    {
        var backdrop = view.BackgroundPicture is null ? ColorMath.Over(view.Background, scope.Backdrop) : scope.Backdrop;
        return view switch
        {
            Button button => new Scope(ButtonFace(button, backdrop), scope.Dimmed || !button.LooksEnabled),
            Toggle toggle => new Scope(backdrop, scope.Dimmed || !toggle.Interactable),
            InputField field => new Scope(backdrop, scope.Dimmed || !field.Interactable),
            _ => scope with { Backdrop = backdrop },
        };
    }

    /// <summary>The colour behind the views being drawn, and whether they sit inside a disabled control.</summary>
    private readonly record struct Scope(Color Backdrop, bool Dimmed);
}
