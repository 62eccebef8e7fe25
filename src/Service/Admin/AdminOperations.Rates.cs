using Service.Data;
using Service.Domain;

namespace Service.Admin;

/// <summary>The game rates players see and settlement pays.</summary>
internal sealed partial class AdminOperations
{
    /// <summary>The most a rupee may win: a typo of a few zeros is caught before anyone is paid by it.</summary>
    private const long MaxPayoutPaise = 100_000_00;

    public IReadOnlyList<GameRateRow> Rates() => Read(db => GameRates.Load(db).Rows);

    /// <summary>
    /// Sets what one rupee staked on <paramref name="game"/> (a code or a name) wins. Pana Family and Two Digit Pana pay
    /// by the kind of panna, so they take a kind; the other pana games play one kind each and have one rate, which
    /// they may name. Bets still waiting for their
    /// result are paid at the rate in force when the result is declared.
    /// </summary>
    public AdminOutcome SetRate(string game, string rate, string? kind) =>
        Change(CommandText.Of("rates", CommandText.Quote(game), rate, CommandText.Option("kind", kind)), db =>
        {
            if (GameNamed(game) is not { } type)
            {
                return AdminChange.Refused($"There is no game \"{game}\". The games: {string.Join(", ", GameTypes.All.Select(t => $"{t.Code} {t.Name}"))}.");
            }
            if (!Money.TryParsePositive(rate, out var payout) || payout > MaxPayoutPaise)
            {
                return AdminChange.Refused($"A rate is what one rupee wins, above 0 and at most {Money.Figure(MaxPayoutPaise)}, with at most 2 decimals, such as 9.5.");
            }
            var table = GameRates.Load(db);
            var byKind = table.Rows.Any(r => r.GameCode == type.Code && r.PannaKind.Length > 0);
            var panna = kind?.Trim().ToLowerInvariant() ?? "";
            if (panna.Length > 0 && (type.Family != GameFamily.SessionPanna || panna is not (RateTable.Single or RateTable.Double or RateTable.Triple)))
            {
                return AdminChange.Refused(type.Family == GameFamily.SessionPanna
                    ? "--kind is single, double or triple."
                    : $"{type.Name} pays the same for every number: leave --kind out.");
            }
            GameRateRow? was = null;
            var played = type.Family == GameFamily.SessionPanna ? RateTable.KindsPlayed(type) : [];
            if (played.Count == 1)
            {
                // Its numbers are all of one kind, so it has one rate; a row per kind would shadow it unseen.
                if (panna.Length > 0 && panna != played[0])
                {
                    return AdminChange.Refused($"{type.Name} plays {played[0]} pannas only: leave --kind out.");
                }
                // What it paid until now: the row of its kind where one shadowed its own.
                was = table.Rows.FirstOrDefault(r => r.GameCode == type.Code && r.PannaKind == played[0]);
                panna = "";
                GameRates.ClearKinds(db, type.Code);
            }
            else if (panna.Length == 0 && byKind)
            {
                return AdminChange.Refused($"{type.Name} pays by the kind of panna: give --kind single, double or triple.");
            }
            was ??= table.Rows.FirstOrDefault(r => r.GameCode == type.Code && r.PannaKind == panna);
            GameRates.Set(db, type.Code, panna, payout);
            var waiting = db.Scalar<long>("SELECT count(*) FROM bids WHERE game_code = @code AND settled = 0", ("@code", type.Code));
            var what = $"{type.Name}{(panna.Length > 0 ? $" ({panna} panna)" : "")}";
            var before = was is null ? "" : $" (was {Money.Figure(was.PayoutPaise)})";
            var pending = waiting > 0 ? $" {waiting} bet line(s) of it waiting for a result will be paid at this rate." : "";
            return new AdminChange(AdminOutcome.Done($"{what} now pays {Money.Figure(payout)} per rupee{before}.{pending}"), $"rate {what}");
        });

    private static GameType? GameNamed(string game) =>
        int.TryParse(game.Trim(), out var code) ? GameTypes.ByCode(code) : GameTypes.All.FirstOrDefault(t => MarketLookup.SameName(t.Name, game));
}
