using Platform.Hosting;
using Platform.Views;

namespace Desktop.Tests.Layout;

/// <summary>
/// Inspects what a player can scroll to as well as what is in view: each list on show is stepped through its whole
/// length a viewport at a time, inspected at every step, and put back where it was.
/// </summary>
internal static class ScrollPasses
{
    public static List<Finding> Inspect(AppHost host, string panel)
    {
        host.ResolveLayout(force: true);
        var findings = LayoutInspector.Inspect(host, panel);
        var lists = host.Screens.Current!.Root.GetAll<ScrollView>().Where(s => s.MaxOffset > 0).ToList();
        foreach (var list in lists)
        {
            var start = list.Offset;
            var step = Math.Max(1, (list.Horizontal ? list.Bounds.Width : list.Bounds.Height) * 0.8f);
            for (var offset = step; offset < list.MaxOffset + step; offset += step)
            {
                list.Offset = Math.Min(offset, list.MaxOffset);
                findings.AddRange(LayoutInspector.Inspect(host, $"{panel} ({list.Name} scrolled to {list.Offset:0})"));
            }
            list.Offset = start;
            host.ResolveLayout(force: true);
        }
        return findings;
    }
}
