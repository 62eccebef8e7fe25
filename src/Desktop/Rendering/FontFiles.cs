namespace Desktop.Rendering;

/// <summary>The font files found for the text: null means none, and the window library's built-in font is used instead.</summary>
public sealed record FontFiles(string? Regular, string? Bold);
