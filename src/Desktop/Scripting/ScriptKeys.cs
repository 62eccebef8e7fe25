/*
 * Maps the names a script may give its key command to the input layer's keys; the parser refuses a
 * name missing from the table, so the runner indexes it without a check.
 */
using Platform.Input;

namespace Desktop.Scripting;

/// <summary>The keys a script can press with <c>key NAME</c>, by the names the README gives them.</summary>
public static class ScriptKeys
{
    /// <summary>
    /// Ordinal comparison makes the names case-sensitive: enter is found, Enter is an unknown key.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Key> Names = new Dictionary<string, Key>(StringComparer.Ordinal)
    {
        ["back"] = Key.Back,
        ["escape"] = Key.Escape,
        ["enter"] = Key.Enter,
        ["tab"] = Key.Tab,
        ["backspace"] = Key.Backspace,
        ["delete"] = Key.Delete,
        ["left"] = Key.Left,
        ["right"] = Key.Right,
        ["home"] = Key.Home,
        ["end"] = Key.End,
        ["shift+left"] = Key.ShiftLeft,
        ["shift+right"] = Key.ShiftRight,
        ["shift+home"] = Key.ShiftHome,
        ["shift+end"] = Key.ShiftEnd,
        ["select-all"] = Key.SelectAll,
        ["copy"] = Key.Copy,
        ["cut"] = Key.Cut,
        ["paste"] = Key.Paste,
    };
}
