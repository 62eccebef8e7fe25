using Service.Data;

namespace Service.Domain;

/// <summary>
/// The payouts settlement uses, as the game_rates table holds them: a game type's rate for the kind of panna played
/// where it has one, else its rate for every number. A game type the table lacks pays what the service always paid.
/// </summary>
internal sealed class RateTable(IReadOnlyList<GameRateRow> rows)
{
    public const string Single = "single";
    public const string Double = "double";
    public const string Triple = "triple";

    private readonly Dictionary<(int, string), long> byKey = rows.ToDictionary(r => (r.GameCode, r.PannaKind), r => r.PayoutPaise);

    public IReadOnlyList<GameRateRow> Rows => rows;

    /// <summary>Paid per rupee staked on <paramref name="number"/> of <paramref name="type"/>.</summary>
    public decimal Rate(GameType type, long number)
    {
        if (type.Family == GameFamily.SessionPanna && byKey.TryGetValue((type.Code, KindOf(number)), out var byKind)) return byKind / 100m;
        return byKey.TryGetValue((type.Code, ""), out var any) ? any / 100m : Payouts.Rate(type, number);
    }

    /// <summary>The kinds of panna among the numbers <paramref name="type"/> takes, in the order single, double, triple.</summary>
    public static IReadOnlyList<string> KindsPlayed(GameType type) =>
        Enumerable.Range(0, 1000).Where(n => type.IsValidNumber(n)).Select(n => KindOf(n)).Distinct().ToList();

    public static string KindOf(long panna) =>
        panna is < 0 or > 999 ? "" : PannaTables.Triple.Contains((int)panna) ? Triple : PannaTables.Double.Contains((int)panna) ? Double : Single;
}
