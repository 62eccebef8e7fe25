using Service.Domain;

namespace Service.Data;

/// <summary>One account as stored, guests included.</summary>
internal sealed record Player(
    long Id,
    string Mobile,
    string Name,
    string Email,
    PasswordHash? Password,
    bool IsGuest,
    bool Verified,
    long DepositPaise,
    long WinningsPaise,
    long UnclearPaise,
    string Promocode,
    int Friends,
    PayoutDetails Payout);
