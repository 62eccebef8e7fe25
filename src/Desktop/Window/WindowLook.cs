using Platform.Views;

namespace Desktop.Window;

/// <summary>How the window opens: its title, its size in the window system's units, and its icon (none when null).</summary>
public sealed record WindowLook(string Title, int Width, int Height, Picture? Icon);
