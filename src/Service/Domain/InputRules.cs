/*
 * Checks the form of typed text by length, pattern or number range; a null is refused, never
 * thrown on. Passing says only that the text is well formed, not that the account or number
 * exists.
 */
using System.Text.RegularExpressions;

namespace Service.Domain;

/// <summary>Shape checks for the texts players type.</summary>
internal static partial class InputRules
{
    public static bool IsMobile(string? text) => text is not null && MobilePattern().IsMatch(text);

    public static bool IsPassword(string? text) =>
        text is not null && text.Length is >= Limits.MinPasswordLength and <= Limits.MaxPasswordLength;

    public static bool IsPersonName(string? text) =>
        text is not null && text.Length is >= 3 and <= Limits.MaxNameLength && NamePattern().IsMatch(text);

    /// <summary>
    /// Looser than a person's name: digits and symbols pass, and only control characters are
    /// refused.
    /// </summary>
    public static bool IsDisplayName(string? text) =>
        text is not null && text.Length is >= 1 and <= Limits.MaxNameLength && !text.Any(char.IsControl);

    public static bool IsAccountNumber(string? text) => text is not null && AccountPattern().IsMatch(text);

    public static bool IsIfsc(string? text) => text is not null && IfscPattern().IsMatch(text);

    /// <summary>
    /// The pattern itself allows at most 64 + 1 + 32 = 97 characters; the length test turns away
    /// long text before the regex runs.
    /// </summary>
    public static bool IsUpiId(string? text) => text is not null && text.Length <= 100 && UpiPattern().IsMatch(text);

    public static bool IsTransactionId(string? text) => text is not null && TransactionPattern().IsMatch(text);

    /// <summary>
    /// Nine digits always fit an int, and NumberStyles.None refuses signs and spaces. A false
    /// result can leave value set: "50" with max 10 gives 50.
    /// </summary>
    public static bool IsPositiveInt(string? text, int max, out int value)
    {
        value = 0;
        return text is not null && text.Length <= 9 && int.TryParse(text, System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture, out value) && value >= 1 && value <= max;
    }

    /// <summary>
    /// \z is used because $ would also accept a trailing newline, and [0-9] because \d matches
    /// digits of other scripts.
    /// </summary>
    [GeneratedRegex(@"^[6-9][0-9]{9}\z")]
    private static partial Regex MobilePattern();

    [GeneratedRegex(@"^[\p{L} .'-]+\z")]
    private static partial Regex NamePattern();

    [GeneratedRegex(@"^[0-9]{9,18}\z")]
    private static partial Regex AccountPattern();

    [GeneratedRegex(@"^[A-Z]{4}0[A-Z0-9]{6}\z")]
    private static partial Regex IfscPattern();

    [GeneratedRegex(@"^[A-Za-z0-9._-]{2,64}@[A-Za-z]{2,32}\z")]
    private static partial Regex UpiPattern();

    [GeneratedRegex(@"^[A-Za-z0-9]{9,40}\z")]
    private static partial Regex TransactionPattern();
}
