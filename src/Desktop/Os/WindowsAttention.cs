/*
 * Flashes a window's task bar entry through user32, turning a missing library or entry point into
 * false.
 */
using System.Runtime.InteropServices;

namespace Desktop.Os;

/// <summary>The Windows task bar's flashing entry, until the window comes to the front.</summary>
internal static partial class WindowsAttention
{
    private const uint FlashTray = 0x2;
    private const uint FlashUntilFront = 0xC;

    /// <summary>
    /// Apart from the early and caught false, the result is user32's: whether the window was active
    /// before the call, not whether flashing began.
    /// </summary>
    public static bool Flash(nint window)
    {
        if (window == 0) return false;
        var info = new FlashInfo
        {
            Size = (uint)Marshal.SizeOf<FlashInfo>(), Window = window, Flags = FlashTray | FlashUntilFront, Count = uint.MaxValue, Timeout = 0,
        };
        try
        {
            return FlashWindowEx(ref info);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Field order and widths must match the native struct; Size comes to 32 bytes in a 64-bit
    /// process, padding included.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct FlashInfo
    {
        public uint Size;
        public nint Window;
        public uint Flags;
        public uint Count;
        public uint Timeout;
    }

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FlashWindowEx(ref FlashInfo info);
}
