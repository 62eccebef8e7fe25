namespace Service.Domain;

/// <summary>Bounds on what players may send, so that nothing unbounded reaches the database.</summary>
internal static class Limits
{
    // The client's own checks ask for at least 5 characters to change a password: a shorter one could never be changed.
    public const int MinPasswordLength = 5;
    public const int MaxPasswordLength = 64;
    public const int MaxNameLength = 50;
    public const int MaxBetLines = 200;
    public const long MaxStakePerLine = 100_000;
    public const long MinTransferPaise = 50_00;
    public const int PageSize = 10;
    public const int OtpAttempts = 5;
    public static readonly TimeSpan OtpLifetime = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan PaymentPageLifetime = TimeSpan.FromMinutes(15);
}
