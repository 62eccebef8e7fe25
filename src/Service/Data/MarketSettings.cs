namespace Service.Data;

/// <summary>
/// Markets as the operator changes them. Ids stay 1, 2, 3 ... without gaps, since the app finds a market by its
/// place in the list: a new market takes the next id, and only the last one can go.
/// </summary>
internal static class MarketSettings
{
    public static int Add(DbSession db, string name, int openMinute, int closeMinute)
    {
        var id = (db.Scalar<int?>("SELECT max(id) FROM markets") ?? 0) + 1;
        db.Execute("INSERT INTO markets (id, name, open_minute, close_minute) VALUES (@id, @name, @open, @close)",
            ("@id", id), ("@name", name), ("@open", openMinute), ("@close", closeMinute));
        return id;
    }

    public static void Update(DbSession db, int id, string name, int openMinute, int closeMinute) =>
        db.Execute("UPDATE markets SET name = @name, open_minute = @open, close_minute = @close WHERE id = @id",
            ("@name", name), ("@open", openMinute), ("@close", closeMinute), ("@id", id));

    public static bool IsLast(DbSession db, int id) => db.Scalar<int?>("SELECT max(id) FROM markets") == id;

    public static long Bets(DbSession db, int id) => db.Scalar<long>("SELECT count(*) FROM bids WHERE market_id = @id", ("@id", id));

    /// <summary>Removes a market on which no bet was ever placed, with its results.</summary>
    public static void Remove(DbSession db, int id)
    {
        db.Execute("DELETE FROM results WHERE market_id = @id", ("@id", id));
        db.Execute("DELETE FROM markets WHERE id = @id", ("@id", id));
    }
}
