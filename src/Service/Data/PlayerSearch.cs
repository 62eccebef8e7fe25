namespace Service.Data;

/// <summary>Finds players by part of their mobile number or name, for the operator.</summary>
internal static class PlayerSearch
{
    /// <summary>At most <paramref name="limit"/> matches, newest player first, with the number of all matches.</summary>
    public static (List<PlayerSummary> Found, int Total) Find(DbSession db, string text, int limit)
    {
        // The text is matched literally: its own % and _ are not wildcards.
        var pattern = "%" + text.ToLowerInvariant().Replace(@"\", @"\\").Replace("%", @"\%").Replace("_", @"\_") + "%";
        const string Where = @"WHERE coalesce(p.mobile, '') LIKE @pattern ESCAPE '\' OR lower(p.name) LIKE @pattern ESCAPE '\'";
        var total = db.Scalar<int>($"SELECT count(*) FROM players p {Where}", ("@pattern", pattern));
        var found = db.Query($"""
            SELECT p.id, p.mobile, p.name, p.is_guest, p.deposit_paise, p.winnings_paise, p.unclear_paise, p.last_sign_in_ms,
                   p.shortfall_paise, p.blocked_at IS NOT NULL
            FROM players p {Where} ORDER BY p.id DESC LIMIT @limit
            """,
            r => new PlayerSummary(r.GetInt64(0), r.IsDBNull(1) ? "" : r.GetString(1), r.GetString(2), r.GetInt64(3) != 0,
                r.GetInt64(4), r.GetInt64(5), r.GetInt64(6), r.IsDBNull(7) ? null : r.GetInt64(7), r.GetInt64(8), r.GetBoolean(9)),
            ("@pattern", pattern), ("@limit", limit));
        return (found, total);
    }
}
