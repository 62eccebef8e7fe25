using Platform.Views;

namespace Platform.Text;

/// <summary>A piece of text ready to draw: its top-left corner relative to the text box, its width and style.</summary>
public sealed record PlacedRun(string Text, float X, float Y, float Width, float Size, bool Bold, Color Color);
