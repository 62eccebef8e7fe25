using System.Data.Common;

namespace Service.Data;

/// <summary>Withdrawal requests; the amount leaves the winnings balance when the request is made.</summary>
internal static class Withdrawals
{
    public const int Upi = 1;
    public const int Bank = 2;

    private const string Select =
        "SELECT id, player_id, amount_paise, kind, destination, tax_paise, paid_paise, state, created_at, reason FROM withdrawals";

    /// <summary>
    /// tax_paise and paid_paise are left to the table's defaults. HistoryPages.Next runs while the
    /// arguments are built, so the sequence number is taken before the INSERT executes.
    /// </summary>
    public static long Insert(DbSession db, long playerId, long paise, int kind, string destination, string at) =>
        db.Insert("""
            INSERT INTO withdrawals (player_id, seq, amount_paise, kind, destination, state, created_at)
            VALUES (@player, @seq, @amount, @kind, @destination, 0, @at)
            """, ("@player", playerId), ("@seq", HistoryPages.Next(db, HistoryPages.Withdrawals, playerId)), ("@amount", paise), ("@kind", kind), ("@destination", destination), ("@at", at));

    public static FundsRow? Find(DbSession db, long id) => db.First($"{Select} WHERE id = @id", Read, ("@id", id));

    public static int Count(DbSession db, long playerId) => HistoryPages.Count(db, HistoryPages.Withdrawals, playerId);

    /// <summary>
    /// Starts at the page's highest seq instead of skipping rows with OFFSET, so Top must count the
    /// same player's rows.
    /// </summary>
    public static List<FundsRow> Page(DbSession db, long playerId, int page, int size) =>
        db.Query($"{Select} WHERE player_id = @player AND seq <= @top ORDER BY seq DESC LIMIT @size", Read,
            ("@player", playerId), ("@size", size), ("@top", HistoryPages.Top(db, HistoryPages.Withdrawals, playerId, page, size)));

    public static List<FundsRow> Pending(DbSession db) => db.Query($"{Select} WHERE state = 0 ORDER BY id", Read);

    /// <summary>Decides a pending request; false when it was decided already.</summary>
    public static bool Decide(DbSession db, long id, FundsState state, long paidPaise, string at, string reason = "") =>
        db.Execute("UPDATE withdrawals SET state = @state, paid_paise = @paid, decided_at = @at, reason = @reason WHERE id = @id AND state = 0",
            ("@state", (int)state), ("@paid", paidPaise), ("@at", at), ("@reason", reason), ("@id", id)) == 1;

    private static FundsRow Read(DbDataReader r) => new(
        r.GetInt64(0), r.GetInt64(1), r.GetInt64(2), r.GetInt32(3), r.GetString(4), r.GetInt64(5), r.GetInt64(6),
        (FundsState)r.GetInt32(7), r.GetString(8), r.GetString(9));
}
