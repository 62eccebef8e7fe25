using System.Text.RegularExpressions;

namespace Service.Admin;

/// <summary>What the operator's contact details may be: the app puts them straight into chat links.</summary>
internal static partial class ContactRules
{
    public static bool IsPhone(string text) => PhonePattern().IsMatch(text);

    public static bool IsTelegram(string text) => TelegramPattern().IsMatch(text) || PhonePattern().IsMatch(text);

    [GeneratedRegex(@"^[0-9]{10,15}\z")]
    private static partial Regex PhonePattern();

    [GeneratedRegex(@"^@?[A-Za-z0-9_]{5,32}\z")]
    private static partial Regex TelegramPattern();
}
