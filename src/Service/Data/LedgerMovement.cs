namespace Service.Data;

/// <summary>
/// One movement of a player's money that an operator's command made, as signed changes of each balance and of the
/// shortfall: a void takes back <paramref name="AmountPaise"/> of winnings, from the balances and, for what they
/// cannot cover, as shortfall; a recovery pays shortfall off out of new winnings. Either way the balances less the
/// shortfall change by exactly the winnings that the bets' own rows gained or lost, so no money is made or lost.
/// </summary>
internal sealed record LedgerMovement(
    long PlayerId,
    long? BidId,
    string Cause,
    long AmountPaise,
    long DepositPaise = 0,
    long WinningsPaise = 0,
    long UnclearPaise = 0,
    long ShortfallPaise = 0)
{
    public const string Void = "void";
    public const string Recovery = "recovery";
}
