/*
 * Clamps each channel to 0..1 before scaling, so 1.2 becomes 255 instead of overflowing the byte.
 */
namespace Desktop.Rendering;

internal static class RaylibColor
{
    public static Raylib_cs.Color From(Platform.Views.Color c) => new(
        ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0, 1) * 255);
}
