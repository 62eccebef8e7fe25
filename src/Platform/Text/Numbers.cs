using System.Globalization;

namespace Platform.Text;

/// <summary>Invariant-culture number texts: floats in their shortest round-trip form (1500, 12.5), integers in plain decimal.</summary>
public static class Numbers
{
    public static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Format(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Optional sign and digits, blanks around allowed; nothing else.</summary>
    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryParseLong(string? text, out long value) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Optional sign, digits, a point as decimal separator, an optional exponent, blanks around allowed; no grouping.
    /// "NaN", "Infinity" and numbers beyond the float range do not parse: a NaN amount would slip through every
    /// comparison with a balance.
    /// </summary>
    public static bool TryParseFloat(string? text, out float value)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value))
            return true;
        value = 0f;
        return false;
    }
}
