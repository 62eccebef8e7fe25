namespace Client;

/// <summary>The bet lines of one slip, in the shape "betplace.php" reads from its "SelectBtn" field.</summary>
public sealed class BetNumberList(BetNumber[] bets)
{
    public BetNumber[] bets = bets;
}
