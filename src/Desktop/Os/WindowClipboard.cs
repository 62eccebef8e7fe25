using Platform.Os;
using Raylib_cs;

namespace Desktop.Os;

/// <summary>The system clipboard through the window's platform layer; usable once the window is open.</summary>
public sealed class WindowClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text);
}
