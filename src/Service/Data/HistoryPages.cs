namespace Service.Data;

/// <summary>
/// Paging by key: each history row holds its place in its player's history (seq 1, 2, ...) and the player row holds
/// the count, so page p newest first is "seq at most count - (p - 1) × size", read straight off the index.
/// </summary>
internal static class HistoryPages
{
    public const string Bids = "bid_count";
    public const string Deposits = "deposit_count";
    public const string Withdrawals = "withdrawal_count";

    /// <summary>
    /// Counts <paramref name="rows"/> more rows for the player and returns the place of the last of them; call inside
    /// the write that inserts them.
    /// </summary>
    public static long Next(DbSession db, string counter, long playerId, int rows = 1) =>
        db.Scalar<long>($"UPDATE players SET {Column(counter)} = {Column(counter)} + @rows WHERE id = @player RETURNING {Column(counter)}",
            ("@rows", rows), ("@player", playerId));

    public static int Count(DbSession db, string counter, long playerId) =>
        db.Scalar<int>($"SELECT {Column(counter)} FROM players WHERE id = @player", ("@player", playerId));

    /// <summary>The place of the newest row on the page; 0 or less when the page lies past the oldest row.</summary>
    public static long Top(DbSession db, string counter, long playerId, int page, int size) =>
        Count(db, counter, playerId) - (long)(page - 1) * size;

    // The counter names are the three constants above, never outside text.
    private static string Column(string counter) => counter is Bids or Deposits or Withdrawals
        ? counter
        : throw new ArgumentOutOfRangeException(nameof(counter));
}
