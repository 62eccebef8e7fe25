/*
 * Lists the stored payout rates in rupees under readable names, to callers with or without a
 * sign-in.
 */
using Service.Data;
using Service.Domain;
using Service.Replies;

namespace Service.Endpoints;

/// <summary>"gamerates.php": what every game type pays per rupee staked, the table settlement reads.</summary>
internal static class GameRateEndpoints
{
    private static readonly Dictionary<string, string> KindNames = new(StringComparer.Ordinal)
    {
        [""] = "", [RateTable.Single] = "Single Pana", [RateTable.Double] = "Double Pana", [RateTable.Triple] = "Triple Pana",
    };

    public static void Map(WebApplication app, ServiceContext context) =>
        app.Post("gamerates.php", _ => Array.Empty<GameRate>(), _ => List(context)).UnavailableOnFailure();

    private static object List(ServiceContext context)
    {
        using var db = context.Store.Read();
        // Rows whose code has no game type are dropped first, which is what lets the next step use
        // the type's name without a null check. An unlisted panna kind appears under its stored
        // text, and a payout of 950 paise becomes 9.5.
        return GameRates.Load(db).Rows
            .Where(r => GameTypes.ByCode(r.GameCode) is not null)
            .Select(r => new GameRate(r.GameCode, GameTypes.ByCode(r.GameCode)!.Name, KindNames.GetValueOrDefault(r.PannaKind, r.PannaKind),
                (double)(r.PayoutPaise / 100m)))
            .ToList();
    }
}
