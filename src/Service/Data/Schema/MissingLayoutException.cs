namespace Service.Data.Schema;

/// <summary>The database lacks tables or columns that its layout version promises: it was damaged or half restored.</summary>
internal sealed class MissingLayoutException(IReadOnlyList<string> missing)
    : Exception($"The database lacks {string.Join(", ", missing)}.")
{
    /// <summary>What is missing, such as "the table bids" or "the column players.bid_count".</summary>
    public IReadOnlyList<string> Missing { get; } = missing;
}
