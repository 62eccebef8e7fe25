namespace Client;

/// <summary>One line of "gamerates.php": what a game type pays per rupee staked, for one kind of number where it matters.</summary>
public sealed class GameRate
{
    /// <summary>Game-type code, 1 to 18.</summary>
    public int panna;

    public string name = "";

    /// <summary>The kind of number this rate is for ("Single Pana", "Double Pana", "Triple Pana"), or empty for every number.</summary>
    public string kind = "";

    /// <summary>Paid per rupee staked; the stake is not returned on top.</summary>
    public float rate;
}
