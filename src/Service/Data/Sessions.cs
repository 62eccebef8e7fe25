using Service.Domain;

namespace Service.Data;

/// <summary>Session tokens: handed out once at sign-in, stored only as digests, with an absolute expiry.</summary>
internal static class Sessions
{
    public static string Issue(DbSession db, long playerId, ServiceClock clock, TimeSpan lifetime)
    {
        var token = Secrets.NewToken();
        var now = clock.UtcMilliseconds;
        db.Execute("DELETE FROM sessions WHERE player_id = @player AND expires_ms <= @now", ("@player", playerId), ("@now", now));
        db.Execute("INSERT INTO sessions (token_digest, player_id, issued_ms, expires_ms) VALUES (@digest, @player, @now, @expires)",
            ("@digest", Secrets.Digest(token)), ("@player", playerId), ("@now", now),
            ("@expires", now + (long)lifetime.TotalMilliseconds));
        db.Execute("UPDATE players SET last_sign_in_ms = @now WHERE id = @player", ("@now", now), ("@player", playerId));
        return token;
    }

    /// <summary>The player the token signs in, or null for a missing, unknown or expired token.</summary>
    public static long? Resolve(DbSession db, string? token, ServiceClock clock)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 128)
        {
            return null;
        }
        return db.Scalar<long?>("SELECT player_id FROM sessions WHERE token_digest = @digest AND expires_ms > @now",
            ("@digest", Secrets.Digest(token)), ("@now", clock.UtcMilliseconds));
    }

    /// <summary>Signs the player out everywhere except, optionally, the session in hand.</summary>
    public static void RevokeOthers(DbSession db, long playerId, string? keepToken) =>
        db.Execute("DELETE FROM sessions WHERE player_id = @player AND token_digest <> @keep",
            ("@player", playerId), ("@keep", keepToken is null ? "" : Secrets.Digest(keepToken)));
}
