using Platform.Views;

namespace Platform.Text;

/// <summary>A label's own style: what a rich-text run without tags of its own is drawn with.</summary>
public readonly record struct TextStyle(float Size, bool Bold, Color Color);
