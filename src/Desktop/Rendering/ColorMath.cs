using Platform.Views;

namespace Desktop.Rendering;

/// <summary>Colour arithmetic for the drawn states: blending, relative luminance and contrast as the accessibility rules define them.</summary>
public static class ColorMath
{
    /// <summary>The contrast text needs against its background, disabled text included.</summary>
    public const float TextContrast = 4.5f;

    public static Color Mix(Color from, Color to, float amount) => new(
        from.R + (to.R - from.R) * amount,
        from.G + (to.G - from.G) * amount,
        from.B + (to.B - from.B) * amount,
        from.A + (to.A - from.A) * amount);

    /// <summary><paramref name="top"/> painted over an opaque <paramref name="bottom"/>.</summary>
    public static Color Over(Color top, Color bottom) =>
        Mix(bottom with { A = 1 }, top with { A = 1 }, Math.Clamp(top.A, 0, 1));

    public static float Luminance(Color c)
    {
        static float Linear(float channel) =>
            channel <= 0.03928f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
    }

    public static float Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// <paramref name="text"/> moved towards black or white, whichever reads better on <paramref name="background"/>,
    /// just far enough to reach <paramref name="ratio"/>. Every colour reaches 4.5:1 against black or white.
    /// </summary>
    public static Color Readable(Color text, Color background, float ratio = TextContrast)
    {
        var opaque = text with { A = 1 };
        if (Contrast(opaque, background) >= ratio) return text;
        var target = Contrast(Color.White, background) >= Contrast(Color.Black, background) ? Color.White : Color.Black;
        float low = 0, high = 1;
        for (var i = 0; i < 16; i++)
        {
            var middle = (low + high) / 2;
            if (Contrast(Mix(opaque, target, middle), background) >= ratio) high = middle;
            else low = middle;
        }
        return Mix(opaque, target, high) with { A = 1 };
    }

    /// <summary>A fill's look when its control is disabled: mostly grey and drawn towards what lies behind it.</summary>
    public static Color Disabled(Color fill, Color backdrop)
    {
        var grey = 0.299f * fill.R + 0.587f * fill.G + 0.114f * fill.B;
        var washed = Mix(fill, new Color(grey, grey, grey, fill.A), 0.8f);
        return Mix(washed, backdrop with { A = fill.A }, 0.3f);
    }

    /// <summary>Hover and press feedback: dark fills lighten, light fills darken, so the change shows on both.</summary>
    public static Color Shade(Color fill, float amount) =>
        Luminance(fill) < 0.18f ? Mix(fill, Color.White with { A = fill.A }, amount) : Mix(fill, Color.Black with { A = fill.A }, amount);

    /// <summary>Black or white, whichever reads better on <paramref name="background"/> (marks on coloured fills).</summary>
    public static Color Ink(Color background) =>
        Contrast(Color.White, background) >= Contrast(Color.Black, background) ? Color.White : Color.Black;
}
