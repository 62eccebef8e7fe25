namespace Service.Data;

/// <summary>One line of a player search: who, what they hold, when they last signed in (null: no session on record).</summary>
internal sealed record PlayerSummary(
    long Id,
    string Mobile,
    string Name,
    bool IsGuest,
    long DepositPaise,
    long WinningsPaise,
    long UnclearPaise,
    long? LastSignInMs);
