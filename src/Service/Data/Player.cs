using Service.Domain;

namespace Service.Data;

/// <summary>
/// One account as stored, guests included. <paramref name="ShortfallPaise"/> is what a voided result took back that
/// the balances could not cover; <paramref name="BlockedReason"/> is null unless the operator blocked the player.
/// </summary>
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
    PayoutDetails Payout,
    long ShortfallPaise = 0,
    string? BlockedReason = null)
{
    public bool Blocked => BlockedReason is not null;
}
