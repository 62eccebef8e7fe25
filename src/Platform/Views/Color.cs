/*
 * Holds a colour as four floats and turns text into one. Parsing tries the name table first, then
 * hex digits packed into one integer, which are split into bytes and scaled to 0 to 1. Channels
 * given directly are not clamped.
 */
using System.Globalization;

namespace Platform.Views;

/// <summary>An RGBA colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Yellow = new(1, 1, 0);
    public static readonly Color Grey = new(128 / 255f, 128 / 255f, 128 / 255f);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Static fields initialise in textual order, so this table must stay below the colours it
    /// copies, or it would store all-zero values.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = White, ["black"] = Black, ["red"] = Red, ["green"] = Green, ["yellow"] = Yellow,
        ["grey"] = Grey, ["gray"] = Grey, ["blue"] = new(0, 0, 1), ["orange"] = new(1, 0.65f, 0),
        ["cyan"] = new(0, 1, 1), ["magenta"] = new(1, 0, 1), ["clear"] = Clear,
    };

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>A colour name or #RRGGBB / #RRGGBBAA.</summary>
    public static bool TryParse(string text, out Color color)
    {
        // On failure the result stays all zeros, which equals Clear, because default skips the
        // constructor's alpha of 1.
        color = default;
        text = text.Trim().Trim('"');
        if (Named.TryGetValue(text, out color)) return true;
        if (!text.StartsWith('#') || (text.Length != 7 && text.Length != 9)) return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bits)) return false;
        // Six digits carry no alpha, so they shift up a byte and become opaque: #FF8000 gives
        // 0xFF8000FF.
        if (text.Length == 7) bits = (bits << 8) | 0xFF;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    /// <summary>
    /// For colours that must be valid, since bad text throws here.
    /// </summary>
    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"Not a colour: {text}");

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");
}
