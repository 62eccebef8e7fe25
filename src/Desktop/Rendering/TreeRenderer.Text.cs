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
            var color = scope.Dimmed ? DimmedText(run.Color, scope.Backdrop) : run.Color;
            surface.DrawText(run.Text, new Vector2(origin.X + run.X, origin.Y + run.Y), run.Size, run.Bold, color);
        }
    }

    /// <summary>Disabled text: faded towards its background, yet never below the contrast text needs.</summary>
    private Color DimmedText(Color color, Color backdrop) =>
        ColorMath.Readable(ColorMath.Mix(color, backdrop with { A = color.A }, style.DisabledTextFade), backdrop);
}
