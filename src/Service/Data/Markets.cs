/*
 * Reads markets and reads or writes their results, stored as one row per market and day. The day
 * is stored as the text ServiceClock.DateKey gives, so reads and writes must both go through it.
 */
using Service.Domain;

namespace Service.Data;

/// <summary>Markets and their daily results.</summary>
internal static class Markets
{
    /// <summary>
    /// The id order matters, since the app finds a market by its place in the list.
    /// </summary>
    public static List<Market> All(DbSession db) =>
        db.Query("SELECT id, name, open_minute, close_minute FROM markets ORDER BY id",
            r => new Market(r.GetInt32(0), r.GetString(1), r.GetInt32(2), r.GetInt32(3)));

    public static Market? Find(DbSession db, int id) =>
        db.First("SELECT id, name, open_minute, close_minute FROM markets WHERE id = @id",
            r => new Market(r.GetInt32(0), r.GetString(1), r.GetInt32(2), r.GetInt32(3)), ("@id", id));

    /// <summary>
    /// Either panna may be null within a stored row; a day with no row gives DrawResult.None rather
    /// than null.
    /// </summary>
    public static DrawResult Result(DbSession db, int marketId, DateOnly day) =>
        db.First("SELECT open_panna, close_panna FROM results WHERE market_id = @market AND draw_date = @day",
            r => new DrawResult(r.IsDBNull(0) ? null : r.GetInt32(0), r.IsDBNull(1) ? null : r.GetInt32(1)),
            ("@market", marketId), ("@day", ServiceClock.DateKey(day))) ?? DrawResult.None;

    /// <summary>
    /// Both ends are included. Days without a row are missing from the dictionary, so callers must
    /// expect absent keys.
    /// </summary>
    public static Dictionary<string, DrawResult> Results(DbSession db, int marketId, DateOnly from, DateOnly to) =>
        db.Query("""
            SELECT draw_date, open_panna, close_panna FROM results
            WHERE market_id = @market AND draw_date BETWEEN @from AND @to
            """,
            r => (Day: r.GetString(0), Result: new DrawResult(r.IsDBNull(1) ? null : r.GetInt32(1), r.IsDBNull(2) ? null : r.GetInt32(2))),
            ("@market", marketId), ("@from", ServiceClock.DateKey(from)), ("@to", ServiceClock.DateKey(to)))
        .ToDictionary(x => x.Day, x => x.Result);

    /// <summary>
    /// Overwrites both pannas, so a null in result erases the stored one; pass the open panna again
    /// when adding the close.
    /// </summary>
    public static void SaveResult(DbSession db, int marketId, DateOnly day, DrawResult result) => db.Execute("""
        INSERT INTO results (market_id, draw_date, open_panna, close_panna) VALUES (@market, @day, @open, @close)
        ON CONFLICT (market_id, draw_date) DO UPDATE SET open_panna = excluded.open_panna, close_panna = excluded.close_panna
        """, ("@market", marketId), ("@day", ServiceClock.DateKey(day)), ("@open", result.OpenPanna), ("@close", result.ClosePanna));
}
