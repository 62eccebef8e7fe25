using System.Numerics;
using Platform.Views;

namespace Desktop.Rendering;

public sealed partial class TreeRenderer
{
    private void DrawLabel(Label label, Scope scope)
    {
        var block = layouts.Get(label);
        var origin = label.Bounds;
        var runs = block.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (string.IsNullOrWhiteSpace(run.Text)) continue;
            // Inside a disabled control a label keeps the colour its controller gave it (the control's face shows the
            // state); it is only pulled to a readable contrast where the washed face would swallow it.
            var color = scope.Dimmed ? ColorMath.Readable(run.Color, scope.Backdrop) : run.Color;
            surface.DrawText(run.Text, new Vector2(origin.X + run.X, origin.Y + run.Y), run.Size, run.Bold, color);
        }
    }

    /// <summary>A disabled field's text: faded towards its background, yet never below the contrast text needs.</summary>
    private Color DimmedText(Color color, Color backdrop) =>
        ColorMath.Readable(ColorMath.Mix(color, backdrop with { A = color.A }, style.DisabledTextFade), backdrop);
}
