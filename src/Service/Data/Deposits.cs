/*
 * Stores deposit requests and moves them from pending to decided. Insert takes the row's place in
 * the player's history from the counter that HistoryPages keeps on the player row, and Page turns
 * a page number into a bound on that place. Decide changes only rows still in state 0, so a second
 * decision on the same request has no effect.
 */
using System.Data.Common;

namespace Service.Data;

/// <summary>Deposit requests and credited payments.</summary>
internal static class Deposits
{
    public const int Manual = 1;
    public const int PaymentPage = 2;

    /// <summary>
    /// Read takes these columns by position, so change both together. The two zeros fill the tax
    /// and paid amounts of FundsRow, which deposits have no columns for.
    /// </summary>
    private const string Select = "SELECT id, player_id, amount_paise, method, reference, 0, 0, state, created_at, reason FROM deposits";

    /// <summary>
    /// Call inside a transaction: the counter rises before the row is inserted, and a failure
    /// between them would leave a gap that shifts pages. Only a pending row gets a null decided_at.
    /// </summary>
    public static long Insert(DbSession db, long playerId, long paise, int method, string reference, FundsState state, string at) =>
        db.Insert("""
            INSERT INTO deposits (player_id, seq, amount_paise, method, reference, reference_key, state, created_at, decided_at)
            VALUES (@player, @seq, @amount, @method, @reference, @key, @state, @at, CASE WHEN @state = 0 THEN NULL ELSE @at END)
            """,
            ("@player", playerId), ("@seq", HistoryPages.Next(db, HistoryPages.Deposits, playerId)), ("@key", Key(reference)), ("@amount", paise), ("@method", method), ("@reference", reference),
            ("@state", (int)state), ("@at", at));

    /// <summary>True when the id was sent before in any letter case, so one transfer cannot be queued twice.</summary>
    public static bool ReferenceExists(DbSession db, string reference) =>
        db.Scalar<long>("SELECT count(*) FROM deposits WHERE reference_key = @key", ("@key", Key(reference))) > 0;

    /// <summary>
    /// Insert and ReferenceExists must build the key alike: " ab12 " and "AB12" both give "AB12".
    /// </summary>
    private static string Key(string reference) => reference.Trim().ToUpperInvariant();

    public static FundsRow? Find(DbSession db, long id) => db.First($"{Select} WHERE id = @id", Read, ("@id", id));

    public static int Count(DbSession db, long playerId) => HistoryPages.Count(db, HistoryPages.Deposits, playerId);

    /// <summary>
    /// With 45 deposits and size 20, page 3 has top 5 and returns places 5 to 1; page 4 has top -15
    /// and is empty.
    /// </summary>
    public static List<FundsRow> Page(DbSession db, long playerId, int page, int size) =>
        db.Query($"{Select} WHERE player_id = @player AND seq <= @top ORDER BY seq DESC LIMIT @size", Read,
            ("@player", playerId), ("@size", size), ("@top", HistoryPages.Top(db, HistoryPages.Deposits, playerId, page, size)));

    public static List<FundsRow> Pending(DbSession db) => db.Query($"{Select} WHERE state = 0 ORDER BY id", Read);

    /// <summary>Decides a pending request; false when it was decided already.</summary>
    public static bool Decide(DbSession db, long id, FundsState state, string at, string reason = "") =>
        db.Execute("UPDATE deposits SET state = @state, decided_at = @at, reason = @reason WHERE id = @id AND state = 0",
            ("@state", (int)state), ("@at", at), ("@reason", reason), ("@id", id)) == 1;

    private static FundsRow Read(DbDataReader r) => new(
        r.GetInt64(0), r.GetInt64(1), r.GetInt64(2), r.GetInt32(3), r.GetString(4), r.GetInt64(5), r.GetInt64(6),
        (FundsState)r.GetInt32(7), r.GetString(8), r.GetString(9));
}
