namespace Service.Data;

/// <summary>One line of a player search: who, what they hold and owe, whether blocked, when they last signed in (UTC ms; null: never).</summary>
internal sealed record PlayerSummary(
    long Id,
    string Mobile,
    string Name,
    bool IsGuest,
    long DepositPaise,
    long WinningsPaise,
    long UnclearPaise,
    long? LastSignInMs,
    long ShortfallPaise,
    bool Blocked);
