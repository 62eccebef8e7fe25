using Platform.Diagnostics;

namespace Client;

public sealed partial class Login
{
    /// <summary>
    /// A sign-in reply body as it may reach the log: the session token and the pending registration's handle are
    /// blanked, and taken out wherever else the body repeats them, since either one is half of what it takes to act
    /// as the player.
    /// </summary>
    private static string WithoutSecrets(string body) => Secrets.WithoutKeys(body, Secrets.TokenKey, nameof(ResponseData.TokenOpt));
}
