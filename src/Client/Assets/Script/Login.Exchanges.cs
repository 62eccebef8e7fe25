namespace Client;

public sealed partial class Login
{
    private const string LoginFailedLog = "Login failed: ";
    private const string WrongPasswordText = "Invalid username or password";
    private static readonly LogLine NetworkErrorLog = LogLine.Error("Network error: ");

    /// <summary>
    /// The sign-in screen's outcome tests: a transport failure and a status other than 200 each get their own log line
    /// and text, and end the request; a body that passes is logged after <paramref name="bodyLog"/>.
    /// </summary>
    private static ExchangeSteps SignInSteps(Action onNetworkError, string statusLog, Action onStatusRefused, string bodyLog) => new()
    {
        NetworkErrorLog = NetworkErrorLog,
        OnNetworkError = onNetworkError,
        StatusLog = LogLine.Info(statusLog),
        OnStatusRefused = onStatusRefused,
        BodyLog = LogLine.Info(bodyLog),
    };
}
