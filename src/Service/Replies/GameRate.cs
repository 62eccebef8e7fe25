namespace Service.Replies;

/// <summary>One row of "gamerates.php": what a game type pays per rupee staked, for one kind of pana or (empty) for every number.</summary>
internal sealed record GameRate(int panna, string name, string kind, double rate);
