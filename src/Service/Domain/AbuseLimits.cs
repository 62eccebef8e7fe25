namespace Service.Domain;

/// <summary>
/// Limits against guessing and flooding. Lockouts and the codes-sent limits live in the database; the request-rate
/// limits per client address and per mobile number are kept in memory by each service.
/// </summary>
public sealed record AbuseLimits
{
    /// <summary>Wrong one-time passwords per mobile number (registration and recovery together) before it is locked.</summary>
    public LockPolicy WrongCodes { get; init; } = new(5, TimeSpan.FromMinutes(15), TimeSpan.FromHours(24), TimeSpan.FromDays(7));

    /// <summary>Wrong passwords for one mobile number from one client address before that address is locked out of it.</summary>
    public LockPolicy WrongPasswords { get; init; } = new(10, TimeSpan.FromMinutes(15), TimeSpan.FromHours(24), TimeSpan.FromDays(2));

    /// <summary>
    /// Password tries per mobile number from every address it has not signed in from, together: a pace that slows
    /// guessing from many addresses down without ever locking the number for long.
    /// </summary>
    public PacePolicy NumberGuesses { get; init; } = new(50, TimeSpan.FromMinutes(10));

    /// <summary>How long an address a player signed in or reset the password from stays exempt from the number's pace.</summary>
    public TimeSpan KnownAddressFor { get; init; } = TimeSpan.FromDays(90);

    /// <summary>One-time passwords sent to one mobile number in <see cref="CodeWindow"/>.</summary>
    public int CodesPerNumber { get; init; } = 5;

    /// <summary>One-time passwords requested from one client address in <see cref="CodeWindow"/>.</summary>
    public int CodesPerAddress { get; init; } = 20;

    public TimeSpan CodeWindow { get; init; } = TimeSpan.FromHours(1);

    /// <summary>Password logins per client address per minute.</summary>
    public int LoginsPerAddress { get; init; } = 30;

    /// <summary>Password logins per mobile number per minute, from addresses the number has not signed in from.</summary>
    public int LoginsPerNumber { get; init; } = 20;

    /// <summary>Guest accounts per client address per hour.</summary>
    public int GuestsPerAddress { get; init; } = 20;

    /// <summary>
    /// Whether any request-rate limit is set. Without one the service runs no rate limiter at all, whose timers would
    /// otherwise wake an idle service ten times a second.
    /// </summary>
    public bool LimitsRequestRates => LoginsPerAddress != int.MaxValue || LoginsPerNumber != int.MaxValue || GuestsPerAddress != int.MaxValue;

    /// <summary>
    /// The app's embedded service: every request comes from the one loopback address of the app that started it, so
    /// per-address and per-number request rates tell nobody apart; the lockouts and the codes-sent limits stay.
    /// </summary>
    public static AbuseLimits Embedded { get; } = new()
    {
        LoginsPerAddress = int.MaxValue,
        LoginsPerNumber = int.MaxValue,
        GuestsPerAddress = int.MaxValue,
    };

    /// <summary>No request-rate or codes-sent limits (lockouts stay): for load tests from one address only.</summary>
    public static AbuseLimits LoadTest { get; } = new()
    {
        CodesPerNumber = int.MaxValue,
        CodesPerAddress = int.MaxValue,
        LoginsPerAddress = int.MaxValue,
        LoginsPerNumber = int.MaxValue,
        GuestsPerAddress = int.MaxValue,
    };
}
