namespace Service.Data;

/// <summary>The day's money for the operator's book: bets per market and session, deposits and withdrawals.</summary>
internal static class DayBook
{
    public static List<BookLine> Bets(DbSession db, string day) => db.Query("""
        SELECT b.market_id, m.name, b.session, count(*), sum(b.amount_paise),
               sum(CASE WHEN b.settled = 0 THEN b.amount_paise ELSE 0 END), sum(b.winning_paise)
        FROM bids b JOIN markets m ON m.id = b.market_id
        WHERE b.draw_date = @day
        GROUP BY b.market_id, m.name, b.session ORDER BY b.market_id, b.session
        """,
        r => new BookLine(r.GetInt32(0), r.GetString(1), r.GetInt32(2), r.GetInt32(3), r.GetInt64(4), r.GetInt64(5), r.GetInt64(6)),
        ("@day", day));

    /// <summary>Requests made on the day, by state, and of them or of earlier days those decided on the day, by state.</summary>
    public static FundsDay Funds(DbSession db, string table, string day)
    {
        // The table is one of the two names below, never outside text.
        var from = table is "deposits" or "withdrawals" ? table : throw new ArgumentException("not a funds table", nameof(table));
        var paid = from == "withdrawals" ? "paid_paise" : "amount_paise";
        FundsTotal Total(string where, string amount) => db.First(
            $"SELECT count(*), coalesce(sum({amount}), 0) FROM {from} WHERE {where}",
            r => new FundsTotal(r.GetInt32(0), r.GetInt64(1)), ("@day", day), ("@done", (int)FundsState.Success),
            ("@rejected", (int)FundsState.Rejected))!;
        return new FundsDay(
            Total("substr(created_at, 1, 10) = @day", "amount_paise"),
            Total("state = @done AND substr(decided_at, 1, 10) = @day", paid),
            Total("state = @rejected AND substr(decided_at, 1, 10) = @day", "amount_paise"),
            Total("state = 0", "amount_paise"));
    }
}
