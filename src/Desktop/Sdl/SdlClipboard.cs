using Platform.Os;
using static SDL.SDL3;

namespace Desktop.Sdl;

/// <summary>The system clipboard through the window library; usable once its video part has started.</summary>
public sealed class SdlClipboard : IClipboard
{
    public string GetText() => SDL_HasClipboardText() ? SDL_GetClipboardText() ?? "" : "";

    public void SetText(string text) => SDL_SetClipboardText(text);
}
