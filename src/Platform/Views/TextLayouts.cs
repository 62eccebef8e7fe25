using System.Runtime.CompilerServices;
using Platform.Text;

namespace Platform.Views;

/// <summary>One text layout per set of metrics, so labels measure without building a layout each time.</summary>
internal static class TextLayouts
{
    private static readonly ConditionalWeakTable<ITextMetrics, TextLayout> Layouts = new();

    public static TextLayout For(ITextMetrics metrics) => Layouts.GetValue(metrics, m => new TextLayout(m));
}
