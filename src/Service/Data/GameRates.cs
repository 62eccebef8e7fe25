using Service.Domain;

namespace Service.Data;

/// <summary>The table of what each game type pays, read whole: it has one row per game type and kind of panna.</summary>
internal static class GameRates
{
    public static RateTable Load(DbSession db) => new(db.Query(
        "SELECT game_code, panna_kind, payout_paise FROM game_rates ORDER BY game_code, payout_paise, panna_kind",
        r => new GameRateRow(r.GetInt32(0), r.GetString(1), r.GetInt64(2))));

    /// <summary>Sets what one rupee staked on the game type wins, for one kind of panna or (empty kind) for every number.</summary>
    public static void Set(DbSession db, int gameCode, string pannaKind, long payoutPaise) => db.Execute("""
        INSERT INTO game_rates (game_code, panna_kind, payout_paise) VALUES (@code, @kind, @payout)
        ON CONFLICT (game_code, panna_kind) DO UPDATE SET payout_paise = excluded.payout_paise
        """, ("@code", gameCode), ("@kind", pannaKind), ("@payout", payoutPaise));

    /// <summary>Leaves the game type only its rate for every number.</summary>
    public static void ClearKinds(DbSession db, int gameCode) =>
        db.Execute("DELETE FROM game_rates WHERE game_code = @code AND panna_kind <> ''", ("@code", gameCode));
}
