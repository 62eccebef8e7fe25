using System.Data.Common;

namespace Service.Data;

/// <summary>Stored bet lines.</summary>
internal static class Bids
{
    private const string Select = """
        SELECT b.id, b.player_id, b.market_id, m.name, b.draw_date, b.game_code, b.session, b.number, b.numberstring,
               b.amount_paise, b.placed_at, b.settled, b.winning_paise, b.unclear_left_paise
        FROM bids b JOIN markets m ON m.id = b.market_id
        """;

    public static long Insert(DbSession db, NewBid bid)
    {
        var (sql, args) = Rows([bid], HistoryPages.Next(db, HistoryPages.Bids, bid.PlayerId));
        return db.Insert(sql, args);
    }

    /// <summary>Stores the lines of one slip of one player in one statement, each in its place in the player's history.</summary>
    public static void InsertSlip(DbSession db, long playerId, IReadOnlyList<NewBid> lines)
    {
        var (sql, args) = Rows(lines, HistoryPages.Next(db, HistoryPages.Bids, playerId, lines.Count) - lines.Count + 1);
        db.Execute(sql, args);
    }

    public static int Count(DbSession db, long playerId) => HistoryPages.Count(db, HistoryPages.Bids, playerId);

    /// <summary>Newest first, one page, found by its key so that every page costs the same.</summary>
    public static List<BidRow> Page(DbSession db, long playerId, int page, int size) =>
        db.Query($"{Select} WHERE b.player_id = @player AND b.seq <= @top ORDER BY b.seq DESC LIMIT @size", Read,
            ("@player", playerId), ("@size", size), ("@top", HistoryPages.Top(db, HistoryPages.Bids, playerId, page, size)));

    /// <summary>Bets still waiting for a result, and won bets whose winnings have not been moved on yet.</summary>
    public static List<BidRow> Unclear(DbSession db, long playerId, int marketId) =>
        db.Query($"""
            {Select} WHERE b.player_id = @player AND b.market_id = @market AND (b.settled = 0 OR b.unclear_left_paise > 0)
            ORDER BY b.id DESC LIMIT 200
            """, Read, ("@player", playerId), ("@market", marketId));

    public static List<BidRow> Unsettled(DbSession db, int marketId, string drawDate) =>
        db.Query($"{Select} WHERE b.market_id = @market AND b.draw_date = @day AND b.settled = 0 ORDER BY b.id",
            Read, ("@market", marketId), ("@day", drawDate));

    /// <summary>Every bet on one market day, settled or not, in the order they were placed.</summary>
    public static List<BidRow> OfDraw(DbSession db, int marketId, string drawDate) =>
        db.Query($"{Select} WHERE b.market_id = @market AND b.draw_date = @day ORDER BY b.id",
            Read, ("@market", marketId), ("@day", drawDate));

    /// <summary>
    /// Settles a bet that is still open; false when it was settled already, so nothing is paid twice. Of the winnings,
    /// <paramref name="unclearPaise"/> (all unless told) waits in the unclear balance for the player to move on.
    /// </summary>
    public static bool Settle(DbSession db, long bidId, long winningPaise, long? unclearPaise = null) => db.Execute("""
        UPDATE bids SET settled = 1, winning_paise = @win, unclear_left_paise = @unclear WHERE id = @id AND settled = 0
        """, ("@win", winningPaise), ("@unclear", unclearPaise ?? winningPaise), ("@id", bidId)) == 1;

    /// <summary>Makes a settled bet wait for its result again; false when it was not settled.</summary>
    public static bool Unsettle(DbSession db, long bidId) => db.Execute("""
        UPDATE bids SET settled = 0, winning_paise = 0, unclear_left_paise = 0 WHERE id = @id AND settled = 1
        """, ("@id", bidId)) == 1;

    /// <summary>Marks the oldest unclear winnings as moved on, amount by amount, so the unclear list stays in step.</summary>
    public static void ConsumeUnclear(DbSession db, long playerId, long paise)
    {
        var open = db.Query("SELECT id, unclear_left_paise FROM bids WHERE player_id = @player AND unclear_left_paise > 0 ORDER BY id",
            r => (Id: r.GetInt64(0), Left: r.GetInt64(1)), ("@player", playerId));
        foreach (var (id, left) in open)
        {
            if (paise <= 0)
            {
                break;
            }
            var take = Math.Min(left, paise);
            db.Execute("UPDATE bids SET unclear_left_paise = unclear_left_paise - @take WHERE id = @id", ("@take", take), ("@id", id));
            paise -= take;
        }
    }

    /// <summary>One INSERT of <paramref name="lines"/>, the first at place <paramref name="first"/> of its player's history.</summary>
    private static (string Sql, (string, object?)[] Args) Rows(IReadOnlyList<NewBid> lines, long first)
    {
        var rows = new List<string>(lines.Count);
        var args = new List<(string, object?)>(lines.Count * 10);
        for (var i = 0; i < lines.Count; i++)
        {
            var bid = lines[i];
            rows.Add($"(@p{i}, @s{i}, @m{i}, @d{i}, @c{i}, @o{i}, @n{i}, @t{i}, @a{i}, @w{i})");
            args.AddRange([($"@p{i}", bid.PlayerId), ($"@s{i}", first + i), ($"@m{i}", bid.MarketId), ($"@d{i}", bid.DrawDate),
                ($"@c{i}", bid.GameCode), ($"@o{i}", bid.Session), ($"@n{i}", bid.Number), ($"@t{i}", bid.NumberString),
                ($"@a{i}", bid.AmountPaise), ($"@w{i}", bid.PlacedAt)]);
        }
        return ("INSERT INTO bids (player_id, seq, market_id, draw_date, game_code, session, number, numberstring, amount_paise, placed_at) " +
                $"VALUES {string.Join(", ", rows)}", [.. args]);
    }

    private static BidRow Read(DbDataReader r) => new(
        r.GetInt64(0), r.GetInt64(1), r.GetInt32(2), r.GetString(3), r.GetString(4), r.GetInt32(5), r.GetInt32(6),
        r.GetInt64(7), r.GetString(8), r.GetInt64(9), r.GetString(10), r.GetInt64(11) != 0, r.GetInt64(12), r.GetInt64(13));
}
