using Platform.Views;

namespace Client.Screens;

/// <summary>
/// The one password rule every form states: the service takes new passwords of 5 to 64 characters, and the
/// password change asks for at least 5 of the old one too. The fields stop at the longest.
/// </summary>
internal static class PasswordRule
{
    public const int MaxLength = 64;

    public const string Hint = "5 to 64 characters";

    public static InputField Field(string name, string placeholder) =>
        Ui.Input(name, placeholder, InputContentType.Password, limit: MaxLength);
}
