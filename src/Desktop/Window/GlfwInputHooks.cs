using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Diagnostics;
using Raylib_cs;
using unsafe ButtonCallback = delegate* unmanaged[Cdecl]<nint, int, int, int, void>;
using unsafe CharCallback = delegate* unmanaged[Cdecl]<nint, uint, void>;
using unsafe CursorCallback = delegate* unmanaged[Cdecl]<nint, double, double, void>;
using unsafe KeyCallback = delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>;

namespace Desktop.Window;

/// <summary>
/// Queues every pointer, key and character event as the window library delivers it, so a press and release that
/// fall between two frames still count once. raylib keeps only each frame's button states; its window library
/// (built into raylib's native file, not exported) still takes callbacks, so ours are set in front of raylib's
/// own, which they call in turn. Their setters are found through the library's symbol table; where that is not
/// possible the window polls raylib's per-frame state instead.
/// </summary>
internal static unsafe class GlfwInputHooks
{
    private const int Pressed = 1;
    private const int Repeated = 2;

    private static readonly string[] Setters =
        ["glfwSetMouseButtonCallback", "glfwSetCursorPosCallback", "glfwSetKeyCallback", "glfwSetCharCallback"];

    private static readonly List<InputEvent> Queue = [];
    private static Vector2 cursor;
    private static ButtonCallback nextButton;
    private static CursorCallback nextCursor;
    private static KeyCallback nextKey;
    private static CharCallback nextChar;

    /// <summary>
    /// Sets the callbacks on the open window, once per window (a second time would chain them to themselves);
    /// false, with the reason logged, where they cannot be set.
    /// </summary>
    public static bool TryInstall(ILog log)
    {
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return false;
        try
        {
            if (RaylibInternals.Locate(Setters) is not { } setters)
            {
                log.Info("Input is read once a frame: the window library's callbacks cannot be reached on this platform.");
                return false;
            }
            Queue.Clear();
            cursor = Raylib.GetMousePosition();
            nextButton = ((delegate* unmanaged[Cdecl]<nint, ButtonCallback, ButtonCallback>)setters[0])(window, &OnButton);
            nextCursor = ((delegate* unmanaged[Cdecl]<nint, CursorCallback, CursorCallback>)setters[1])(window, &OnCursor);
            nextKey = ((delegate* unmanaged[Cdecl]<nint, KeyCallback, KeyCallback>)setters[2])(window, &OnKey);
            nextChar = ((delegate* unmanaged[Cdecl]<nint, CharCallback, CharCallback>)setters[3])(window, &OnChar);
            return true;
        }
        catch (Exception error) when (RaylibInternals.IsUnreadable(error))
        {
            log.Warning("Input is read once a frame: the window library's callbacks could not be set: " + error.Message);
            return false;
        }
    }

    /// <summary>Moves the events queued since the last call into <paramref name="into"/>, oldest first.</summary>
    public static void Drain(List<InputEvent> into)
    {
        into.AddRange(Queue);
        Queue.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        Queue.Add(new InputEvent(action == Pressed ? InputEventKind.Press : InputEventKind.Release, cursor, button, (KeyModifiers)mods));
        if (nextButton != null) nextButton(window, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnCursor(nint window, double x, double y)
    {
        cursor = new Vector2((float)x, (float)y);
        Queue.Add(new InputEvent(InputEventKind.Move, cursor));
        if (nextCursor != null) nextCursor(window, x, y);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (action is Pressed or Repeated)
            Queue.Add(new InputEvent(action == Pressed ? InputEventKind.Key : InputEventKind.KeyRepeat, cursor, key, (KeyModifiers)mods));
        if (nextKey != null) nextKey(window, key, scancode, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnChar(nint window, uint codepoint)
    {
        Queue.Add(new InputEvent(InputEventKind.Character, cursor, (int)codepoint));
        if (nextChar != null) nextChar(window, codepoint);
    }
}
