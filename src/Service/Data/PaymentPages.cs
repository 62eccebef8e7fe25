using Service.Domain;

namespace Service.Data;

/// <summary>
/// One opened payment page: the amount and player are fixed when the page is shown, and confirming it
/// credits the deposit once, however often the button is pressed.
/// </summary>
internal static class PaymentPages
{
    public static string Open(DbSession db, long playerId, long paise, ServiceClock clock)
    {
        var intent = Secrets.NewToken();
        db.Execute("DELETE FROM payment_pages WHERE expires_ms <= @now", ("@now", clock.UtcMilliseconds));
        db.Execute("INSERT INTO payment_pages (intent_digest, player_id, amount_paise, expires_ms) VALUES (@intent, @player, @amount, @expires)",
            ("@intent", Secrets.Digest(intent)), ("@player", playerId), ("@amount", paise),
            ("@expires", clock.UtcMilliseconds + (long)Limits.PaymentPageLifetime.TotalMilliseconds));
        return intent;
    }

    /// <summary>Marks the page used and returns its player and amount, or null when it is unknown, used or expired.</summary>
    public static (long PlayerId, long Paise)? Spend(DbSession db, string? intent, ServiceClock clock)
    {
        if (string.IsNullOrEmpty(intent) || intent.Length > 128)
        {
            return null;
        }
        var digest = Secrets.Digest(intent);
        // One statement marks the page used and reads it, so a page is credited once however often it is confirmed.
        var page = db.Query("""
            UPDATE payment_pages SET spent = 1 WHERE intent_digest = @intent AND spent = 0 AND expires_ms > @now
            RETURNING player_id, amount_paise
            """, r => (r.GetInt64(0), r.GetInt64(1)), ("@intent", digest), ("@now", clock.UtcMilliseconds));
        return page.Count == 0 ? null : page[0];
    }
}
