/*
 * Puts clipboard text behind an interface, so callers need no platform code.
 */
namespace Platform.Os;

public interface IClipboard
{
    string GetText();
    void SetText(string text);
}
