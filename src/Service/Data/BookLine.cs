namespace Service.Data;

/// <summary>The bets of one market and session on one day: stakes, the part still waiting for a result, winnings paid.</summary>
internal sealed record BookLine(int MarketId, string MarketName, int Session, int Bets, long StakePaise, long WaitingPaise, long PaidPaise)
{
    /// <summary>What the house kept of the decided bets.</summary>
    public long NetPaise => StakePaise - WaitingPaise - PaidPaise;
}
