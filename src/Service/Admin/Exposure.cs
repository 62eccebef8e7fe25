using Service.Data;
using Service.Domain;

namespace Service.Admin;

/// <summary>
/// What one draw of a market day puts at stake: each number played on it with what the house would pay if it came,
/// and what every panna the draw could give would cost. A bet counts when this draw decides it: for the close draw
/// that includes the jodi and sangam bets once the open result is in.
/// </summary>
internal sealed record Exposure(Market Market, DateOnly Day, int Session, DrawResult Result,
    IReadOnlyList<ExposureLine> Lines, IReadOnlyList<DrawCost> Draws)
{
    private static readonly int[] Pannas = PannaTables.Any.Order().ToArray();

    public int Bets => Lines.Sum(l => l.Bets);

    public long StakePaise => Lines.Sum(l => l.StakePaise);

    /// <summary>The panna already declared for this draw, if any.</summary>
    public int? Declared => Session == DrawSession.Open ? Result.OpenPanna : Result.ClosePanna;

    public static Exposure Of(Market market, DateOnly day, int session, DrawResult result, IEnumerable<BidRow> bids, RateTable rates)
    {
        // The result without this draw: a bet it settles without this draw does not depend on it.
        var before = session == DrawSession.Open ? result with { OpenPanna = null } : result with { ClosePanna = null };
        var outcomes = Pannas.Select(p => session == DrawSession.Open ? before with { OpenPanna = p } : before with { ClosePanna = p }).ToArray();
        var costs = new long[Pannas.Length];
        var lines = new Dictionary<(GameFamily, long), ExposureLine>();
        foreach (var bid in bids)
        {
            if (GameTypes.ByCode(bid.GameCode) is not { } type ||
                Settlement.Winnings(type, bid.Number, bid.Session, bid.AmountPaise, before, rates) is not null ||
                Settlement.Winnings(type, bid.Number, bid.Session, bid.AmountPaise, outcomes[0], rates) is null)
            {
                continue;
            }
            long pays = 0;
            for (var i = 0; i < outcomes.Length; i++)
            {
                var won = Settlement.Winnings(type, bid.Number, bid.Session, bid.AmountPaise, outcomes[i], rates) ?? 0;
                costs[i] += won;
                pays = Math.Max(pays, won);
            }
            var key = (type.Family, bid.Number);
            var line = lines.GetValueOrDefault(key) ?? new ExposureLine(Game(type.Family), type.Format(bid.Number), 0, 0, 0);
            lines[key] = line with { Bets = line.Bets + 1, StakePaise = line.StakePaise + bid.AmountPaise, PaysPaise = line.PaysPaise + pays };
        }
        return new Exposure(market, day, session, result,
            lines.Values.OrderByDescending(l => l.PaysPaise).ThenByDescending(l => l.StakePaise).ThenBy(l => l.Number, StringComparer.Ordinal).ToList(),
            Pannas.Select((p, i) => new DrawCost(p, costs[i])).ToList());
    }

    private static string Game(GameFamily family) => family switch
    {
        GameFamily.SessionAnk => "ank",
        GameFamily.SessionPanna => "panna",
        GameFamily.Jodi => "jodi",
        GameFamily.DigitInJodi => "digit in jodi",
        GameFamily.HalfSangamA => "half sangam A",
        GameFamily.HalfSangamB => "half sangam B",
        _ => "full sangam",
    };
}
