namespace Service.Endpoints;

/// <summary>Messages more than one endpoint shows.</summary>
internal static class Texts
{
    public const string SignInAgain = "Your session has expired or is not valid. Please sign in again.";
    public const string BadMobile = "Enter a valid 10-digit mobile number.";
    public const string BadAmount = "Enter a valid amount (a positive number with at most 2 decimals).";
    public const string Busy = "The service is busy. Please try again in a moment.";
    public const string TooManyRequests = "Too many attempts. Try again in a few minutes.";

    /// <summary>What a blocked player is told, whatever they try.</summary>
    public static string Blocked(string reason) =>
        $"This account is blocked{(reason.Length > 0 ? ": " + reason.TrimEnd('.') : "")}. Please contact support.";
}
