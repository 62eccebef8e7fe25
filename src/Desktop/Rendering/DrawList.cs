using System.Numerics;
using Platform.Text;
using Platform.Views;

namespace Desktop.Rendering;

/// <summary>
/// A surface that records what the tree renderer draws, keeping the frame before too, so the two can be compared and
/// only what changed is painted again. The buffers are kept between frames: recording allocates nothing once they
/// have grown.
/// </summary>
public sealed class DrawList(ITextMetrics metrics) : IDrawSurface
{
    // Antialiased edges and strokes reach a little past their boxes; glyphs reach past their line box.
    /// <summary>How far past a shape's box its antialiased edge may reach.</summary>
    public const float EdgeFringe = 2;
    private const float GlyphOverhang = 0.3f;

    private DrawCommand[] commands = new DrawCommand[256];
    private DrawCommand[] earlier = new DrawCommand[256];
    private int earlierCount;
    private RectF? clip;
    private View? owner;
    private int ordinal;

    public int Count { get; private set; }

    /// <summary>The frame being recorded, or last recorded.</summary>
    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    /// <summary>The frame recorded before it.</summary>
    public ReadOnlySpan<DrawCommand> EarlierCommands => earlier.AsSpan(0, earlierCount);

    public float Ascent => metrics.Ascent;

    /// <summary>The frame recorded so far becomes the earlier one, and recording starts afresh.</summary>
    public void BeginFrame()
    {
        (commands, earlier) = (earlier, commands);
        (Count, earlierCount) = (earlierCount, Count);
        // Drop the references of the frame before the earlier one, so views and pictures of a closed screen can go.
        Array.Clear(commands, 0, Count);
        Count = 0;
        clip = null;
        owner = null;
        ordinal = 0;
    }

    public void BeginView(View view, int part)
    {
        owner = view;
        ordinal = part << 16;
    }

    public float MeasureText(string text, float size, bool bold) => metrics.Width(text, size, bold);

    public void DrawText(string text, Vector2 topLeft, float size, bool bold, Color color)
    {
        var width = metrics.Width(text, size, bold);
        var reach = size * GlyphOverhang;
        Add(new DrawCommand { Kind = DrawKind.Text, Text = text, From = topLeft, Size = size, Bold = bold, Color = color },
            new RectF(topLeft.X - reach, topLeft.Y - reach, width + 2 * reach, size + 2 * reach));
    }

    public void FillRectangle(RectF box, float radius, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Fill, Box = box, Radius = radius, Color = color }, box.Inflate(EdgeFringe));

    public void StrokeRectangle(RectF box, float radius, float thickness, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Stroke, Box = box, Radius = radius, Thickness = thickness, Color = color },
            box.Inflate(EdgeFringe));

    public void FillRotated(RectF box, float degrees, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Rotated, Box = box, Degrees = degrees, Color = color },
            box.Turned(degrees).Inflate(EdgeFringe));

    public void DrawPicture(Picture picture, RectF box, float degrees, Color tint) =>
        Add(new DrawCommand { Kind = DrawKind.Picture, Picture = picture, Box = box, Degrees = degrees, Color = tint },
            box.Turned(degrees).Inflate(EdgeFringe));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var min = Vector2.Min(from, to);
        var max = Vector2.Max(from, to);
        Add(new DrawCommand { Kind = DrawKind.Line, From = from, To = to, Thickness = thickness, Color = color },
            new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y).Inflate(thickness / 2 + EdgeFringe));
    }

    public void SetClip(RectF? box) => clip = box;

    /// <summary>
    /// Draws the commands that touch <paramref name="area"/>, or come within <paramref name="slack"/> of it, onto
    /// <paramref name="target"/>, clipped to it.
    /// </summary>
    public void Replay(IDrawSurface target, RectF area, float slack = 0)
    {
        RectF? current = null;
        var first = true;
        var reach = area.Inflate(slack);
        foreach (ref readonly var command in Commands)
        {
            if (!command.Bounds.Overlaps(reach)) continue;
            var wanted = area.Cut(command.Clip);
            if (first || wanted != current)
            {
                target.SetClip(wanted);
                current = wanted;
                first = false;
            }
            Draw(target, command);
        }
        target.SetClip(null);
    }

    private static void Draw(IDrawSurface target, in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Text: target.DrawText(c.Text!, c.From, c.Size, c.Bold, c.Color); break;
            case DrawKind.Fill: target.FillRectangle(c.Box, c.Radius, c.Color); break;
            case DrawKind.Stroke: target.StrokeRectangle(c.Box, c.Radius, c.Thickness, c.Color); break;
            case DrawKind.Rotated: target.FillRotated(c.Box, c.Degrees, c.Color); break;
            case DrawKind.Picture: target.DrawPicture(c.Picture!, c.Box, c.Degrees, c.Color); break;
            case DrawKind.Line: target.DrawLine(c.From, c.To, c.Thickness, c.Color); break;
        }
    }

    private void Add(DrawCommand command, RectF reach)
    {
        // Ordinals count every call, so a command clipped away does not renumber the view's later ones.
        command.Ordinal = ordinal++;
        command.Clip = clip;
        command.Bounds = reach.Cut(clip);
        if (command.Bounds.IsEmpty()) return;
        command.Owner = owner;
        if (Count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        commands[Count++] = command;
    }

}
