namespace Client;

/// <summary>One bet line: the points staked on one number. The service reads the keys in this order.</summary>
public sealed class BetNumber
{
    /// <summary>Points staked on the number.</summary>
    public long value;

    /// <summary>The number played, as an integer: jodi 05 is 5, triple 000 is 0.</summary>
    public long index;
}
