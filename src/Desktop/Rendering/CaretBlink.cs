namespace Desktop.Rendering;

/// <summary>The caret shows for half a second, hides for half a second, counted from the field's caret epoch.</summary>
public static class CaretBlink
{
    public const double HalfPeriod = 0.5;

    /// <summary>Number of the half-period the clock is in; the caret shows in the even ones.</summary>
    public static long Phase(double now, double epoch) => now <= epoch ? 0 : (long)Math.Floor((now - epoch) / HalfPeriod);

    /// <summary>When the caret next shows or hides.</summary>
    public static double NextFlip(double now, double epoch) => epoch + (Phase(now, epoch) + 1) * HalfPeriod;

    public static bool IsShown(double now, double epoch) => Phase(now, epoch) % 2 == 0;
}
