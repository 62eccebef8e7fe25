using Platform.Views;

namespace Desktop.Rendering;

/// <summary>The colours and strokes the renderer adds of its own (canvas, focus ring, control outlines); widgets bring the rest.</summary>
public sealed record RenderStyle
{
    /// <summary>What the canvas is cleared to before the tree is drawn.</summary>
    public required Color Canvas { get; init; }

    /// <summary>The bars beside or above the canvas when the window's shape differs from the phone's.</summary>
    public required Color Letterbox { get; init; }

    public required Color Focus { get; init; }

    /// <summary>Outline of an unchecked box and other control edges.</summary>
    public required Color ControlEdge { get; init; }

    /// <summary>Shown where a picture cannot be decoded.</summary>
    public required Color Placeholder { get; init; }

    public required Color ScrollThumb { get; init; }

    public float BorderWidth { get; init; } = 2;

    public float FocusWidth { get; init; } = 3;

    public float CaretWidth { get; init; } = 3;

    /// <summary>Band behind the selected text of the focused field.</summary>
    public Color Selection { get; init; } = new(0.2f, 0.4f, 1f, 0.25f);

    /// <summary>Share of the way from the field's text colour to its fill that a placeholder is drawn at (then kept readable).</summary>
    public float PlaceholderFade { get; init; } = 0.45f;

    /// <summary>How far a disabled field's text fades into its background before it is pulled back to a readable contrast.</summary>
    public float DisabledTextFade { get; init; } = 0.35f;

    /// <summary>Laid over the face of a disabled button, so even one without a fill looks out of use.</summary>
    public Color DisabledWash { get; init; } = new(0.34f, 0.32f, 0.42f, 0.16f);
}
