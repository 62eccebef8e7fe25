using Service.Domain;

namespace Service.Data;

/// <summary>The table of what each game type pays, read whole: it has one row per game type and kind of panna.</summary>
internal static class GameRates
{
    public static RateTable Load(DbSession db) => new(db.Query(
        "SELECT game_code, panna_kind, payout_paise FROM game_rates ORDER BY game_code, payout_paise, panna_kind",
        r => new GameRateRow(r.GetInt32(0), r.GetString(1), r.GetInt64(2))));
}
